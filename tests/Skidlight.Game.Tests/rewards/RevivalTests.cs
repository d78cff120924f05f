/*
 * Checks the offer that stops a level, either to revive the player or to hand out a power-up.
 * PropsType.Mult opens it as a revival and PropsType.Magnet as a power-up. While it stands the
 * time scale is 0, yet its countdown runs on in real time. Accepting, giving up and running out of
 * time lead to different screens, and the tests check the screen, the time scale and the battle
 * state afterwards.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.rewards;

public class RevivalTests
{
    [Fact]
    public void The_advert_revives_a_privileged_player_and_the_level_goes_on()
    {
        using var s = new RewardScreen(privileged: true);
        var revived = 0;
        EventCenter.AddListener(GameEventType.PLAYERRESURRECT, typeof(RevivalTests), () => revived++);
        RewardScreen.Windows.OpenWindow(WindowName.ItemAndRevivalWindow, PropsType.Mult);
        s.Screen.RunSeconds(0.3f);
        Assert.Equal(0, s.Screen.App.Time.TimeScale);
        Assert.Equal(L.G(TextIds.OfferRevive), s.TextOf("TextL"));
        // The countdown shows whole seconds rounded down, so about 9.7 seconds left read as 9.
        Assert.Equal("9", s.TextOf("Cutdown"));

        s.Tap("LeftBtn");
        // Longer than the ten-second countdown, so a countdown left running after the revival
        // would give up and open the lucky box.
        s.Screen.RunSeconds(11);

        Assert.Equal(1, revived);
        Assert.Equal(1, s.Screen.App.Time.TimeScale);
        Assert.False(s.Shows(WindowName.ItemAndRevivalWindow));
        Assert.False(s.Shows(WindowName.LuckyBoxWindow));
        Assert.True(RewardScreen.Battle.heroCtr!.IsAlive());
    }

    [Theory]
    [InlineData(true, PlayType.Normal, WindowName.LuckyBoxWindow)]
    [InlineData(false, PlayType.Normal, WindowName.WinAndLoseWindow)]
    [InlineData(false, PlayType.EditPlay, WindowName.EditorLevelFailWindow)]
    [InlineData(false, PlayType.CityMode, WindowName.CityModeResultWindow)]
    [InlineData(true, PlayType.EndLess, WindowName.ChallengeResultWindow)]
    public void Giving_up_ends_the_level_and_leads_to_the_next_screen_of_its_play_type(
        bool luckyBox,
        PlayType type,
        WindowName next
    )
    {
        // The lucky box switch matters for normal play; the endless row has it on and must still
        // reach its own result window.
        using var s = new RewardScreen();
        CloudConfigManager.configData.luckBoxSwitch = luckyBox;
        RewardScreen.Battle.curPlayType = type;
        // In an endless run the hero belongs to the endless manager.
        if (type == PlayType.EndLess)
            EndlessManager.Instance.heroCtr = BattleObjManager.Instance.heroCtr;
        // Starts as true so that the check below proves that giving up marks the level as lost.
        RewardScreen.Battle.CurWin = true;
        RewardScreen.Battle.CurLvl = 2;
        TempStoreManager.Instance.EditorMapId = 77;
        RewardScreen.Windows.OpenWindow(WindowName.ItemAndRevivalWindow, PropsType.Mult);
        s.Screen.RunSeconds(0.3f);

        s.Tap("Btn_Close");
        s.Screen.RunSeconds(0.5f);

        Assert.False(s.Shows(WindowName.ItemAndRevivalWindow));
        Assert.False(RewardScreen.Battle.CurWin);
        Assert.Equal(1, s.Screen.App.Time.TimeScale);
        Assert.True(RewardScreen.Windows.IsCertainWinOnScene(next));
        // The editor's fail window must receive the map id as its first argument; for the other
        // play types the opening alone is checked.
        if (s.Recorders.TryGetValue(next, out var recorder) && type == PlayType.EditPlay)
            Assert.Equal(77, Assert.Single(recorder.Opened)[0]);
    }

    [Fact]
    public void The_offer_gives_up_by_itself_after_ten_real_seconds_though_the_level_stands_still()
    {
        using var s = new RewardScreen();
        RewardScreen.Windows.OpenWindow(WindowName.ItemAndRevivalWindow, PropsType.Mult);
        s.Screen.Run();
        Assert.Equal("10", s.TextOf("Cutdown"));
        // Just short of ten seconds: about 0.2 seconds are left, which reads as 0 while the offer
        // still stands. The next half second takes it past the end.
        s.Screen.RunSeconds(9.8f);
        Assert.True(s.Shows(WindowName.ItemAndRevivalWindow));
        Assert.Equal("0", s.TextOf("Cutdown"));
        s.Screen.RunSeconds(0.5f);
        Assert.False(s.Shows(WindowName.ItemAndRevivalWindow));
        Assert.True(s.Shows(WindowName.LuckyBoxWindow));
    }

    [Fact]
    public void With_no_video_ready_the_revival_says_so_and_the_offer_still_counts_down_and_gives_up()
    {
        using var s = new RewardScreen();
        RewardScreen.Windows.OpenWindow(WindowName.ItemAndRevivalWindow, PropsType.Mult);
        s.Screen.RunSeconds(3);

        var before = int.Parse(s.TextOf("Cutdown"), System.Globalization.CultureInfo.InvariantCulture);
        s.Tap("LeftBtn");
        s.Screen.RunSeconds(2);
        Assert.True(s.Shows(WindowName.ItemAndRevivalWindow));
        // The tap takes time of its own and the text is rounded down, so two seconds may show as a
        // drop of two or three: from 7 to 5 or 4.
        Assert.InRange(
            int.Parse(s.TextOf("Cutdown"), System.Globalization.CultureInfo.InvariantCulture),
            before - 3,
            before - 2
        );
        // 3 + 2 + 5.5 seconds exceed ten, so the offer is gone unless the refused video had paused
        // or restarted the countdown.
        s.Screen.RunSeconds(5.5f);

        Assert.False(s.Shows(WindowName.ItemAndRevivalWindow));
        Assert.True(s.Shows(WindowName.LuckyBoxWindow));
        Assert.Equal(1, s.Screen.App.Time.TimeScale);
    }

    [Fact]
    public void A_power_up_offer_that_is_declined_resumes_the_level_after_the_count_down()
    {
        using var s = new RewardScreen();
        RewardScreen.Windows.OpenWindow(WindowName.ItemAndRevivalWindow, PropsType.Magnet);
        s.Screen.RunSeconds(0.3f);
        Assert.Equal(L.G(TextIds.OfferTitleBase + 3), s.TextOf("Title"));
        Assert.False(s.Active("Chip"));

        s.Tap("Btn_Close");
        // Closing alone doesn't restart the level; time stays stopped until a second countdown of
        // about three seconds has passed.
        Assert.Equal(0, s.Screen.App.Time.TimeScale);
        s.Screen.RunSeconds(3.2f);

        Assert.Equal(1, s.Screen.App.Time.TimeScale);
        Assert.False(s.Shows(WindowName.ItemAndRevivalWindow));
        // Declining a power-up isn't giving up, so neither the lucky box nor an ended level may
        // follow.
        Assert.False(s.Shows(WindowName.LuckyBoxWindow));
        Assert.Equal(0, RewardScreen.Battle.CurLvl);
    }
}
