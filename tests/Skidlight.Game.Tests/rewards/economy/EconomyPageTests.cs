/*
 * Checks the list rows of the upgrade and skin pages on a bare UI test screen, with the windows
 * opened by code rather than from the hub. The constructor prepares the player, clears the
 * privileged flag and puts a recorder in place of the gold offer. A test then shapes the player,
 * calls Open, reads a row by its index through Part and TextOf, and presses its button through
 * Tap. Outcomes are read back from the player, the row or the toast. The player, account and
 * window managers are shared singletons, so the screen has to exist before they are used and is
 * disposed after each test.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.ui;

namespace Skidlight.Game.Tests.rewards.economy;

/// <summary>The rows of the upgrade and skin pages: what each state shows and what a tap does, for a fresh player.</summary>
public sealed class EconomyPageTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the screen is up before the player
    /// singleton is initialised. xUnit makes a new instance of the class for each test, which gives
    /// each its own screen.
    /// </summary>
    readonly UiTestScreen screen = new();
    readonly PlayerModel player;
    readonly WindowRecorder offer;

    public EconomyPageTests()
    {
        PlayerCtr.Instance.Init();
        player = PlayerCtr.Instance.CurPlayer!;
        // The flag sits on a singleton and one test below sets it to true, so it is put back here
        // rather than assumed.
        AccountManager.Instance.IsVip = false;
        offer = WindowRecorder.Install(WindowName.GoldAndEnergyWindow);
    }

    public void Dispose() => screen.Dispose();

    static WindowManager Windows => WindowManager.Instance;

    void Open(WindowName page)
    {
        Windows.OpenWindow(page);
        // Lets the opening animation end, so that reads and taps meet the page at rest.
        screen.RunSeconds(0.3f);
    }

    /// <summary>
    /// The index is the row's place in the table, not the id of the skin or upgrade; use Index to
    /// get from a skin id to it.
    /// </summary>
    static Transform Row(WindowName page, int index) =>
        Windows.GetWinsByName(page)!.transform!.Find("Bg/Root/Viewport/Content")!.GetChild(index);

    /// <summary>
    /// Inactive children are searched too, because several tests assert that a part is hidden. The
    /// first match in the row wins, and a name that is missing throws.
    /// </summary>
    static SceneObject Part(WindowName page, int index, string name) =>
        Row(page, index).SceneObject.GetComponentsInChildren<Transform>(true).First(t => t.Name == name).SceneObject;

    static string TextOf(WindowName page, int index, string name) =>
        Part(page, index, name).GetComponent<Text>()!.Value;

    /// <summary>
    /// Taps a point instead of a name, since the rows repeat the same control names and a name
    /// alone would not pick the row.
    /// </summary>
    void Tap(WindowName page, int index, string button)
    {
        screen.ClickAt(Part(page, index, button).RectTransform!.WorldRect.Center);
        screen.Run();
    }

    /// <summary>
    /// Takes the first text that is not empty, and gives null once the toast object is gone.
    /// </summary>
    static string? Toast() =>
        Tips.Instance.newTips is { } toast && toast.IsAlive()
            ? toast.GetComponentsInChildren<Text>(true).Select(t => t.Value).FirstOrDefault(v => v.Length > 0)
            : null;

    /// <summary>
    /// Gives -1 for an id that the table lacks, which is no valid row, so pass only shipped ids.
    /// </summary>
    static int Index(int skinId) => Array.FindIndex(ConfigReader.configData.Table_Skin, r => r.id == skinId);

    [Fact]
    public void A_new_player_wears_the_firefly_and_its_button_only_says_so()
    {
        Open(WindowName.SkinWindow);
        Assert.Equal(L.G(TextIds.SkinInUse), TextOf(WindowName.SkinWindow, 0, "Desc"));
        Assert.False(Part(WindowName.SkinWindow, 0, "ImgAndText").ActiveSelf);
        Tap(WindowName.SkinWindow, 0, "BtnControl");
        Assert.Equal(L.G(TextIds.SkinInUse), Toast());
        Assert.Equal(PlayerModel.DefaultSkinId, player.CurSelectSkin);
    }

    [Fact]
    public void Every_creature_of_the_list_shows_in_colour_and_none_as_a_black_silhouette()
    {
        Open(WindowName.SkinWindow);
        var rows = ConfigReader.configData.Table_Skin.Length;
        for (var i = 0; i < rows; i++)
            Assert.NotEqual(
                GlobalConfig.GameColor[(int)UIColorType.Black],
                Part(WindowName.SkinWindow, i, "Icon").GetComponent<Image>()!.Color
            );
    }

    [Fact]
    public void A_tries_skin_shows_its_progress_and_refuses_with_what_is_missing()
    {
        // Setting the trial skin and then asking for the level's skin leaves one try counted. The
        // row therefore reads 1/3, and the message names 3 - 1 = 2 missing tries.
        player.SetTrySkinId(1002);
        player.GetCurLevelSkin();
        Open(WindowName.SkinWindow);
        var row = Index(1002);
        Assert.Equal("1/3", TextOf(WindowName.SkinWindow, row, "Count"));
        Assert.Equal(1 / 3f, Part(WindowName.SkinWindow, row, "Slider").GetComponent<Slider>()!.Value, 3);
        var missing = UIUtil.CombineText(L.G(TextIds.SkinNeedTries), ["2"]);
        Assert.Equal(missing, TextOf(WindowName.SkinWindow, row, "Desc"));
        Tap(WindowName.SkinWindow, row, "BtnControl");
        Assert.Equal(missing, Toast());
        Assert.False(player.CheckHasSkin(1002));
    }

    [Fact]
    public void Chips_granted_while_the_page_shows_unlock_the_snail_and_stay_with_the_player()
    {
        Open(WindowName.SkinWindow);
        var row = Index(1003);
        // The chips come after the page has opened, so the row has to refresh itself; nothing here
        // opens it again.
        player.AquireItems(new ItemModel(ItemModel.ChipId1, 20));
        Assert.Equal("20/20", TextOf(WindowName.SkinWindow, row, "Count"));
        Assert.Equal(L.G(TextIds.SkinUnlock), TextOf(WindowName.SkinWindow, row, "Desc"));
        Tap(WindowName.SkinWindow, row, "BtnControl");
        Assert.True(player.CheckHasSkin(1003));
        // Unlocking checks the chips but does not spend them: all 20 remain.
        Assert.Equal(20, player.GetItemCount(ItemModel.ChipId1));
        Assert.Equal(L.G(TextIds.SkinSelect), TextOf(WindowName.SkinWindow, row, "Desc"));
        Assert.Empty(offer.Opened);
    }

    [Fact]
    public void Gold_arriving_while_the_page_shows_recolours_the_price_of_a_gold_skin()
    {
        Open(WindowName.SkinWindow);
        // The label is held across the grant, so the last assertion needs this same component to
        // change colour in place. The grant equals the price of 800, which tests the boundary:
        // exactly enough counts as enough.
        var price = Part(WindowName.SkinWindow, Index(1001), "Count").GetComponent<Text>()!;
        Assert.Equal("800", price.Value);
        Assert.Equal(Color.White, price.Color);
        player.AddRes((int)ResourcesType.Gold, 800);
        Assert.Equal(GlobalConfig.GameColor[(int)UIColorType.SpecialClick], price.Color);
    }

    [Fact]
    public void A_privileged_account_owns_every_skin_and_can_wear_any()
    {
        AccountManager.Instance.IsVip = true;
        Open(WindowName.SkinWindow);
        var skins = ConfigReader.configData.Table_Skin;
        // Starts at 1 because row 0 is the default skin, which is being worn and so shows the
        // in-use text instead.
        for (var i = 1; i < skins.Length; i++)
            Assert.Equal(L.G(TextIds.SkinSelect), TextOf(WindowName.SkinWindow, i, "Desc"));
        Tap(WindowName.SkinWindow, 2, "BtnControl");
        Assert.Equal(skins[2].id, player.CurSelectSkin);
        Assert.Equal(0, player.Gold);
    }

    [Fact]
    public void At_the_top_level_an_upgrade_shows_no_price_and_a_tap_spends_nothing()
    {
        var row = ConfigReader.configData.Table_Upgrade[0];
        // Calls Upgrade once for each price in the row, which brings the level to
        // upgradeGold.Length, the top. The gold is added only afterwards, so that the 100 can show
        // whether the tap spends anything.
        foreach (var _ in row.upgradeGold)
            player.Upgrade(row.id);
        player.AddRes((int)ResourcesType.Gold, 100);
        Open(WindowName.UpgradeWindow);
        Assert.Equal(L.G(TextIds.UpgradeTopLevel), TextOf(WindowName.UpgradeWindow, 0, "Desc"));
        Assert.False(Part(WindowName.UpgradeWindow, 0, "IconSlider").ActiveSelf);
        // The description at the top level uses the last entry of upgradeNum.
        Assert.Equal(
            UIUtil.CombineText(L.G(row.desc), [Invariant.Text(row.upgradeNum[^1])]),
            TextOf(WindowName.UpgradeWindow, 0, "UpgradeDesc")
        );
        Tap(WindowName.UpgradeWindow, 0, "BtnUpgrade");
        Assert.Equal(L.G(TextIds.UpgradeAlreadyTop), Toast());
        Assert.Equal(100, player.Gold);
        Assert.Equal(row.upgradeGold.Length, player.GetUpgradeLevel(row.id));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reaching_a_free_level_offers_the_next_for_an_advert_for_two_minutes_only_with_the_switch_on(bool on)
    {
        CloudConfigManager.configData.upgradeVideo = on;
        // Exactly the price of the first level, so the purchase leaves 0 gold.
        player.AddRes((int)ResourcesType.Gold, 200);
        Open(WindowName.UpgradeWindow);
        Assert.Equal("0", TextOf(WindowName.UpgradeWindow, 0, "LevelNum"));
        Tap(WindowName.UpgradeWindow, 0, "BtnUpgrade");
        Assert.Equal(0, player.Gold);
        // One of the two buttons shows at a time: the free one replaces the paid one while the
        // offer runs.
        Assert.Equal(on, Part(WindowName.UpgradeWindow, 0, "BtnFree").ActiveSelf);
        Assert.Equal(!on, Part(WindowName.UpgradeWindow, 0, "BtnUpgrade").ActiveSelf);
        if (!on)
            return;
        Assert.Equal("02:00", TextOf(WindowName.UpgradeWindow, 0, "FreeTime"));
        Assert.Equal(1, Part(WindowName.UpgradeWindow, 0, "Slider").GetComponent<Slider>()!.Value);
        // One second past the 120 of the offer. The level must still be 1 afterwards, as running
        // out withdraws the offer without granting it.
        screen.RunSeconds(121);
        Assert.False(Part(WindowName.UpgradeWindow, 0, "BtnFree").ActiveSelf);
        Assert.True(Part(WindowName.UpgradeWindow, 0, "BtnUpgrade").ActiveSelf);
        Assert.Equal(1, player.GetUpgradeLevel(PlayerModel.UpgradeGoldEarning));
    }
}
