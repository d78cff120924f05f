/*
 * Checks the hub as a player meets it: the gold and energy counts, the energy timer, the work-mode
 * entry, side buttons, toasts, tabs and reward bubbles. Each test builds its own HubScreen, puts
 * the player record in the state it needs and then opens the hub; the order matters, because
 * opening already grants due energy, draws the first bubble and shows a held toast. Taps land at
 * the screen position of the object named, so whatever covers it would take them. The windows that
 * the hub opens on top are mostly recorders, whose Opened lists hold the arguments of each
 * opening.
 */
using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui.hub;

public class HubTests
{
    [Fact]
    public void The_hub_shows_gold_and_energy_and_redraws_them_on_their_change_notices()
    {
        using var h = new HubScreen();
        // A new record holds no gold, so the amount added is also the whole count expected on the
        // tag.
        h.Player.AddRes((int)ResourcesType.Gold, 250);
        h.OpenHub();
        Assert.Equal("250", HubScreen.TextAt(WindowName.StickWindow, "TopBar/GoldTag/Text-Gold"));
        Assert.Equal(
            h.Player.Energy.ToString(CultureInfo.InvariantCulture),
            HubScreen.TextAt(WindowName.StickWindow, "TopBar/EnergyTag/Text-Energy")
        );
        // No frame runs between these changes and the checks, so the texts must be redrawn by the
        // change notices themselves and not by a later update.
        h.Player.AddRes((int)ResourcesType.Gold, 50);
        h.Player.ConsumeRes((int)ResourcesType.Energy, 3, false);
        Assert.Equal("300", HubScreen.TextAt(WindowName.StickWindow, "TopBar/GoldTag/Text-Gold"));
        Assert.Equal(
            h.Player.Energy.ToString(CultureInfo.InvariantCulture),
            HubScreen.TextAt(WindowName.StickWindow, "TopBar/EnergyTag/Text-Energy")
        );
        Assert.True(h.Shows(WindowName.BattleWindow), "the hub opens on the level map");
    }

    /// <summary>
    /// An interval is 360 seconds and the cap is 20. 1090 seconds hold three intervals, taking 17
    /// to 20 with 10 seconds left over; 100 seconds hold none and leave 260, shown as 04:20. In the
    /// second row all 40 intervals are used up although only 15 points fit, while energy that is
    /// already full leaves the stamp alone.
    /// </summary>
    [Theory]
    // energy, seconds since the stamp, energy after, intervals the stamp moves, the timer's text ("" when hidden)
    [InlineData(17, 3 * 360 + 10, 20, 3, "")]
    [InlineData(5, 40 * 360, 20, 40, "")]
    [InlineData(5, 100, 5, 0, "04:20")]
    [InlineData(20, 5000, 20, 0, "")]
    public void The_energy_timer_grants_whole_intervals_up_to_the_cap_and_counts_down_to_the_next(
        int energy,
        int elapsed,
        int after,
        int moved,
        string timer
    )
    {
        using var h = new HubScreen();
        var p = h.Player;
        p.AddRes((int)ResourcesType.Energy, energy - p.Energy);
        // The stamp is kept in a local because opening the hub moves the one in the record, and
        // the expected value is counted from where it began.
        var stamp = GameTools.GetTimeStampBySecond() - elapsed;
        p.LastGetEneryTimeStamp = stamp;
        h.OpenHub();
        Assert.Equal(after, p.Energy);
        // The stamp moves by whole intervals and not to the present, so the seconds already waited
        // toward the next point are kept.
        Assert.Equal(stamp + moved * 360L, p.LastGetEneryTimeStamp);
        var row = HubScreen.At(WindowName.StickWindow, "TopBar/EnergyTag/EnergyTime");
        Assert.Equal(timer != "", row.ActiveSelf);
        // Only the minutes and the colon are compared, such as "04:", since the seconds can run on
        // while the hub opens.
        if (timer != "")
            Assert.StartsWith(
                timer[..3],
                HubScreen.TextAt(WindowName.StickWindow, "TopBar/EnergyTag/EnergyTime/Text-Energy-Time")
            );
    }

    /// <summary>
    /// The largest int has ten digits and needs the small font, while 120 keeps the body size. Gold
    /// starts at zero, so adding the largest value does not overflow.
    /// </summary>
    [Theory]
    [InlineData(120, UiKit.TextBody)]
    [InlineData(int.MaxValue, UiKit.TextSmall)]
    public void The_gold_count_stays_on_one_line_in_its_tag_up_to_the_largest_stock(int gold, float size)
    {
        using var h = new HubScreen();
        h.Player.AddRes((int)ResourcesType.Gold, gold);
        h.OpenHub();

        var count = HubScreen.At(WindowName.StickWindow, "TopBar/GoldTag/Text-Gold").GetComponent<Text>()!;
        Assert.Equal(gold.ToString(CultureInfo.InvariantCulture), count.Value);
        Assert.Equal(size, count.FontSize);
        // Width and height are both held to the text's own box: a smaller font alone would not
        // prove the fit, and a count broken onto a second line would need more height.
        Assert.True(count.PreferredWidth <= count.RectTransform.Size.X, $"{count.PreferredWidth} wide");
        Assert.True(count.PreferredHeight <= count.RectTransform.Size.Y, $"{count.PreferredHeight} high");
    }

    [Fact]
    public void The_energy_timer_counts_a_stall_that_ran_no_frames_by_the_device_clock()
    {
        // The clock stands still unless the test moves it, because the lambda reads the captured
        // variable at each call. That is why the timer's seconds can be compared exactly here.
        var now = new DateTimeOffset(2026, 3, 1, 22, 0, 0, TimeSpan.FromHours(1));
        using var h = new HubScreen(new AppOptions { DeviceClock = () => now });
        h.SetEnergy(5);
        h.Player.LastGetEneryTimeStamp = GameTools.GetTimeStampBySecond() - 100;
        h.OpenHub();
        const string Timer = "TopBar/EnergyTag/EnergyTime/Text-Energy-Time";
        Assert.Equal("04:20", HubScreen.TextAt(WindowName.StickWindow, Timer));

        // The machine sleeps: its clock runs on while the game runs no frames.
        now += TimeSpan.FromSeconds(200);
        // Of the 260 seconds left, 200 passed in the stall, so 60 remain. The second of frames run
        // here takes nothing off, as the device clock did not move with it.
        h.Screen.RunSeconds(1);
        Assert.Equal("01:00", HubScreen.TextAt(WindowName.StickWindow, Timer));
        // Eight hours are 80 intervals, far more than the 15 points missing, so the energy must
        // stop at the cap.
        now += TimeSpan.FromHours(8);
        h.Screen.RunSeconds(1);

        Assert.Equal(GlobalConfig.GetMaxEnergy(), h.Player.Energy);
    }

    [Fact]
    public void The_free_work_mode_entry_survives_a_press_short_of_energy_and_is_used_by_the_level_that_starts()
    {
        using var h = new HubScreen();
        var p = h.Player;
        // An entry costs 3 energy, so 2 is the highest amount that is still refused.
        p.AddRes((int)ResourcesType.Energy, 2 - p.Energy);
        h.OpenHub();
        h.Click(WindowName.StickWindow, "LowerPart/BtnsOtherWx/Modes/Btn-Mode-Dg");
        Assert.Equal(
            [
                [false],
            ],
            h.Recorders[WindowName.GoldAndEnergyWindow].Opened
        );
        // The flag turns true once the free run is spent; a refused press must leave it false, or
        // the player would lose the run without playing.
        Assert.False(p.FirstDGMode);
        Assert.True(h.Shows(WindowName.StickWindow));

        HubScreen.Windows.CloseWindow(WindowName.GoldAndEnergyWindow, false);
        // The third point makes the same press succeed and leaves exactly zero.
        p.AddRes((int)ResourcesType.Energy, 1);
        h.Click(WindowName.StickWindow, "LowerPart/BtnsOtherWx/Modes/Btn-Mode-Dg");
        Assert.True(p.FirstDGMode);
        Assert.Equal(0, p.Energy);
        Assert.InRange(BattleDataManager.Instance.CurLvl, 901, 903);
        // The work-mode levels are not among the batches read at start-up: their file loads first.
        h.Screen.RunSeconds(0.5f);
        Assert.True(HubScreen.Windows.IsCertainWinOnScene(WindowName.LevelStartWindow));
        Assert.False(h.Shows(WindowName.StickWindow));
        // The level goes by the mode's name, and it holds no stars to show.
        Assert.Equal(L.G(TextIds.WorkMode), HubScreen.TextAt(WindowName.LevelStartWindow, "MainRoot/Title"));
        Assert.False(HubScreen.At(WindowName.LevelStartWindow, "MainRoot/Title/StarRoot").ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_work_mode_button_shows_the_advert_mark_once_its_free_run_is_used(bool used)
    {
        using var h = new HubScreen();
        h.Player.FirstDGMode = used;
        h.OpenHub();
        // The mark follows the flag directly: hidden while the free run is unused, shown
        // afterwards.
        Assert.Equal(
            used,
            HubScreen.At(WindowName.StickWindow, "LowerPart/BtnsOtherWx/Modes/Btn-Mode-Dg/Ad").ActiveSelf
        );
    }

    /// <summary>
    /// Each row names a button and the recorder that must receive exactly one opening.
    /// </summary>
    [Theory]
    [InlineData("Btn_Store", WindowName.StoreWindow)]
    [InlineData("Btn-Code", WindowName.BonusWindow)]
    public void A_tap_on_a_side_buttons_caption_presses_the_button(string button, WindowName window)
    {
        using var h = new HubScreen();
        h.OpenHub();
        var hub = HubScreen.Windows.GetWinsByName(WindowName.StickWindow)!.transform!;
        var caption = hub
            .SceneObject.GetComponentsInChildren<Button>(true)
            .First(b => b.Name == button)
            .Transform.Find("Label")!;
        // The tap is aimed at the caption's own centre and not the button's, so it passes only if
        // a hit on the label reaches the button.
        h.Screen.ClickAt(caption.SceneObject.RectTransform!.WorldRect.Center);
        h.Screen.Run();
        Assert.Single(h.Recorders[window].Opened);
    }

    [Fact]
    public void A_refusal_toast_takes_no_tap_from_the_hub_below_it()
    {
        using var h = new HubScreen();
        h.OpenHub();
        var hub = HubScreen.Windows.GetWinsByName(WindowName.StickWindow)!.transform!.SceneObject;
        // Builds the path that Click expects by walking up from the button and putting each
        // parent's name in front. It stops before the hub's root, since paths are relative to it;
        // for the work-mode button this would give "LowerPart/BtnsOtherWx/Modes/Btn-Mode-Dg".
        string PathOf(string name)
        {
            var t = hub.GetComponentsInChildren<Button>(true).First(b => b.Name == name).Transform;
            var path = t.Name;
            for (var p = t.Parent; p is not null && p != hub.Transform; p = p.Parent)
                path = p.Name + "/" + path;
            return path;
        }

        // A new player is refused the maker, and told so in a toast.
        h.Click(WindowName.StickWindow, PathOf("Btn-Mode-Zc"));
        var toast = Tips.Instance.newTips!;
        Assert.Equal(L.G(TextIds.MakerLocked), toast.GetComponentInChildren<Text>()!.Value);
        h.Screen.RunSeconds(1.2f);
        var middle = toast.Transform.GetChild(0).SceneObject.RectTransform!.WorldRect.Center;
        var under = h.Screen.App.System<UISystem>().Raycast(middle);
        // A raycast that meets nothing also passes, because only a hit inside the toast would mean
        // that it takes taps.
        Assert.False(under?.Transform.IsChildOf(toast.Transform) ?? false, "the toast is not what a tap meets");
        (string Button, WindowName Window)[] opens =
        [
            ("Btn_Store", WindowName.StoreWindow),
            ("Btn-Code", WindowName.BonusWindow),
            ("Btn-Mode-Qg", WindowName.CityModeWindow),
        ];
        foreach (var (button, window) in opens)
        {
            // Checked before each tap, because a toast that had already gone would let the taps
            // through and prove nothing.
            Assert.True(toast.IsAlive(), "the toast still shows");
            h.Click(WindowName.StickWindow, PathOf(button));
            Assert.Single(h.Recorders[window].Opened);
            HubScreen.Windows.CloseWindow(window, false);
        }
    }

    [Fact]
    public void A_toast_held_from_a_failed_login_shows_when_the_hub_opens()
    {
        using var h = new HubScreen();
        // The message must be held before the hub opens, as it is the opening that empties the
        // queue and shows it.
        HeldTips.Hold("Network error");
        h.OpenHub();
        Assert.Empty(HeldTips.Pending);
        Assert.True(Tips.Instance.newTips.IsAlive());
        Assert.Equal(
            "Network error",
            Tips.Instance.newTips!.Transform.GetChild(0).Find("Text")!.SceneObject.GetComponent<Text>()!.Value
        );
    }

    [Fact]
    public void The_map_tab_keeps_the_level_map_and_the_skin_tab_hides_it_behind_the_skin_list()
    {
        using var h = new HubScreen();
        h.OpenHub();
        var map = HubScreen.Windows.GetWinsByName(WindowName.BattleWindow)!;
        // The root is remembered so that the last check can tell a map that was only hidden from
        // one destroyed and built again, which would have another transform.
        var root = map.transform;
        h.Click(WindowName.StickWindow, "BottomBar/Btn-ToSkin");
        h.Screen.RunSeconds(0.6f);
        Assert.False(map.visible);
        Assert.Single(h.Recorders[WindowName.SkinWindow].Opened);
        h.Click(WindowName.StickWindow, "BottomBar/Btn-ToBattle");
        h.Screen.RunSeconds(0.6f);
        Assert.True(map.visible);
        Assert.Same(root, map.transform);
    }

    [Fact]
    public void Bubbles_take_the_claim_ways_in_turn_and_each_claim_grants_and_sends_the_next_in_from_the_other_side()
    {
        using var h = new HubScreen();
        var (_, sdk) = PlatformStandIns.Install(h.Screen.App);
        var hub = h.OpenHub();
        var bubble = HubScreen.At(WindowName.StickWindow, "Float");
        var advert = HubScreen.At(WindowName.StickWindow, "Float/FloatOut/Ad");
        var reward = h.Recorders[WindowName.CommonRewardWindow];
        // The day's first bubble is drawn on the show, so the count already holds it.
        Assert.Equal(1, h.Player.CurDayFloatRwdTimes);
        // Way 1 is the immediate claim and way 0 the advert. With the day's count at 1 and 2 the
        // way is 1, and at 3 it is 0.
        Assert.Equal(1, hub.GetCurRecWay());
        for (var claim = 0; claim < 2; claim++)
        {
            Assert.False(advert.ActiveSelf, "the first two bubbles of three are claimed at once");
            // An anchor at 0 means the bubble came from the left. It must be read before the
            // claim, which at once sets up the next bubble on the other side.
            var enteredLeft = bubble.RectTransform!.AnchorMin.X == 0;
            // The wait before the crossing, then long enough to come fully into view.
            h.Screen.RunSeconds(5);
            // The stocks are taken after the wait and just before the tap, so the differences hold
            // only what the claim granted. Item 2103 is counted here for the default arm below,
            // which compares against it.
            var before = (h.Player.Gold, h.Player.Energy, h.Player.GetItemCount(2103));
            h.Click(WindowName.StickWindow, "Float/FloatOut");
            Assert.Equal(claim + 1, reward.Opened.Count);
            // The reward window's first argument is the list of items granted, and a bubble gives
            // a single one.
            var item = Assert.Single((List<ItemModel>)reward.Opened[claim][0]!);
            var gained = item.Id switch
            {
                ItemModel.GoldId => h.Player.Gold - before.Gold,
                ItemModel.EnergyId => h.Player.Energy - before.Energy,
                _ => h.Player.GetItemCount(item.Id) - before.Item3,
            };
            // Without this check, a reward of zero that granted nothing would pass the comparison
            // that follows.
            Assert.True(item.Num > 0);
            Assert.Equal(item.Num, gained);
            // The report names the amount granted, not the amount of the bubble that follows.
            var report = File.ReadAllLines(sdk.Log.Path).Last(l => l.Contains("\"randomPop\""));
            Assert.Contains($"\"amount\":\"{item.Num.ToString(CultureInfo.InvariantCulture)}\"", report);
            Assert.Equal(enteredLeft ? 1 : 0, bubble.RectTransform!.AnchorMin.X);
            HubScreen.Windows.CloseWindow(WindowName.CommonRewardWindow, false);
        }
        // One bubble drawn at opening and one after each of the two claims make three.
        Assert.Equal(3, h.Player.CurDayFloatRwdTimes);
        Assert.True(advert.ActiveSelf, "every third bubble asks for an advert");
        Assert.Equal(0, hub.GetCurRecWay());
    }

    [Fact]
    public void Regenerated_energy_on_the_skin_tab_keeps_the_other_buttons_hidden_and_one_work_mode_pulse()
    {
        using var h = new HubScreen();
        var p = h.Player;
        // The work-mode button pulses from level 4 on.
        for (var level = 1; level <= 4; level++)
            p.UpdatePlayerLevelData(level, 1, false);
        // Five lies far enough below the cap for all three points granted in the loop to fit.
        h.SetEnergy(5);
        var hub = h.OpenHub();
        h.Click(WindowName.StickWindow, "BottomBar/Btn-ToSkin");
        h.Screen.RunSeconds(0.6f);
        var others = HubScreen.At(WindowName.StickWindow, "LowerPart/BtnsOtherWx");
        Assert.False(others.ActiveSelf);
        var tweens = h.Screen.App.System<TweenSystem>();
        // Counted once the tab change has settled, so any rise later comes from a refresh that
        // started another pulse.
        var before = tweens.Count;
        for (var point = 0; point < 3; point++)
        {
            // One interval has passed: the timer's own end, or any energy notice, turns it into a point.
            p.LastGetEneryTimeStamp = GameTools.GetTimeStampBySecond() - 360;
            hub.RefreshEnergy();
            // Each pass sets the stamp back one interval and so earns exactly one point: 6, 7,
            // then 8.
            Assert.Equal(6 + point, p.Energy);
            Assert.False(others.ActiveSelf, "the skin list's taps stay its own");
            Assert.Equal(before, tweens.Count);
        }
        h.Click(WindowName.StickWindow, "BottomBar/Btn-ToBattle");
        h.Screen.RunSeconds(0.6f);
        Assert.True(others.ActiveSelf, "the map tab shows them again");
    }
}
