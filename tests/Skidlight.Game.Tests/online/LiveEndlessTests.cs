/*
 * Plays one endless run against the real local server and checks that its score is ranked and
 * outlives a restart of both sides. PlayARun drives the game from the hub to the result window and
 * returns a score it worked out from the run's counters. The test then looks for that number in
 * the challenge and ranking windows once Restart has reopened the same folders. Each tap needs the
 * window that the step before it opened, so the order of the steps matters.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.online;

public sealed class LiveEndlessTests : IDisposable
{
    readonly LiveService live = new();

    public void Dispose() => live.Dispose();

    /// <summary>Starts a run from the endless tab, swipes about for seeds, lets the water take the hero and gives up.</summary>
    int PlayARun()
    {
        live.Tap(WindowName.StickWindow, "Btn-ToInfinite");
        live.WaitFor(WindowName.ChallengeWindow);
        live.Tap(WindowName.ChallengeWindow, "Btn_Start");
        live.WaitFor(WindowName.LevelStartWindow);
        live.Tap(WindowName.LevelStartWindow, "Btn_Close");
        live.Wait(
            () =>
                EndlessManager.Instance.heroCtr is { lockMove: false } && LiveService.Shows(WindowName.InBattleWindow),
            "the run begins",
            8
        );
        var hero = EndlessManager.Instance.heroCtr!.Transform;
        // The swipes go up, right, down, left and up again, a small loop that ends one swipe up.
        // Each gets 0.6 seconds of game time before the next.
        foreach (var way in new[] { Vector2.UnitY, Vector2.UnitX, -Vector2.UnitY, -Vector2.UnitX, Vector2.UnitY })
        {
            live.Game!.Drag(way, hero);
            live.Game.RunSeconds(0.6f);
        }
        // No swipe follows the loop, so the hero waits for the water; that takes longer than the
        // default limit of 5 seconds.
        live.Wait(() => LiveService.Shows(WindowName.ItemAndRevivalWindow), "the water takes the hero", 60);
        live.Wait(() => EconomyVisible(WindowName.ItemAndRevivalWindow, "Btn_Close"), "the give-up button shows", 10);
        // A coin counts ten times a seed: 12 seeds and 3 coins give 42. The counters are read
        // before the run is given up.
        var score = BattleDataManager.Instance.BeanNum + 10 * BattleDataManager.Instance.CoinNum;
        live.Tap(WindowName.ItemAndRevivalWindow, "Btn_Close");
        live.WaitFor(WindowName.ChallengeResultWindow);
        return score;
    }

    /// <summary>
    /// A lookup that throws InvalidOperationException counts as not visible, so a Wait can go on
    /// polling until the button is there.
    /// </summary>
    static bool EconomyVisible(WindowName window, string name)
    {
        try
        {
            return LiveService.Named(window, name).ActiveInHierarchy;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    [Fact]
    public void A_finished_run_is_ranked_and_its_score_is_still_in_the_ranking_after_both_sides_restart()
    {
        live.Boot();
        var score = PlayARun();
        Assert.True(score > 0, "the swipes gathered seeds");
        live.Wait(() => live.Logged.Contains("上传分数成功"), "the server takes the score");
        live.Tap(WindowName.ChallengeResultWindow, "Btn_Close");
        live.WaitFor(WindowName.ChallengeWindow);
        live.Wait(() => LiveService.TextOf(WindowName.ChallengeWindow, "Rank") == "1", "the fresh rank shows");

        // Restart boots the same default account as Boot did, so the stored id logs the same
        // player in.
        live.Restart();
        live.Tap(WindowName.StickWindow, "Btn-ToInfinite");
        live.WaitFor(WindowName.ChallengeWindow);
        live.Wait(() => LiveService.TextOf(WindowName.ChallengeWindow, "Rank") == "1", "the stored rank shows");
        Assert.Equal(score.ToString(), LiveService.TextOf(WindowName.ChallengeWindow, "MaxScore"));

        live.Tap(WindowName.ChallengeWindow, "RankBtn");
        live.WaitFor(WindowName.RankWindow);
        const string content = "MainRoot/Root/ScrollView/Viewport/Content";
        live.Wait(() => LiveService.Rows(WindowName.RankWindow, content).Count > 0, "the ranking is drawn");
        var row = Assert.Single(LiveService.Rows(WindowName.RankWindow, content));
        Assert.Equal("1", LiveService.RowText(row, "Rank"));
        Assert.Equal(
            UIUtil.CombineText(L.G(TextIds.ChallengeRowScore), [score.ToString()]),
            LiveService.RowText(row, "Score")
        );
        // A long name is cut to its room with two dots.
        Assert.StartsWith(
            LiveService.RowText(row, "Name").TrimEnd('.'),
            AccountManager.Instance.CurNickName,
            StringComparison.Ordinal
        );
    }
}
