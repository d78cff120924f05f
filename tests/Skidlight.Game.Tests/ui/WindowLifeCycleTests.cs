/*
 * Drives WindowManager through opening, closing, parking and rebuilding a window, mostly with a
 * ProbeWindow registered under ConfirmWindow. A typical test creates a UiTestScreen, registers the
 * probe, calls OpenWindow or CloseWindow, and runs frames until the open or close wait is over.
 * The probe logs its hooks by name in Calls and the screen logs sounds with their pitch, so order
 * and timing are checked as well as the end state. The manager, UIRoot and EventCenter are reached
 * through static members, so the screen has to be created before any of them is used.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

public class WindowLifeCycleTests
{
    [Fact]
    public void A_pop_up_runs_its_hooks_in_order_waits_for_its_clips_and_is_destroyed_on_close()
    {
        using var s = new UiTestScreen();
        var w = ProbeWindow.Register(s);
        var opened = new List<WindowName>();
        // Added before OpenWindow because the broadcast is checked straight after that call, with
        // no frame run between.
        EventCenter.AddListener<WindowName>(GameEventType.BROADCAST_ALL_WINDOWOPEN, null, opened.Add);

        Assert.Same(w, WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow));
        // These five hooks run inside OpenWindow itself, as no frame has passed yet. OpenOver is
        // absent here and comes only after the open wait.
        Assert.Equal(["Awake", "SetUIObject", "RegisterUIEvent", "OnEnable", "OnAddListener"], w.Calls);
        Assert.Equal([WindowName.ConfirmWindow], opened);
        Assert.Same(UIRoot.popupStation, w.transform!.Parent);
        Assert.Same(w.maskPop, w.transform.GetChild(0));
        Assert.Contains(w, WindowManager.Instance.onSceneWindowDic);

        s.RunSeconds(0.25f);
        Assert.Equal("OpenOver", w.Calls[^1]);
        Assert.Contains(("PopUp", 1f), s.Sounds);

        // Emptied so that the exact lists below hold the hooks of the close alone.
        w.Calls.Clear();
        WindowManager.Instance.CloseWindow(WindowName.ConfirmWindow, false);
        // A close has two halves. Listeners are removed and OnDisable runs inside CloseWindow,
        // while CloseOver and OnDestroy wait for the clip, and until then the window still counts
        // as visible.
        Assert.Equal(["OnRemoveListener", "OnDisable"], w.Calls);
        Assert.True(w.visible);
        var updates = w.Updates;
        s.Run(3);
        Assert.True(w.Updates > updates, "a closing window keeps its per-frame step");
        s.RunSeconds(0.2f);
        Assert.Equal(["OnRemoveListener", "OnDisable", "CloseOver", "OnDestroy"], w.Calls);
        // Opening and closing share the PopUp clip and differ by pitch: 1 for the open, 2 for the
        // close.
        Assert.Contains(("PopUp", 2f), s.Sounds);
        Assert.Null(w.transform);
        Assert.False(w.visible);
        Assert.Empty(WindowManager.Instance.onSceneWindowDic);
    }

    [Fact]
    public void Closing_during_the_open_wait_skips_the_open_hook_but_still_plays_the_close()
    {
        using var s = new UiTestScreen();
        var w = ProbeWindow.Register(s);
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        // Two frames end well before the open wait does, so the close arrives while OpenOver is
        // still pending.
        s.Run(2);
        WindowManager.Instance.CloseWindow(WindowName.ConfirmWindow, false);
        // Half a second outlasts both waits, so a missing OpenOver means it was dropped, not that
        // it is late.
        s.RunSeconds(0.5f);
        Assert.DoesNotContain("OpenOver", w.Calls);
        Assert.DoesNotContain(("PopUp", 1f), s.Sounds);
        Assert.Contains(("PopUp", 2f), s.Sounds);
    }

    [Fact]
    public void A_parked_window_shows_again_without_being_built_and_ignores_new_arguments()
    {
        using var s = new UiTestScreen();
        // With keep set, a close moves the built objects to the recycle pool instead of destroying
        // them.
        var w = ProbeWindow.Register(s, WindowType.Work, keep: true);
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow, "first");
        var root = w.transform;
        WindowManager.Instance.CloseWindow(WindowName.ConfirmWindow, false);
        s.RunSeconds(0.3f);
        Assert.Same(root, w.transform);
        Assert.Same(UIRoot.recyclePool, root!.Parent);
        Assert.False(root.SceneObject.ActiveSelf);
        // The two collections part ways here: a parked window stays in onSceneWindowDic but leaves
        // openedWindowDic.
        Assert.Contains(w, WindowManager.Instance.onSceneWindowDic);
        Assert.DoesNotContain(w, WindowManager.Instance.openedWindowDic);

        w.Calls.Clear();
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow, "second");
        Assert.Same(root, w.transform);
        Assert.True(root.SceneObject.ActiveSelf);
        Assert.Same(UIRoot.workStation, root.Parent);
        // Awake, SetUIObject and RegisterUIEvent belong to building, so a parked window runs only
        // the two hooks that undo OnDisable and OnRemoveListener.
        Assert.Equal(["OnEnable", "OnAddListener"], w.Calls);
    }

    [Fact]
    public void A_window_opened_again_while_it_closes_is_listed_again_and_built_anew_next_time()
    {
        using var s = new UiTestScreen();
        var w = ProbeWindow.Register(s);
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        s.RunSeconds(0.3f);
        WindowManager.Instance.CloseWindow(WindowName.ConfirmWindow, false);
        // Reopens in the same frame as the close, before its clip can finish.
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        Assert.Contains(w, WindowManager.Instance.onSceneWindowDic);
        // Being listed again does not cancel the close already under way: 0.3 seconds later the
        // transform is gone. The next open therefore has to build again, starting from Awake.
        s.RunSeconds(0.3f);
        Assert.Null(w.transform);

        w.Calls.Clear();
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        Assert.Equal("Awake", w.Calls[0]);
        Assert.NotNull(w.transform);
    }

    [Fact]
    public void A_double_click_on_a_closing_windows_close_button_runs_its_handlers_once()
    {
        using var s = new UiTestScreen();
        var w = ProbeWindow.Register(s);
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        s.RunSeconds(0.3f);
        // Read once, before the first click, so that both clicks hit the same point whatever the
        // closing window does to its button.
        var at = s.CentreOf("Btn-Close");
        s.ClickAt(at);
        s.ClickAt(at);
        s.RunSeconds(0.3f);
        Assert.Equal(1, w.Grants);
        Assert.Single(s.Sounds, x => x.Clip == "BtnClick");
        Assert.Single(w.Calls, c => c == "OnDisable");
        Assert.Null(w.transform);

        // A second close of a window that is closing changes nothing either.
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        s.RunSeconds(0.3f);
        WindowManager.Instance.CloseWindow(WindowName.ConfirmWindow, false);
        WindowManager.Instance.CloseWindow(WindowName.ConfirmWindow, false);
        s.RunSeconds(0.3f);
        // Calls is not cleared in this test, so the count covers both rounds: one OnDisable for
        // the double click and one for the two CloseWindow calls. A count of 3 would mean that the
        // repeated close ran the hooks again.
        Assert.Equal(2, w.Calls.Count(c => c == "OnDisable"));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_click_on_the_mask_closes_the_pop_up_unless_mask_clicks_are_off(bool disableMaskClick, bool closes)
    {
        using var s = new UiTestScreen();
        var w = ProbeWindow.Register(s);
        w.disableMaskClick = disableMaskClick;
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        s.RunSeconds(0.3f);
        // A point on the mask, away from the pop-up's own controls. The sound check below confirms
        // that no button took the click.
        s.ClickAt(new(60, 60));
        s.RunSeconds(0.3f);
        // The probe is not kept here, so a null transform means that the close ran to its end.
        Assert.Equal(closes, w.transform is null);
        Assert.DoesNotContain(s.Sounds, x => x.Clip == "BtnClick");
    }

    [Fact]
    public void Unregistered_names_are_logged_and_answered_with_null()
    {
        using var s = new UiTestScreen();
        // Gives the part that both messages share; only their "Open Error!" and "Close Error!"
        // prefixes differ.
        s.Test.ExpectError("No such windowName: NullWindow");
        Assert.Null(WindowManager.Instance.OpenWindow(WindowName.NullWindow));
        Assert.Null(WindowManager.Instance.CloseWindow(WindowName.NullWindow, true));
        Assert.Equal(
            ["Open Error! No such windowName: NullWindow", "Close Error! No such windowName: NullWindow"],
            s.Test.Errors.Select(e => e.Message)
        );
    }

    [Fact]
    public void A_missing_control_or_node_is_logged_with_its_window_and_name()
    {
        using var s = new UiTestScreen();
        var w = ProbeWindow.Register(s);
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        s.Test.ExpectError("ConfirmWindow: no");
        Assert.Equal("Btn-Ok", w.Button("Btn-Ok")?.Name);
        Assert.NotNull(w.At("MainRoot/Btn-Ok"));
        // The lookups that succeed come first and must log nothing, which leaves Errors with
        // exactly the two failed ones.
        Assert.Empty(s.Test.Errors);
        Assert.Null(w.Button("Btn-Renamed"));
        Assert.Null(w.At("MainRoot/Gone"));
        Assert.Equal(
            ["ConfirmWindow: no Button named \"Btn-Renamed\".", "ConfirmWindow: no node at \"MainRoot/Gone\"."],
            s.Test.Errors.Select(e => e.Message)
        );
    }

    [Fact]
    public void The_root_is_built_once_and_a_closed_object_always_goes_to_the_recycle_pool()
    {
        using var s = new UiTestScreen();
        var root = UIRoot.transform;
        // The screen's constructor has already called Init, so this is a second call and must keep
        // the same root and a single Canvas.
        UIRoot.Init();
        Assert.Same(root, UIRoot.transform);
        Assert.Single(s.App.Scene.FindAll<Canvas>(), c => c.Name == "Canvas");
        var o = Ui.Node("Loose");
        foreach (var layer in Enum.GetValues<WindowType>())
        {
            // With false as the second argument the layer has no effect: each WindowType leads to
            // recyclePool.
            UIRoot.SetParent(o.Transform, false, layer);
            Assert.Same(UIRoot.recyclePool, o.Transform.Parent);
        }
    }
}
