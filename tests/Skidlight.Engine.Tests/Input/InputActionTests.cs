/*
 * Drives the game's input map with made-up mouse, touch and wheel events and checks the callbacks,
 * values and raw events that result. The nested rig parses the map, subscribes to its actions, and
 * turns each callback into a line of text that the tests compare. Events go in through single app
 * frames of a sixtieth of a second, so hold times are written as frame counts. The later tests
 * switch the pointer mode, which decides whether the mouse reaches the actions as a mouse or as
 * fingers.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Input;

public class InputActionTests
{
    /// <summary>An app with the game's map enabled, recording every callback as "Action phase Interaction".</summary>
    sealed class Rig : IDisposable
    {
        readonly TestApp t = new();
        readonly FrameOutput output = new();

        /// <summary>
        /// Pass false to feed events before the map listens, or to inspect it while disabled. The
        /// callbacks are attached before enabling, so the log misses nothing that enabling sets
        /// off.
        /// </summary>
        public Rig(bool enable = true)
        {
            Asset = InputActionAsset.FromJson(GamePlayMap.Json, t.App);
            foreach (var a in Asset.Maps[0].Actions)
            {
                a.Started += c => Record(c);
                a.Performed += c => Record(c);
                a.Canceled += c => Record(c);
            }
            if (enable)
                Asset.Enable();
        }

        public App App => t.App;
        public InputActionAsset Asset { get; }
        public List<string> Log { get; } = [];
        /// <summary>
        /// Holds values from Performed callbacks of Vector2 actions; Started and Canceled leave no
        /// entry here.
        /// </summary>
        public List<(string Action, Vector2 Value)> Values { get; } = [];

        /// <summary>
        /// Runs exactly one frame with the events in the order given. With no arguments it is an
        /// idle frame, which still moves time on for taps and holds.
        /// </summary>
        public void Frame(params InputEvent[] events)
        {
            var input = new FrameInput();
            input.Events.AddRange(events);
            App.Frame(input, output);
        }

        public void Idle(int frames)
        {
            for (var i = 0; i < frames; i++)
                Frame();
        }

        /// <summary>
        /// The added space makes the name match whole: "FingerDelta " does not pick up lines of
        /// "FingerDeltaSub".
        /// </summary>
        public List<string> Of(string action) => [.. Log.Where(l => l.StartsWith(action + " "))];

        void Record(InputCallbackContext c)
        {
            // An action without an interaction gives null and a line of two words, such as
            // "FingerDelta Started"; TapInteraction is shortened to "Tap".
            var interaction = c.Interaction?.GetType().Name.Replace("Interaction", "");
            Log.Add($"{c.Action.Name} {c.Phase}{(interaction is null ? "" : " " + interaction)}");
            if (c.Action.ExpectedControlType == "Vector2" && c.Phase == InputActionPhase.Performed)
                Values.Add((c.Action.Name, c.ReadValue<Vector2>()));
        }

        public void Dispose() => t.Dispose();
    }

    static readonly Vector2 P = new(540, 960);

    [Fact]
    public void The_game_map_parses_into_one_map_of_ten_actions_with_their_bindings()
    {
        using var rig = new Rig(enable: false);
        var map = rig.Asset.FindActionMap("GamePlay", throwIfNotFound: true)!;

        Assert.Equal("PlayerInput", rig.Asset.Name);
        Assert.Equal(10, map.Actions.Count);
        Assert.All(map.Actions, a => Assert.Single(a.Bindings));
        var click = map.FindAction("MouseLeftClick")!;
        Assert.Equal(InputActionType.Button, click.Type);
        Assert.Equal("<Mouse>/leftButton", click.Bindings[0].Path);
        Assert.Equal(InputActionType.PassThrough, map.FindAction("ContactMain")!.Type);
        // The action is looked up by exactly this spelling, double i included, so the map and its
        // callers have to agree on it.
        Assert.True(map.FindAction("MousePositiion")!.InitialStateCheck);
        // The asset takes "map/action" paths as well as bare names. This also pins FingerDeltaSub
        // to the delta of touch slot 0.
        Assert.Equal("<Touchscreen>/touch0/delta", rig.Asset.FindAction("GamePlay/FingerDeltaSub")!.Bindings[0].Path);
        Assert.False(rig.Asset.Enabled);
        Assert.Throws<ArgumentException>(() => map.FindAction("Jump", throwIfNotFound: true));
    }

    /// <summary>
    /// Each row spoils one thing: a mouse control, a touch number, an interaction name, or a
    /// parameter that is not a number. The other half of the row stays valid or empty, so the
    /// failure has a single cause.
    /// </summary>
    [Theory]
    [InlineData("<Mouse>/wheel", "")]
    [InlineData("<Touchscreen>/touch12/press", "")]
    [InlineData("<Mouse>/leftButton", "Hold(duration=1)")]
    [InlineData("<Mouse>/leftButton", "Tap(duration=fast)")]
    public void Unknown_controls_and_interactions_are_refused(string path, string interactions)
    {
        using var t = new TestApp();
        // With two dollar signs, interpolation takes double braces and the single braces of the
        // JSON stay literal.
        var json = $$"""
            {"name":"A","maps":[{"name":"M","actions":[{"name":"X","type":"Button","interactions":"{{interactions}}"}],
            "bindings":[{"path":"{{path}}","action":"X"}]}]}
            """;
        Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json, t.App));
    }

    [Fact]
    public void A_press_and_release_within_one_frame_performs_the_tap()
    {
        using var rig = new Rig();
        // Both events arrive in one frame, so comparing the button's state between frames would
        // show no change; the events have to be handled one by one.
        rig.Frame(InputEvent.MouseDown(P), InputEvent.MouseUp(P));
        // A further second of idling shows that the finished tap does not go on to start a slow
        // tap.
        rig.Idle(60);

        Assert.Equal(["MouseLeftClick Started Tap", "MouseLeftClick Performed Tap"], rig.Of("MouseLeftClick"));
    }

    /// <summary>
    /// At 60 frames a second the rows hold for 0.1 s, 0.5 s and 1 s: within the tap time, past it
    /// but short of 0.8 s, and past 0.8 s. The slow tap starts when the tap is canceled, and the
    /// release decides whether it performs.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { "Started Tap", "Performed Tap" })]
    [InlineData(30, new[] { "Started Tap", "Canceled Tap", "Started SlowTap", "Canceled SlowTap" })]
    [InlineData(60, new[] { "Started Tap", "Canceled Tap", "Started SlowTap", "Performed SlowTap" })]
    public void A_held_click_outlives_the_tap_and_becomes_a_slow_tap_after_0_8_s(int heldFrames, string[] expected)
    {
        using var rig = new Rig();
        rig.Frame(InputEvent.MouseDown(P));
        // The release comes in a frame of its own, so one idle frame fewer makes the hold last
        // exactly heldFrames frames.
        rig.Idle(heldFrames - 1);
        rig.Frame(InputEvent.MouseUp(P));

        Assert.Equal(expected.Select(e => "MouseLeftClick " + e), rig.Of("MouseLeftClick"));
    }

    [Fact]
    public void The_tap_is_canceled_as_soon_as_the_press_outlasts_it()
    {
        using var rig = new Rig();
        rig.Frame(InputEvent.MouseDown(P));
        rig.Idle(12); // 0.2 s held: still a tap
        Assert.Equal(["MouseLeftClick Started Tap"], rig.Of("MouseLeftClick"));
        // The thirteenth frame takes the hold past 0.2 s. The limit itself still counts as a tap,
        // and no release is needed for the cancel.
        rig.Frame();
        Assert.Equal("MouseLeftClick Started SlowTap", rig.Log[^1]);
    }

    [Fact]
    public void The_screen_press_performs_only_when_held_at_least_half_a_second()
    {
        using var rig = new Rig();
        rig.Frame(InputEvent.TouchDown(3, P));
        // With the release frame this makes 24 frames, or 0.4 s, which is too short.
        rig.Idle(23);
        rig.Frame(InputEvent.TouchUp(3, P));
        Assert.Equal(["Press Started SlowTap", "Press Canceled SlowTap"], rig.Of("Press"));

        rig.Log.Clear();
        rig.Frame(InputEvent.TouchDown(3, P));
        // After 40 frames, about 0.67 s, the hold is long enough, yet nothing performs until the
        // finger lifts.
        rig.Idle(40);
        Assert.Equal(["Press Started SlowTap"], rig.Of("Press"));
        rig.Frame(InputEvent.TouchUp(3, P));
        Assert.Equal(["Press Started SlowTap", "Press Performed SlowTap"], rig.Of("Press"));
    }

    [Fact]
    public void Enabling_reports_the_current_position_of_actions_that_check_their_initial_state()
    {
        using var rig = new Rig(enable: false);
        // The app tracks the mouse and the finger even while the map is disabled, which is where
        // the values reported later come from.
        rig.Frame(InputEvent.MouseMove(new(300, 400)), InputEvent.TouchDown(0, new(10, 20)));
        rig.Asset.Enable();
        Assert.Empty(rig.Log); // reported on the next input pass, after the screen has subscribed

        rig.Frame();

        // The whole log is compared, so the finger already down starts no contact or tap; just the
        // mouse position is announced.
        Assert.Equal(["MousePositiion Started", "MousePositiion Performed"], rig.Log);
        Assert.Equal(("MousePositiion", new Vector2(300, 400)), rig.Values[^1]);
        // A value can be read from the action even though it raised no callback.
        Assert.Equal(new Vector2(10, 20), rig.Asset.FindAction("FingerRealPos")!.ReadValue<Vector2>());
    }

    [Fact]
    public void Finger_movement_performs_each_frame_with_that_frame_s_delta_and_cancels_when_still()
    {
        using var rig = new Rig();
        rig.Frame(InputEvent.TouchDown(7, new(100, 100)));
        // The finger has id 7 but is the first one down, so it drives the first-finger actions.
        rig.Frame(InputEvent.TouchMove(7, new(130, 110)));
        rig.Frame(InputEvent.TouchMove(7, new(160, 120)));
        rig.Frame();

        // Movement is per frame, so the delta returns to rest between frames.
        Assert.Equal(
            [
                "FingerDelta Started",
                "FingerDelta Performed",
                "FingerDelta Canceled",
                "FingerDelta Started",
                "FingerDelta Performed",
                "FingerDelta Canceled",
            ],
            rig.Of("FingerDelta")
        );
        // Each delta counts from the previous frame's position: (160, 120) gives (30, 10), not the
        // (60, 20) travelled since the touch began.
        Assert.Equal(
            [new Vector2(30, 10), new Vector2(30, 10)],
            rig.Values.Where(v => v.Action == "FingerDelta").Select(v => v.Value)
        );
    }

    [Fact]
    public void Finger_contacts_start_perform_and_cancel_and_positions_pass_through_while_down()
    {
        using var rig = new Rig();
        rig.Frame(InputEvent.TouchDown(0, new(100, 100)));
        rig.Frame(InputEvent.TouchDown(1, new(300, 100)));
        rig.Frame(InputEvent.TouchMove(0, new(110, 100)));
        rig.Frame(InputEvent.TouchUp(1, new(300, 100)));
        rig.Frame(InputEvent.TouchUp(0, new(110, 100)));

        Assert.Equal(
            ["ContactMain Started Press", "ContactMain Performed Press", "ContactMain Canceled Press"],
            rig.Of("ContactMain")
        );
        Assert.Equal(
            ["ContactSub Started Press", "ContactSub Performed Press", "ContactSub Canceled Press"],
            rig.Of("ContactSub")
        );
        // The lift at (110, 100) adds no third value, since the position did not change.
        Assert.Equal(
            [new Vector2(100, 100), new Vector2(110, 100)],
            rig.Values.Where(v => v.Action == "FingerRealPos").Select(v => v.Value)
        );
        // The second finger is already up, but its action keeps the last position.
        Assert.Equal(new Vector2(300, 100), rig.Asset.FindAction("FingerRealPosSub")!.ReadValue<Vector2>());
        Assert.Equal(["Touch Started Tap", "Touch Performed Tap"], rig.Of("Touch")); // the first finger's quick lift
    }

    [Fact]
    public void Disabling_cancels_a_press_in_progress_and_stops_callbacks()
    {
        using var rig = new Rig();
        rig.Frame(InputEvent.MouseDown(P));
        rig.Asset.Disable();
        // With the map enabled, the move to (1, 1) would raise a position callback and the release
        // would perform the tap.
        rig.Frame(InputEvent.MouseUp(P), InputEvent.MouseMove(new(1, 1)));

        Assert.Equal(["MouseLeftClick Started Tap", "MouseLeftClick Canceled Tap"], rig.Of("MouseLeftClick"));
        Assert.DoesNotContain("MousePositiion Performed", rig.Log.Skip(2));
        Assert.Equal(InputActionPhase.Disabled, rig.Asset.FindAction("MouseLeftClick")!.Phase);
    }

    [Fact]
    public void In_finger_mode_a_mouse_click_arrives_as_touch_zero_and_not_as_the_mouse()
    {
        using var rig = new Rig();
        rig.App.Input.PointerMode = PointerMode.Finger;
        rig.Frame(InputEvent.MouseMove(new(5, 5)), InputEvent.MouseDown(P), InputEvent.MouseUp(P));

        // Three mouse events become two touch events: the move with no button held has no finger
        // form and is dropped.
        Assert.Equal([InputEventKind.TouchDown, InputEventKind.TouchUp], rig.App.Input.Events.Select(e => e.Kind));
        Assert.All(rig.App.Input.Events, e => Assert.Equal(RawInput.MouseFinger, e.Finger));
        Assert.Empty(rig.Of("MouseLeftClick"));
        Assert.Empty(rig.Of("MousePositiion"));
        Assert.Equal(["Touch Started Tap", "Touch Performed Tap"], rig.Of("Touch"));
        Assert.Equal("ContactMain Canceled Press", rig.Of("ContactMain")[^1]);
        Assert.False(rig.App.Input.MouseHeld);
    }

    [Fact]
    public void In_mouse_mode_a_click_is_only_the_mouse()
    {
        using var rig = new Rig();
        // The rig leaves the pointer mode untouched, so this also fixes the mouse as the default.
        rig.Frame(InputEvent.MouseDown(P), InputEvent.MouseUp(P));

        Assert.Equal([InputEventKind.MouseDown, InputEventKind.MouseUp], rig.App.Input.Events.Select(e => e.Kind));
        Assert.Empty(rig.Of("Touch"));
        Assert.Empty(rig.Of("ContactMain"));
    }

    [Fact]
    public void A_press_ends_in_the_form_it_began_in_when_the_mode_changes_while_held()
    {
        using var rig = new Rig();
        rig.Frame(InputEvent.MouseDown(P));
        // The mode changes between press and release. If the release were turned into a touch, the
        // mouse button would stay held and a finger would lift that never went down.
        rig.App.Input.PointerMode = PointerMode.Finger;
        rig.Frame(InputEvent.MouseMove(P + new Vector2(50, 0)), InputEvent.MouseUp(P));

        Assert.Equal([InputEventKind.MouseMove, InputEventKind.MouseUp], rig.App.Input.Events.Select(e => e.Kind));
        Assert.Empty(rig.App.Input.Fingers);
    }

    [Fact]
    public void In_finger_mode_the_wheel_pinches_two_fingers_around_the_pointer()
    {
        using var rig = new Rig();
        rig.App.Input.PointerMode = PointerMode.Finger;
        // Measures the pinch through the two position actions, as a listener would see it, not
        // through the raw finger list.
        float Span() =>
            Vector2.Distance(
                rig.Asset.FindAction("FingerRealPos")!.ReadValue<Vector2>(),
                rig.Asset.FindAction("FingerRealPosSub")!.ReadValue<Vector2>()
            );

        rig.Frame(InputEvent.Wheel(P, 1));
        Assert.Equal(2, rig.App.Input.Fingers.Count);
        // The frame that puts the fingers down shows the starting span; the notch widens it a
        // frame later.
        Assert.Equal(RawInput.PinchStartSpan, Span(), 2);
        Assert.Equal(P, (rig.App.Input.Fingers[0] + rig.App.Input.Fingers[1]) / 2);

        rig.Frame();
        Assert.Equal(RawInput.PinchStartSpan * RawInput.PinchStepFactor, Span(), 2);
        // Two notches back from one forward leave a net of minus one, hence the starting span
        // divided by the step factor.
        rig.Frame(InputEvent.Wheel(P, -2));
        rig.Frame();
        Assert.Equal(RawInput.PinchStartSpan / RawInput.PinchStepFactor, Span(), 2);
        // The second wheel event continues the same pinch, so the contact has started and
        // performed just once and is not yet canceled.
        Assert.Equal(["ContactSub Started Press", "ContactSub Performed Press"], rig.Of("ContactSub"));

        // No event marks the end of a wheel gesture, so the fingers lift once the wheel has been
        // quiet for this many frames.
        rig.Idle(RawInput.PinchHoldFrames);
        Assert.Empty(rig.App.Input.Fingers);
        Assert.Equal("ContactSub Canceled Press", rig.Of("ContactSub")[^1]);
        // The pinch puts fingers down and lifts them, but must not look like a tap to the Touch
        // action.
        Assert.Empty(rig.Of("Touch"));
    }
}
