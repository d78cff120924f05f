/*
 * Checks the window shown at the end of a level: the gold it pays, the swinging bar that
 * multiplies it, the stars it sells, its layout and what it reports. EndLevel first writes the
 * outcome into the shared battle state, then the test opens WinAndLoseWindow, which works from
 * that state, and taps or clicks its buttons. Where a payout is checked, a recorder for the reward
 * pop-up keeps the arguments it was opened with, and Shown reads the items back from there.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.rewards;

public class LevelResultTests
{
    /// <summary>
    /// Call it before the window is opened, since the outcome reaches the window through the battle
    /// state and not through arguments.
    /// </summary>
    static void EndLevel(bool win, int level, int stars, int beans, int coins, int skin = PlayerModel.DefaultSkinId)
    {
        var b = RewardScreen.Battle;
        b.CurWin = win;
        b.CurLvl = level;
        b.StarNum = stars;
        b.BeanNum = beans;
        b.CoinNum = coins;
        b.SkinId = skin;
    }

    /// <summary>
    /// Needs a recorder installed for the reward pop-up, and fails unless that was opened exactly
    /// once, so it also guards against a double payout.
    /// </summary>
    static List<ItemModel> Shown(RewardScreen s) =>
        Assert.IsType<List<ItemModel>>(Assert.Single(s.Recorders[WindowName.CommonRewardWindow].Opened)[0]);

    [Theory]
    [InlineData(0, 0, 0, 0, 50)]
    [InlineData(5, 0, 0, 0, 50)]
    // Skin 1002 brings 10 % more gold.
    [InlineData(50, 5, 1002, 0, 110)]
    // Skin 9 is skin 1009 (20 %), and two levels of the gold upgrade bring 10 %: 91.0000076 rounds up.
    [InlineData(30, 4, 9, 2, 92)]
    public void Closing_pays_the_gold_of_beans_coins_and_bonuses_once_however_often_it_is_pressed(
        int beans,
        int coins,
        int skin,
        int upgrades,
        int gold
    )
    {
        // In the rows above a bean counts 1 and a coin 10, and the least paid is 50: 0 and 5 beans
        // both give 50. The third row is (50 + 5*10) * 1.1 = 110. The last is (30 + 4*10) * 1.3 =
        // 91, which floating point leaves a trace above 91, so it becomes 92.
        using var s = new RewardScreen();
        s.Recorders[WindowName.CommonRewardWindow] = WindowRecorder.Install(WindowName.CommonRewardWindow);
        for (var i = 0; i < upgrades; i++)
            s.Player.Upgrade(PlayerModel.UpgradeGoldEarning);
        // A skin of 0 in the rows stands for the default skin, which adds no bonus.
        EndLevel(true, 2, 3, beans, coins, skin == 0 ? PlayerModel.DefaultSkinId : skin);
        // Read after the upgrades, so that the difference at the end is the window's payout alone.
        var before = s.Player.Gold;
        s.Open(WindowName.WinAndLoseWindow);
        Assert.Equal("+" + gold, s.TextOf("GoldCount"));

        // The point is taken once, before the first click, so the second click hits the same spot
        // even if the button has gone by then.
        var at = s.Screen.CentreOf("Btn_Close");
        s.Screen.ClickAt(at);
        s.Screen.ClickAt(at);
        s.Screen.RunSeconds(0.5f);

        Assert.Equal(before + gold, s.Player.Gold);
        var item = Assert.Single(Shown(s));
        Assert.Equal((ItemModel.GoldId, gold), (item.Id, item.Num));
        Assert.False(s.Shows(WindowName.WinAndLoseWindow));
        Assert.Single(s.Recorders[WindowName.StickWindow].Opened);
    }

    [Theory]
    [InlineData(-225, 3)]
    [InlineData(-145, 5)]
    [InlineData(-75, 8)]
    [InlineData(-20, 25)]
    [InlineData(20, 25)]
    [InlineData(75, 8)]
    [InlineData(145, 5)]
    [InlineData(225, 3)]
    public void The_bar_moves_and_stops_where_the_gold_button_was_pressed_and_an_ordinary_account_gets_no_advert(
        float x,
        int factor
    )
    {
        // The factor depends on the pointer's distance from the middle, alike on both sides: 225
        // gives 3, 145 gives 5, 75 gives 8 and 20 gives 25.
        using var s = new RewardScreen();
        EndLevel(false, 3, 0, 100, 0);
        s.Open(WindowName.WinAndLoseWindow);
        var point = s.Find("Point")!.Transform;
        // A set keeps distinct positions, so a pointer that stood still would leave a single entry
        // after the twenty frames.
        var seen = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            s.Screen.Run();
            seen.Add(point.LocalPosition.X);
        }
        Assert.True(seen.Count > 10, "the pointer swings");

        s.Tap("VideoGoldBtn");
        Assert.True(Tips.Instance.newTips.IsAlive(), "the gate says that no advert is ready");
        var stopped = point.LocalPosition.X;
        // Ten more frames without movement show that the press has stopped the pointer, although
        // no advert followed.
        s.Screen.Run(10);
        Assert.Equal(stopped, point.LocalPosition.X);

        // The pointer is moved by hand and one frame lets the button's text catch up. With 100
        // beans as the base, x = -75 must read "+800".
        point.LocalPosition = point.LocalPosition with { X = x };
        s.Screen.Run();
        Assert.Equal("+" + 100 * factor, s.TextOf("GoldBtnCount"));
        Assert.Equal(0, s.Player.Gold);
        Assert.True(s.Shows(WindowName.WinAndLoseWindow));
        Assert.True(TempStoreManager.Instance.WinAndLoseRewardedAd);
    }

    [Fact]
    public void A_privileged_account_gets_the_gold_times_the_factor_shown_on_the_button()
    {
        using var s = new RewardScreen(privileged: true);
        s.Recorders[WindowName.CommonRewardWindow] = WindowRecorder.Install(WindowName.CommonRewardWindow);
        EndLevel(true, 2, 3, 100, 0);
        s.Open(WindowName.WinAndLoseWindow);
        // Where the pointer stands after seven frames is not fixed, so the expected sum is read
        // from the button, without its leading plus sign.
        s.Screen.Run(7);
        var shown = int.Parse(s.TextOf("GoldBtnCount")[1..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(shown > 100);

        s.Tap("VideoGoldBtn");

        // The account starts with no gold, so its balance is the whole payout: the multiplied sum,
        // without the plain sum on top.
        Assert.Equal(shown, s.Player.Gold);
        Assert.Equal(shown, Assert.Single(Shown(s)).Num);
        Assert.False(s.Shows(WindowName.WinAndLoseWindow));
    }

    [Fact]
    public void Bought_stars_light_up_and_are_kept_though_the_window_is_pressed_while_they_do()
    {
        using var s = new RewardScreen(privileged: true);
        s.Recorders[WindowName.CommonRewardWindow] = WindowRecorder.Install(WindowName.CommonRewardWindow);
        // The level recorded its one star when the goal was reached.
        s.Player.UpdatePlayerLevelData(1, 1, false);
        EndLevel(true, 1, 1, 60, 0);
        s.Open(WindowName.WinAndLoseWindow);
        s.Screen.RunSeconds(1.5f);
        Assert.False(s.Active("Btn-Close"));
        Assert.False(s.Active("VideoGoldBtn"));

        // Both points are taken before any click, so the later clicks land there whatever the
        // window does with its buttons in the meantime.
        var close = s.Screen.CentreOf("Btn_Close");
        var allStars = s.Screen.CentreOf("VideoAllStarBtn");
        s.Screen.ClickAt(allStars);
        // A few frames let the stars begin to light up; the two clicks that follow fall into that
        // time and must neither buy again nor close the window.
        s.Screen.Run(5);
        s.Screen.ClickAt(allStars);
        s.Screen.ClickAt(close);
        Assert.True(s.Shows(WindowName.WinAndLoseWindow), "the stars are still lighting up");
        Assert.Equal(0, s.Player.Gold);
        s.Screen.RunSeconds(2);

        // All three stars replace the one recorded earlier, and the window then pays and closes
        // without another click. The 60 beans are paid once, at their plain value.
        Assert.Equal(3, s.Player.PlayerLevelData[1].star);
        Assert.Equal(60, s.Player.Gold);
        Assert.Equal(60, Assert.Single(Shown(s)).Num);
        Assert.False(s.Shows(WindowName.WinAndLoseWindow));
    }

    [Fact]
    public void A_lost_level_offers_gold_and_a_plain_close_and_never_the_stars()
    {
        using var s = new RewardScreen();
        EndLevel(false, 4, 0, 10, 0);
        s.Open(WindowName.WinAndLoseWindow);
        Assert.True(s.Active("VideoGoldBtn"));
        Assert.True(s.Active("Mul"));
        Assert.True(s.Active("Btn_Close"));
        Assert.True(s.Active("LoseDesc"));
        Assert.False(s.Active("VideoAllStarBtn"));
        Assert.False(s.Active("VideoEnergyBtn"));
        Assert.False(s.Active("StarRoot"));
        Assert.Equal(L.G(TextIds.ResultLoseLine), s.TextOf("Desc"));
    }

    [Theory]
    // won with every star: gold offer and bar; won short of stars: often the stars offer alone; lost: gold and bar
    [InlineData(true, 3)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_buttons_follow_the_last_row_shown_and_the_panel_closes_round_them(bool win, int stars)
    {
        using var s = new RewardScreen();
        EndLevel(win, 3, stars, 10, 0);
        s.Open(WindowName.WinAndLoseWindow);
        // The bar is the lowest row when it is shown; without it the gold row takes that place,
        // and the buttons must move up to it.
        var lastRow = s.Active("Mul") ? "Mul" : "GoldTag";
        var rowBottom = s.Find(lastRow)!.RectTransform!.WorldRect.Min.Y;
        // Hidden buttons keep a rectangle too and would distort the top and bottom measured below.
        var shown = s.Find("ButtonRoot")!.Transform.Children.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        // World y grows upwards, so Max.Y is a top edge and Min.Y a bottom edge. A negative gap
        // between row and buttons would mean that they overlap.
        var buttonsTop = shown.Max(c => c.SceneObject.RectTransform!.WorldRect.Max.Y);
        var panel = s.Find("MainRoot")!.RectTransform!.WorldRect;
        var buttonsBottom = shown.Min(c => c.SceneObject.RectTransform!.WorldRect.Min.Y);
        // A row's margin, with the bar's labels hanging below it, and no empty band.
        Assert.InRange(rowBottom - buttonsTop, 0, UiKit.SpaceXL);
        Assert.InRange(buttonsBottom - panel.Min.Y, UiKit.SpaceL, UiKit.SpaceXL + UiKit.SpaceS);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_won_level_is_reported_as_completed(bool win)
    {
        using var s = new RewardScreen();
        var (_, sdk) = PlatformStandIns.Install(s.Screen.App);
        EndLevel(win, 7, win ? 2 : 0, 10, 0);
        s.Open(WindowName.WinAndLoseWindow);
        // No log file exists if nothing was reported, which counts as no lines.
        var lines = File.Exists(sdk.Log.Path) ? File.ReadAllLines(sdk.Log.Path) : [];
        // Level 7 is logged with two digits, as level_07. Both parts must stand in the same line,
        // so another kind of report for this level isn't counted.
        var completions = lines.Count(l =>
            l.Contains("\"level_07\"") && l.Contains("\"progressionStatus\":\"complete\"")
        );
        Assert.Equal(win ? 1 : 0, completions);
    }

    [Fact]
    public void A_night_shift_level_goes_by_the_modes_name_and_neither_shows_nor_sells_stars()
    {
        using var s = new RewardScreen();
        // Won with no stars, the case in which an ordinary level could offer to sell them.
        EndLevel(true, BattleDataManager.FirstWorkLevel + 1, 0, 10, 2);
        s.Open(WindowName.WinAndLoseWindow);
        Assert.Equal(L.G(TextIds.WorkMode), s.TextOf("Title"));
        Assert.False(s.Active("StarRoot"));
        Assert.False(s.Active("VideoAllStarBtn"));
        Assert.True(s.Active("VideoGoldBtn"));
    }
}
