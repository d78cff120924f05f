/*
 * Plays the upgrade page, the skin page and the skin-trial wheel in the booted game and follows
 * their effects into a running level. Each test creates its own RoadPlayer, then reaches a list
 * page with OpenPage or walks to the pre-level pop-up with OpenLevelStart. The wheel tests open
 * the wheel on top of that pop-up, while the level is still waiting. Level.heroCtr is null until
 * the level starts, so the tests use it to tell a waiting level from a started one. Skin, shield
 * and toast are then read from the shared managers and the hero.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.rewards.economy;

/// <summary>The upgrade and skin pages and the skin-trial wheel, reached from the hub and played through the pointer.</summary>
public sealed class EconomyRoadTests : IDisposable
{
    /// <summary>
    /// A new folder for each test instance, so that one test's saved player cannot turn up in
    /// another.
    /// </summary>
    readonly string persistent = Path.Combine(Path.GetTempPath(), "skidlight-economy-" + Guid.NewGuid().ToString("N"));

    static BattleObjManager Level => BattleObjManager.Instance;

    /// <summary>
    /// Each test holds its game in a using declaration, so the game is already disposed when xUnit
    /// calls this and the folder can go.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(persistent))
            Directory.Delete(persistent, true);
    }

    static SceneObject Named(WindowName window, string name) => Driver.Named(window, name);

    /// <summary>The row of a page's list, by its place in the table.</summary>
    static Transform Row(WindowName page, int index) =>
        RoadPlayer.Windows.GetWinsByName(page)!.transform!.Find("Bg/Root/Viewport/Content")!.GetChild(index);

    static SceneObject InRow(WindowName page, int index, string name) =>
        Row(page, index).SceneObject.GetComponentsInChildren<Transform>(true).First(t => t.Name == name).SceneObject;

    /// <summary>
    /// Waits for the page to show and then half a second more, so that later taps land on controls
    /// that no longer move.
    /// </summary>
    static void OpenPage(RoadPlayer game, string tab, WindowName page)
    {
        game.Tap(Named(WindowName.StickWindow, tab));
        game.RunUntil(() => RoadPlayer.Shows(page), 3, page + " opens from its tab");
        game.RunSeconds(0.5f);
    }

    /// <summary>
    /// Goes from the hub through the level map to the first level's pop-up and stops there. The
    /// level has not started on return, which the wheel tests depend on.
    /// </summary>
    static void OpenLevelStart(RoadPlayer game)
    {
        game.Tap(Named(WindowName.StickWindow, "Btn-ToBattle"));
        game.RunUntil(() => RoadPlayer.Shows(WindowName.BattleWindow), 3, "the level map shows");
        game.RunSeconds(1);
        game.Tap(WindowName.BattleWindow, "Scroll/Content/Cell0/Top/Unlock");
        game.RunUntil(() => RoadPlayer.Shows(WindowName.LevelStartWindow), 3, "the pre-level pop-up opens");
        game.RunSeconds(0.5f);
    }

    /// <summary>
    /// The pattern fails on a null hero as well as on a locked one, so this waits both for the hero
    /// to be made and for the opening to release it.
    /// </summary>
    static void WaitForPlay(RoadPlayer game) =>
        game.RunUntil(
            () => Level.heroCtr is { lockMove: false } && RoadPlayer.Shows(WindowName.InBattleWindow),
            4,
            "the opening ends and the hero may move"
        );

    /// <summary>The template that the hero was made from, which carries the skin's creature.</summary>
    static string HeroName(HeroCtr hero) => hero.SceneObject.Name;

    /// <summary>Frames from switching on a timed shield until it is gone.</summary>
    static int ShieldFrames(RoadPlayer game, HeroCtr hero)
    {
        hero.EnableShield(true, false, false);
        var frames = 0;
        // The cap of 3600 frames is one minute at 60 frames a second. A shield that never ended
        // would return 3600 and fail the caller's range instead of hanging the test.
        while (hero.shieldEffect.IsAlive() && frames < 60 * 60)
        {
            game.Run(1);
            frames++;
        }
        return frames;
    }

    [Fact]
    public void Gold_buys_a_power_up_upgrade_and_the_moth_and_the_next_level_plays_as_the_moth_with_a_longer_shield()
    {
        using var game = new RoadPlayer(persistent);
        var player = game.Player;
        // Covers both purchases: 1000 - 150 for the upgrade leaves 850, and 850 - 800 for the skin
        // leaves 50.
        player.AddRes((int)ResourcesType.Gold, 1000);

        OpenPage(game, "Btn-ToUpgrade", WindowName.UpgradeWindow);
        game.Tap(InRow(WindowName.UpgradeWindow, 1, "BtnUpgrade"));
        Assert.Equal(1, player.GetUpgradeLevel(PlayerModel.UpgradePropDuration));
        Assert.Equal(850, player.Gold);
        Assert.Equal("1", InRow(WindowName.UpgradeWindow, 1, "LevelNum").GetComponent<Text>()!.Value);
        Assert.Equal("300", InRow(WindowName.UpgradeWindow, 1, "Count").GetComponent<Text>()!.Value);

        OpenPage(game, "Btn-ToSkin", WindowName.SkinWindow);
        var moth = InRow(WindowName.SkinWindow, 1, "BtnControl");
        game.Tap(moth);
        Assert.True(player.CheckHasSkin(1001));
        Assert.Equal(50, player.Gold);
        // A skin just bought is owned, not worn: a second tap puts it on.
        Assert.Equal(PlayerModel.DefaultSkinId, player.CurSelectSkin);
        Assert.Equal(L.G(TextIds.SkinSelect), InRow(WindowName.SkinWindow, 1, "Desc").GetComponent<Text>()!.Value);
        game.Tap(moth);
        Assert.Equal(1001, player.CurSelectSkin);
        Assert.Equal(L.G(TextIds.SkinInUse), InRow(WindowName.SkinWindow, 1, "Desc").GetComponent<Text>()!.Value);
        Assert.Equal(L.G(TextIds.SkinSelect), InRow(WindowName.SkinWindow, 0, "Desc").GetComponent<Text>()!.Value);

        OpenLevelStart(game);
        // Closing the pop-up does not cancel here; it starts the level.
        game.Tap(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
        WaitForPlay(game);
        var hero = Level.heroCtr!;
        // Templates go by the skin id modulo 100, so 1001 gives 1. The shield range that follows,
        // 748 to 752 frames, also shows that the bonuses add up: 10 × 1.25 is 12.5 s or 750
        // frames, whereas 10 × 1.2 × 1.05 would be 12.6 s or 756 frames and fall outside.
        Assert.StartsWith(BattleObjManager.HeroTemplateName(1), HeroName(hero));
        // Ten seconds of shield, 20 % longer for the moth and 5 % for the first upgrade level.
        Assert.InRange(ShieldFrames(game, hero), 12.5 * 60 - 2, 12.5 * 60 + 2);
    }

    [Fact]
    public void Short_of_gold_an_upgrade_or_a_skin_asks_for_the_gold_offer_and_spends_nothing()
    {
        using var game = new RoadPlayer(persistent);
        // Stands in for the offer window and keeps the arguments of each opening, so the test can
        // count openings and see that each passed the single value true.
        var offer = WindowRecorder.Install(WindowName.GoldAndEnergyWindow);
        var player = game.Player;
        // Less than either price asked below, so both taps must be refused.
        player.AddRes((int)ResourcesType.Gold, 250);

        OpenPage(game, "Btn-ToUpgrade", WindowName.UpgradeWindow);
        game.Tap(InRow(WindowName.UpgradeWindow, 2, "BtnUpgrade"));
        Assert.Equal([true], Assert.Single(offer.Opened));
        Assert.Equal(0, player.GetUpgradeLevel(PlayerModel.UpgradeEnergyRecovery));
        // Closed before moving on, so that the skin page's refusal is recorded as a second
        // opening.
        RoadPlayer.Windows.CloseWindow(WindowName.GoldAndEnergyWindow, false);
        game.RunSeconds(0.5f);

        OpenPage(game, "Btn-ToSkin", WindowName.SkinWindow);
        game.Tap(InRow(WindowName.SkinWindow, 1, "BtnControl"));
        Assert.Equal(2, offer.Opened.Count);
        Assert.Equal([true], offer.Opened[1]);
        Assert.False(player.CheckHasSkin(1001));
        Assert.Equal(250, player.Gold);
    }

    [Fact]
    public void The_trial_wheel_stops_on_a_creature_and_the_waiting_level_starts_as_it_with_a_lasting_shield()
    {
        // A privileged account gets the spin without an advert; an ordinary one is stopped at the
        // advert gate, as the last test shows.
        using var game = new RoadPlayer(persistent, privileged: true);
        OpenLevelStart(game);
        RoadPlayer.Windows.OpenWindow(WindowName.TurnplateWXWindow);
        game.RunSeconds(0.5f);
        var wheel = (TurnplateWXWindow)RoadPlayer.Windows.GetWinsByName(WindowName.TurnplateWXWindow)!;
        game.Tap(Named(WindowName.TurnplateWXWindow, "Btn-Free"));
        Assert.True(wheel.IsTurn);
        game.RunUntil(() => !wheel.IsTurn, 5, "the wheel stops");

        // The wheel has turned the drawn slot under the pointer at the top.
        var slot = wheel.CurAwardIndex;
        var angle = wheel.transform!.Find("MainRoot/Bg/Turnplate")!.LocalEulerAngles.Z;
        // Folds the distance from the slot's own angle, 60 degrees per slot, into -180 up to but
        // not including 180. Slot 0 at 350 gives 350 + 540 = 890, then 170, then -10. Adding 540
        // keeps the value positive, since % in C# keeps the sign of a negative left side. A slot
        // reaches 30 degrees to either side, so the limit of 25 keeps the pointer clear of the
        // edges.
        var off = ((angle - 60 * slot) % 360 + 540) % 360 - 180;
        Assert.InRange(off, -25, 25);

        game.RunUntil(() => Level.heroCtr is not null, 2, "the level starts after the wheel");
        var skin = TurnplateWXWindow.SlotSkins[slot];
        Assert.False(RoadPlayer.Shows(WindowName.TurnplateWXWindow));
        // The battle data holds the skin id modulo 100, while the player's records use the full
        // id.
        Assert.Equal(skin % 100, BattleDataManager.Instance.SkinId);
        Assert.Equal(1, game.Player.GetSkinTryCount(skin));
        var hero = Level.heroCtr!;
        Assert.StartsWith(BattleObjManager.HeroTemplateName(skin % 100), HeroName(hero));
        Assert.True(hero.shieldEffect.IsAlive());
        // The effect is alive but no coroutine is held to end it, which is what sets this lasting
        // shield apart from a timed one.
        Assert.Null(hero.shieldCor);
    }

    [Fact]
    public void The_trial_wheel_refuses_a_close_while_it_turns_and_the_won_creature_still_starts_the_level()
    {
        using var game = new RoadPlayer(persistent, privileged: true);
        OpenLevelStart(game);
        RoadPlayer.Windows.OpenWindow(WindowName.TurnplateWXWindow);
        game.RunSeconds(0.5f);
        var wheel = (TurnplateWXWindow)RoadPlayer.Windows.GetWinsByName(WindowName.TurnplateWXWindow)!;
        game.Tap(Named(WindowName.TurnplateWXWindow, "Btn-Free"));

        // Tapped in mid-turn: the window has to stay, or the level would start without the drawn
        // creature.
        game.Tap(Named(WindowName.TurnplateWXWindow, "Btn_Close"));
        Assert.True(RoadPlayer.Shows(WindowName.TurnplateWXWindow));
        game.RunUntil(() => !wheel.IsTurn, 5, "the wheel stops");
        // Nor may a close overtake the won creature's start in the half second after the stop.
        game.Tap(Named(WindowName.TurnplateWXWindow, "Btn_Close"));
        game.RunUntil(() => Level.heroCtr is not null, 2, "the level starts after the wheel");

        Assert.Equal(TurnplateWXWindow.SlotSkins[wheel.CurAwardIndex] % 100, BattleDataManager.Instance.SkinId);
        Assert.True(Level.heroCtr!.shieldEffect.IsAlive());
    }

    [Fact]
    public void Closing_the_trial_wheel_without_a_spin_starts_the_waiting_level_as_it_is()
    {
        using var game = new RoadPlayer(persistent);
        OpenLevelStart(game);
        // Read before the wheel opens, as the value that closing without a spin must leave alone.
        var skin = BattleDataManager.Instance.SkinId;
        RoadPlayer.Windows.OpenWindow(WindowName.TurnplateWXWindow);
        game.RunSeconds(0.5f);

        game.Tap(Named(WindowName.TurnplateWXWindow, "Btn_Close"));
        game.RunUntil(() => Level.heroCtr is not null, 2, "the level starts");

        Assert.False(RoadPlayer.Shows(WindowName.TurnplateWXWindow));
        Assert.Equal(skin, BattleDataManager.Instance.SkinId);
        Assert.False(game.Player.HasTrySkin());
        Assert.False(Level.heroCtr!.shieldEffect.IsAlive());
    }

    [Fact]
    public void Unticked_the_trial_wheel_starts_the_level_as_the_first_slot_without_an_advert_or_a_shield()
    {
        using var game = new RoadPlayer(persistent);
        OpenLevelStart(game);
        RoadPlayer.Windows.OpenWindow(WindowName.TurnplateWXWindow);
        game.RunSeconds(0.5f);
        // The toggle starts ticked. Unticking it changes the button's label and turns the tap into
        // a plain start.
        game.Tap(Named(WindowName.TurnplateWXWindow, "Toggle"));
        Assert.Equal(
            L.G(TextIds.SkinTrialPlay),
            Named(WindowName.TurnplateWXWindow, "Btn-Free")
                .Transform.Find("Label")!
                .SceneObject.GetComponent<Text>()!
                .Value
        );
        game.Tap(Named(WindowName.TurnplateWXWindow, "Btn-Free"));
        // A tighter limit than in the spinning tests, because no turn of the wheel comes first.
        game.RunUntil(() => Level.heroCtr is not null, 1, "the level starts at once");

        Assert.Equal(4, BattleDataManager.Instance.SkinId);
        Assert.True(TempStoreManager.Instance.WxAdEnter);
        Assert.False(Level.heroCtr!.shieldEffect.IsAlive());
        // An ordinary account would get a toast from the advert gate, so the absence of one shows
        // that the gate was not asked.
        Assert.False(Tips.Instance.newTips.IsAlive());
    }

    [Fact]
    public void Without_an_advert_the_trial_wheel_stays_still_and_the_level_keeps_waiting()
    {
        using var game = new RoadPlayer(persistent);
        OpenLevelStart(game);
        RoadPlayer.Windows.OpenWindow(WindowName.TurnplateWXWindow);
        game.RunSeconds(0.5f);
        var wheel = (TurnplateWXWindow)RoadPlayer.Windows.GetWinsByName(WindowName.TurnplateWXWindow)!;
        game.Tap(Named(WindowName.TurnplateWXWindow, "Btn-Free"));
        // The advert gate says that no video is ready.
        Assert.True(Tips.Instance.newTips.IsAlive());
        // Gives a wrongly started spin or level time to show itself before the checks that nothing
        // happened.
        game.RunSeconds(3);

        Assert.False(wheel.IsTurn);
        // Compared exactly, since a wheel that has not turned still has its starting angle.
        Assert.Equal(0, wheel.transform!.Find("MainRoot/Bg/Turnplate")!.LocalEulerAngles.Z);
        Assert.True(RoadPlayer.Shows(WindowName.TurnplateWXWindow));
        Assert.Null(Level.heroCtr);
        Assert.False(game.Player.HasTrySkin());
    }
}
