/*
 * Supplies the player tests with a small, known set of configuration rows and a few shared
 * helpers. NewPlayer is the usual way in: it builds the rows with Make, installs them through Use,
 * initialises PlayerCtr and hands back its current player. The tables, the texts and the player
 * live in global singletons, so the tests start a GameTestApp before calling in here. Expected
 * numbers in the tests are derived from these rows, so changing a price, weight or count here
 * means recalculating them there.
 */
namespace Skidlight.Game.Tests.foundation.player;

/// <summary>Small configuration tables whose values make each rule visible.</summary>
static class PlayerTables
{
    /// <summary>
    /// Unlocked by gold: its row below asks for 500, so a fresh player granted 500 can activate it.
    /// </summary>
    public const int GoldSkin = 1001;
    /// <summary>
    /// Unlocked by trials: its row asks for 2, so the second use of the skin as a trial makes it
    /// available.
    /// </summary>
    public const int TrialSkin = 1002;
    /// <summary>
    /// Unlocked by holding 10 of item 2103, and the one skin row that carries a skill, worth 50
    /// percent of extra prop time.
    /// </summary>
    public const int ChipSkin = 1003;
    const int ItemNameText = 32001;

    /// <summary>
    /// Uses the same words for each language, so a looked-up text does not depend on the language
    /// the game runs in.
    /// </summary>
    static Table_Language Text(int id, string words) =>
        new()
        {
            id = id,
            english = words,
            simpChinese = words,
            traditionalChinese = words,
            japanese = words,
        };

    /// <summary>Puts the tables in the running game, with their texts, as the start-up chain does.</summary>
    public static void Use(ConfigData tables)
    {
        // Replaces the global tables outright. Table_Language must not be null, because the loop
        // reads its length.
        ConfigReader.configData = tables;
        // The flag passed to Add is true just for the final row: with two texts, i = 0 passes
        // false and i = 1 passes true.
        for (var i = 0; i < tables.Table_Language.Length; i++)
            LanguageConfigModel.Instance.Add(tables.Table_Language[i], i == tables.Table_Language.Length - 1);
    }

    /// <summary>
    /// Builds new row objects on each call, so a test may edit rows through ConfigReader.configData
    /// without spoiling the tables of the next test.
    /// </summary>
    public static ConfigData Make() =>
        new()
        {
            Table_Item =
            [
                new()
                {
                    id = 2001,
                    itemType = 0,
                    itemName = ItemNameText,
                },
                new()
                {
                    id = 2002,
                    itemType = 1,
                    itemName = ItemNameText,
                },
                new()
                {
                    id = 2103,
                    itemType = 3,
                    itemName = ItemNameText,
                },
                new()
                {
                    id = 2104,
                    itemType = 3,
                    itemName = ItemNameText,
                },
                new()
                {
                    id = 2107,
                    itemType = 4,
                    itemName = ItemNameText,
                },
            ],
            Table_Language = [Text(ItemNameText, "item"), Text(PlayerModel.TextNotEnoughItems, "not enough")],
            Table_Skin =
            [
                new() { id = 1000 },
                new()
                {
                    id = GoldSkin,
                    unlockType = 2,
                    unlockNum = 500,
                },
                new()
                {
                    id = TrialSkin,
                    unlockType = 3,
                    unlockNum = 2,
                },
                new()
                {
                    id = ChipSkin,
                    unlockType = 4,
                    unlockNum = 10,
                    chipId = 2103,
                    skillType = [2],
                    skillNum = [50],
                },
            ],
            Table_Upgrade =
            [
                new()
                {
                    // Level n reads entry n - 1 of upgradeNum: here level 1 is worth 5 and level 2
                    // is worth 10, while level 0 is worth nothing. Reaching a level listed in
                    // freeLevel starts a timed free offer; the third row lists none.
                    id = 10001,
                    upgradeType = 0,
                    upgradeNum = [5, 10],
                    upgradeGold = [100, 200],
                    freeLevel = [1],
                },
                new()
                {
                    id = 10002,
                    upgradeType = 1,
                    upgradeNum = [20, 40],
                    upgradeGold = [150, 300],
                    freeLevel = [1],
                },
                new()
                {
                    id = 10003,
                    upgradeType = 2,
                    upgradeNum = [30, 60],
                    upgradeGold = [80, 160],
                },
            ],
            Table_Props = [new() { propsType = 1, duration = 10 }],
            Table_Turnplate =
            [
                new()
                {
                    // Ids 2001 and 2002 appear twice, so an id does not identify a row. The
                    // weights 10 to 60 are all different and do.
                    id = 2001,
                    itemCount = [1, 2],
                    weight = 10,
                    mul = 2,
                },
                new()
                {
                    id = 2002,
                    itemCount = [3, 5],
                    weight = 20,
                    mul = 1,
                },
                new()
                {
                    id = 2103,
                    itemCount = [1, 1],
                    weight = 30,
                    mul = 1,
                },
                new()
                {
                    id = 2104,
                    itemCount = [2, 2],
                    weight = 40,
                    mul = 1,
                },
                new()
                {
                    id = 2002,
                    itemCount = [6, 6],
                    weight = 50,
                    mul = 3,
                },
                new()
                {
                    id = 2001,
                    itemCount = [1, 1],
                    weight = 60,
                    mul = 1,
                },
            ],
            Table_TurnplateGold =
            [
                new() { id = 1, goldCount = [10, 11] },
                new() { id = 2, goldCount = [100, 101] },
                new() { id = 3, goldCount = [1000, 1001] },
            ],
        };

    /// <summary>A game whose registry has decided, without a save: a fresh player on the given tables.</summary>
    public static PlayerModel NewPlayer()
    {
        // The tables go in before Init, so that the player it creates is built on these rows.
        Use(Make());
        PlayerCtr.Instance.Init();
        return PlayerCtr.Instance.CurPlayer!;
    }

    /// <summary>The server grants privilege in the real game; tests grant it directly.</summary>
    public static void GrantPrivilege() =>
        typeof(AccountManager).GetProperty(nameof(AccountManager.IsVip))!.SetValue(AccountManager.Instance, true);

    /// <summary>Counts the broadcasts of an id that reach every listener.</summary>
    public static Func<int> Count(GameEventType id, Type? receiver = null)
    {
        // Both lambdas capture this one variable, so the returned function reads the running total
        // at the time it is called. Broadcasts sent before Count is called are not included.
        var n = 0;
        EventCenter.AddListener(id, receiver, () => n++);
        return () => n;
    }
}
