/*
 * Checks when DailyManager gives the player a new day's allowances: at midnight in a running game,
 * or at a start on a later day, and once per day. SpendTheDay moves the values away from their
 * fresh state so that WasReset can tell a reset from no change. Time comes from the app's clock,
 * which starts at noon in each new app and moves by Advance or by stepped frames. Tests with two
 * sessions share one SaveFolder, so the second app loads what the first one saved.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.player;

namespace Skidlight.Game.Tests.foundation.daily;

public class DailyManagerTests
{
    /// <summary>Uses up the day's allowances, so that a reset shows.</summary>
    static void SpendTheDay(PlayerModel player)
    {
        player.FreeTurnplate = 0;
        player.CastTurnplate = 4;
        player.CurDayFloatRwdTimes = 3;
        player.CurDayShareTimes = 2;
        player.CurEnergyBoxGet = true;
        player.GetTurnplateAward(0);
    }

    /// <summary>
    /// True only when all these values are fresh at once. CurEnergyBoxGet is left out because a
    /// reset does not touch it.
    /// </summary>
    static bool WasReset(PlayerModel player) =>
        player.FreeTurnplate == 1
        && player.CastTurnplate == 0
        && player.CurDayFloatRwdTimes == 0
        && player.CurDayShareTimes == 0
        && player.PlayerTurnplateData.Values.All(s => !s.isGet);

    /// <summary>
    /// The player and the coroutine host are set up before Init, which works on both.
    /// </summary>
    static PlayerModel StartDay()
    {
        var player = PlayerTables.NewPlayer();
        CoroutineManager.Initialize();
        DailyManager.Instance.Init();
        return player;
    }

    [Fact]
    public void A_new_player_gets_no_reset_at_the_first_start()
    {
        using var game = new GameTestApp();
        var player = PlayerTables.NewPlayer();
        // Spent before Init, so that an unwanted reset would be seen.
        SpendTheDay(player);
        CoroutineManager.Initialize();

        DailyManager.Instance.Init();

        Assert.False(WasReset(player));
        Assert.Equal(GameTools.GetTimeStampBySecond(), player.CurOnlineStamp);
    }

    [Fact]
    public void A_game_left_running_resets_once_just_after_midnight()
    {
        using var game = new GameTestApp();
        // From noon this leads to 23:59:00, one minute before the day changes.
        game.App.Clock.Advance(new TimeSpan(11, 59, 0));
        var player = StartDay();
        SpendTheDay(player);

        // Sixty seconds end at midnight itself, where nothing is reset yet; the two seconds after
        // it bring the reset.
        game.Step(60 * App.FramesPerSecond);
        Assert.False(WasReset(player));
        game.Step(2 * App.FramesPerSecond);
        Assert.True(WasReset(player));
        Assert.True(player.CurEnergyBoxGet);

        SpendTheDay(player);
        // Ten more minutes of the same day must leave the spent values alone.
        game.Step(10 * 60 * App.FramesPerSecond);
        Assert.False(WasReset(player));
    }

    [Fact]
    public void A_start_on_a_later_day_resets_once()
    {
        using var folder = new save.SaveFolder();
        using (var game = folder.Start())
        {
            DailyManager.Instance.Init();
            SpendTheDay(PlayerCtr.Instance.CurPlayer!);
            game.Step();
        }

        using (var game = folder.Start())
        {
            game.App.Clock.Advance(TimeSpan.FromDays(1));
            var player = PlayerCtr.Instance.CurPlayer!;
            // The spent values came back from the save, and the reset waits for Init.
            Assert.False(WasReset(player));
            DailyManager.Instance.Init();
            Assert.True(WasReset(player));

            SpendTheDay(player);
            // A second Init on the same day finds the day already handled.
            DailyManager.Instance.Init();
            Assert.False(WasReset(player));
        }
    }

    [Fact]
    public void A_start_later_on_the_same_day_keeps_the_days_allowances()
    {
        using var folder = new save.SaveFolder();
        using (var game = folder.Start())
        {
            DailyManager.Instance.Init();
            SpendTheDay(PlayerCtr.Instance.CurPlayer!);
            game.Step();
        }

        using (var game = folder.Start())
        {
            // From noon to 18:00 the date stays the same, so the saved allowances hold.
            game.App.Clock.Advance(TimeSpan.FromHours(6));
            DailyManager.Instance.Init();
            Assert.False(WasReset(PlayerCtr.Instance.CurPlayer!));
        }
    }

    [Fact]
    public void A_restart_on_the_day_after_a_reset_at_midnight_gives_no_second_reset()
    {
        using var folder = new save.SaveFolder();
        using (var game = folder.Start())
        {
            game.App.Clock.Advance(new TimeSpan(11, 59, 0));
            DailyManager.Instance.Init();
            // Two minutes from 23:59 end at 00:01, so the reset happens while this session runs.
            game.Step(2 * 60 * App.FramesPerSecond);
            var player = PlayerCtr.Instance.CurPlayer!;
            Assert.True(WasReset(player));
            SpendTheDay(player);
            game.Step(5 * App.FramesPerSecond);
        }

        using (var game = folder.Start())
        {
            // The new app's clock starts at noon again, so 13 hours lead to 01:00 on the day that
            // was already reset at midnight.
            game.App.Clock.Advance(new TimeSpan(13, 0, 0));
            DailyManager.Instance.Init();
            Assert.False(WasReset(PlayerCtr.Instance.CurPlayer!));
        }
    }
}
