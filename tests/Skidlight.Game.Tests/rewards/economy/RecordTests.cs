/*
 * Drives the share window from its preparing text to the offer of 500 gold, and checks which close
 * buttons each setting of recordSmallClose leaves showing. One theory runs both settings through
 * EconomyPlay, which owns the game and its clock. The WindowRecorder is installed for the result
 * window before anything opens, so its Opened list can prove that closing the share leads there
 * once.
 */
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.rewards.economy;

public sealed class RecordTests
{
    const WindowName Share = WindowName.RecordWindow;

    [Theory]
    [InlineData(false, new[] { "Btn_Close", "Btn-Close" }, "Close")]
    [InlineData(true, new[] { "Close" }, "Btn_Close")]
    public void The_share_window_prepares_then_offers_the_share_and_its_close_leads_on_to_the_result(
        bool smallClose,
        string[] closers,
        string hidden
    )
    {
        using var play = new EconomyPlay();
        // Set before OpenWindow, so that the window is built under the setting this row checks.
        CloudConfigManager.configData.recordSmallClose = smallClose;
        var result = WindowRecorder.Install(WindowName.WinAndLoseWindow);
        RoadPlayer.Windows.OpenWindow(Share);
        play.Game.RunSeconds(0.5f);
        Assert.False(EconomyPlay.Showing(Share, "Btn_Share"));
        Assert.False(EconomyPlay.Showing(Share, "Count"));
        Assert.Equal(L.G(TextIds.SharePreparing), EconomyPlay.Named(Share, "Desc").GetComponent<Engine.Text>()!.Value);

        // 2.5 seconds in all since opening; the 0.5 second check above still falls within the
        // preparation.
        play.Game.RunSeconds(2);
        Assert.True(EconomyPlay.Showing(Share, "Btn_Share"));
        Assert.Equal("+500", EconomyPlay.Named(Share, "Count").GetComponent<Engine.Text>()!.Value);
        Assert.False(EconomyPlay.Showing(Share, "Slider"));
        Assert.All(closers, c => Assert.True(EconomyPlay.Showing(Share, c), c));
        Assert.False(EconomyPlay.Showing(Share, hidden));

        // This platform's recorder shares nothing and answers nothing: no gold, and the window stays.
        var gold = play.Player.Gold;
        play.Tap(Share, "Btn_Share");
        play.Game.RunSeconds(0.5f);
        Assert.Equal(gold, play.Player.Gold);
        Assert.True(RoadPlayer.Shows(Share));

        play.Tap(Share, closers[0]);
        play.Game.RunSeconds(0.5f);
        Assert.False(RoadPlayer.Shows(Share));
        Assert.Single(result.Opened);
    }
}
