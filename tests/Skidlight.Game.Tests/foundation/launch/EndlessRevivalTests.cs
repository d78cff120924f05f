/*
 * Plays an endless run from the pre-level pop-up to the moment the rising water catches a hero who
 * stands still, then presses the revive button. The run is the same for both players up to that
 * tap; after it the privileged one is revived at once, while the ordinary one stays in the offer
 * until the run ends. RunUntil waits for a condition within a limit of seconds, so the test
 * follows the game's own timing.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.launch;

public sealed class EndlessRevivalTests : IDisposable
{
    /// <summary>
    /// A save folder of its own for each case, so that neither starts from the other's progress.
    /// </summary>
    readonly string persistent = Path.Combine(Path.GetTempPath(), "skidlight-climb-" + Guid.NewGuid().ToString("N"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_water_catches_an_idle_climber_and_the_revive_button_of_the_pop_up_answers(bool privileged)
    {
        using var game = new RoadPlayer(persistent, privileged);
        Util.EnterGame(new BattleInitData(-1, true, null), PlayType.EndLess);
        game.RunUntil(() => RoadPlayer.Shows(WindowName.LevelStartWindow), 10, "the pre-level pop-up opens");
        game.RunSeconds(0.5f);
        game.Tap(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
        // The pattern is also false while there is no hero yet, so this waits for the hero to
        // exist and to be unlocked.
        game.RunUntil(() => EndlessManager.Instance.heroCtr is { lockMove: false }, 6, "the hero may move");
        var hero = EndlessManager.Instance.heroCtr!;
        // The water starts a screen below the hero and needs more than ten seconds to reach one who waits.
        game.RunSeconds(10);
        Assert.False(hero.forcePlayerStop);
        // With the ten seconds above, the catch has to come between 10 and 15 seconds after the
        // hero is free.
        game.RunUntil(() => hero.forcePlayerStop, 5, "the water catches the hero");
        game.RunUntil(() => RoadPlayer.Shows(WindowName.ItemAndRevivalWindow), 2.5f, "the revival pop-up opens");
        game.RunSeconds(0.5f);

        game.Tap(WindowName.ItemAndRevivalWindow, "MainRoot/ButtonRoot/LeftBtn");
        // Long enough for the revival and for the water's one-second pause, both of which are
        // checked below.
        game.RunSeconds(1.5f);

        if (privileged)
        {
            Assert.False(RoadPlayer.Shows(WindowName.ItemAndRevivalWindow));
            Assert.False(hero.forcePlayerStop);
            Assert.Equal(2, TempStoreManager.Instance.CurRevivalTimes);
            Assert.True(EndlessManager.Instance.water!.StartMoving, "the water rises again a second later");
            // The hero must come back above the water, or the same water would catch him again at
            // once.
            Assert.True(hero.Transform.Position.Y > EndlessManager.Instance.water.Transform.Position.Y);
            return;
        }
        // No video is ready for an ordinary player: the offer says so, goes on counting and gives up by itself.
        Assert.True(RoadPlayer.Shows(WindowName.ItemAndRevivalWindow));
        game.RunUntil(() => RoadPlayer.Shows(WindowName.ChallengeResultWindow), 9, "the run ends");
        // Time must run at normal speed again once the run is over, or the following screens would
        // play too slowly or stand still.
        Assert.Equal(1, game.App.Time.TimeScale);
    }

    public void Dispose()
    {
        // The game is closed when the test method ends, before this runs, so its files can be
        // deleted.
        if (Directory.Exists(persistent))
            Directory.Delete(persistent, true);
    }
}
