/*
 * Checks the feedback shown over the game: the busy window, and the toasts and count-down of Tips.
 * The tests step a UiTestScreen by simulated seconds and change TimeScale to tell two clocks
 * apart: busy dots and toasts stand still at 0, while the count-down goes on and sets the scale
 * back to 1 at its end. Labels are read from the live node tree, so the checks see what is
 * displayed.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

public class BusyAndTipsTests
{
    /// <summary>
    /// Looks the label up on each call, so no test holds on to nodes that a close may have removed.
    /// The busy window must have been opened before.
    /// </summary>
    static string BusyText() =>
        WindowManager
            .Instance.GetWinsByName(WindowName.WaitingWindow)!
            .transform!.Find("Text")!
            .SceneObject.GetComponent<Text>()!
            .Value;

    [Fact]
    public void The_busy_indicator_cycles_its_dots_on_game_time_and_carries_the_count_to_the_next_opening()
    {
        using var s = new UiTestScreen();
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, "Loading");
        Assert.Equal("Loading.", BusyText());
        s.RunSeconds(0.32f);
        Assert.Equal("Loading..", BusyText());
        // Opening it again while it is open changes neither text nor rhythm: 0.32 s and 0.3 s
        // together make two steps, from one dot to three, and the label still says Loading.
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, "Other");
        s.RunSeconds(0.3f);
        Assert.Equal("Loading...", BusyText());

        s.App.Time.TimeScale = 0;
        s.RunSeconds(1);
        Assert.Equal("Loading...", BusyText());
        s.App.Time.TimeScale = 1;
        s.RunSeconds(0.32f);
        // The paused second added no step, and after three dots the cycle starts again at one.
        Assert.Equal("Loading.", BusyText());

        WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
        s.Run();
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, "Again");
        // The close did not reset the count: it stood at one dot, so the next opening shows two.
        Assert.Equal("Again..", BusyText());
    }

    [Fact]
    public void Nothing_under_the_busy_indicator_can_be_pressed()
    {
        using var s = new UiTestScreen();
        var w = ProbeWindow.Register(s);
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        s.RunSeconds(0.3f);
        // Taken before the busy window covers the button; the same point is pressed again after
        // the close to prove that it does hit.
        var at = s.CentreOf("Btn-Close");
        WindowManager.Instance.OpenWindow(WindowName.WaitingWindow, "Busy");
        s.ClickAt(at);
        s.RunSeconds(0.3f);
        Assert.Equal(0, w.Grants);
        Assert.NotNull(w.transform);

        // The busy indicator has no close clip: it is gone at once, and the button works again.
        WindowManager.Instance.CloseWindow(WindowName.WaitingWindow, false);
        s.Run();
        s.ClickAt(at);
        Assert.Equal(1, w.Grants);
    }

    /// <summary>
    /// Destroyed children and children without a Bg/Text label are left out, so an empty list means
    /// that no toast is left.
    /// </summary>
    static List<Text> Toasts(UiTestScreen s) =>
        [
            .. UIRoot
                .tipsStation!.Children.Where(c => !c.SceneObject.IsDestroyed)
                .Select(c => c.Find("Bg/Text")?.SceneObject.GetComponent<Text>())
                .OfType<Text>(),
        ];

    [Fact]
    public void A_toast_keeps_its_text_against_a_second_one_glides_up_and_fades_away_after_two_and_a_half_seconds()
    {
        using var s = new UiTestScreen();
        Tips.Instance.ShowFloatTips("first");
        s.RunSeconds(1);
        Tips.Instance.ShowFloatTips("second");
        Assert.Equal(["first"], Toasts(s).Select(t => t.Value));
        s.Run();
        // The second request still plays its sound, although its text is dropped.
        Assert.Equal(2, s.Sounds.Count(x => x.Clip == "Tips"));
        var toast = Tips.Instance.newTips!.Transform;
        Assert.Equal(0, toast.Find("Bg")!.LocalPosition.Y, 1);

        // Together with the first second this reaches about 2.4 s, inside the fade, so alpha is
        // neither 0 nor 1; the 0.15 s that follow pass the end at 2.5 s.
        s.RunSeconds(1.4f);
        var group = Tips.Instance.newTips!.GetComponent<CanvasGroup>()!;
        Assert.InRange(group.Alpha, 0.05f, 0.95f);
        s.RunSeconds(0.15f);
        Assert.Empty(Toasts(s));

        Tips.Instance.ShowFloatTips("third");
        Assert.Equal(["third"], Toasts(s).Select(t => t.Value));
    }

    [Fact]
    public void A_toast_waits_while_the_game_is_paused()
    {
        using var s = new UiTestScreen();
        s.App.Time.TimeScale = 0;
        Tips.Instance.ShowFloatTips("paused");
        // Longer than a toast's whole life of 2.5 s, so one that ran on real time would be gone by
        // now.
        s.RunSeconds(4);
        Assert.Single(Toasts(s));
        s.App.Time.TimeScale = 1;
        s.RunSeconds(2.6f);
        Assert.Empty(Toasts(s));
    }

    [Fact]
    public void The_count_down_runs_on_real_time_resumes_the_game_and_drops_a_second_request()
    {
        using var s = new UiTestScreen();
        s.App.Time.TimeScale = 0;
        var finished = 0;
        var dropped = 0;
        Tips.Instance.ShowCountDown(3, () => finished++);
        // Asked for while the first count is running, so it is ignored and its callback does not
        // run, not even after the first has finished.
        Tips.Instance.ShowCountDown(3, () => dropped++);
        // A wait counts from the frame after its start.
        s.Run();
        var label = Tips.Instance.newCountDown!.Transform.Find("Bg/Text")!.SceneObject.GetComponent<Text>()!;
        var seen = new List<string> { label.Value };
        for (var i = 0; i < 2; i++)
        {
            // Real seconds, as TimeScale is still 0. The labels are sampled at about 0, 1 and 2 s,
            // and the third second below ends the count.
            s.RunSeconds(1);
            seen.Add(label.Value);
        }
        Assert.Equal(["3", "2", "1"], seen);
        Assert.Equal(0, finished);
        s.RunSeconds(1);
        Assert.Equal(1, finished);
        Assert.Equal(0, dropped);
        Assert.Equal(1, s.App.Time.TimeScale);
    }

    [Fact]
    public void A_count_down_of_zero_resumes_and_calls_back_at_once()
    {
        using var s = new UiTestScreen();
        s.App.Time.TimeScale = 0;
        var finished = false;
        Tips.Instance.ShowCountDown(0, () => finished = true);
        Assert.True(finished);
        Assert.Equal(1, s.App.Time.TimeScale);
    }
}
