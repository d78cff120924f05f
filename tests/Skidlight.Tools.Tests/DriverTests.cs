/*
 * Drives an App through Driver and checks the raw input events that arrive in the scene.
 * EventRecorder is a behaviour that gathers the events of each frame, so it must be attached
 * before the driver acts. The driver advances the app's frames itself, which is why the tests can
 * state exact frame counts.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Workshop;

namespace Skidlight.Tools.Tests;

public sealed class DriverTests
{
    /// <summary>Keeps the raw events that reach the game, as a control's input handling would see them.</summary>
    sealed class EventRecorder : Behaviour
    {
        public List<InputEvent> Seen { get; } = [];

        /// <summary>
        /// Copies each frame's events into one list, which keeps their order across frames.
        /// </summary>
        protected override void OnFrame(float deltaTime) => Seen.AddRange(App.Input.Events);
    }

    [Fact]
    public void Tapping_a_control_by_name_presses_and_releases_at_its_centre_through_raw_input()
    {
        using var app = new App();
        // A canvas over the whole screen, as the UI lays its windows out, with the button off its centre.
        var canvas = new SceneObject(app, "Canvas", rect: true).RectTransform!;
        // With its pivot at zero the canvas spans from the origin to the screen size, so places on
        // it equal screen positions.
        canvas.Pivot = Vector2.Zero;
        canvas.SizeDelta = new Vector2(DrawList.ScreenWidth, DrawList.ScreenHeight);
        var button = new SceneObject(app, "Play", rect: true);
        var rect = button.RectTransform!;
        rect.SetParent(canvas, worldPositionStays: false);
        rect.AnchoredPosition = new Vector2(100, -300);
        rect.SizeDelta = new Vector2(200, 80);
        var recorder = button.AddComponent<EventRecorder>();
        var driver = new Driver(app);

        driver.Tap("Play");

        // The button's offset counts from the middle of the canvas, (540, 960), which gives (640,
        // 660).
        var centre = new Vector2(540 + 100, 960 - 300);
        Assert.Equal(centre, driver.CentreOf("Play"));
        var presses = recorder.Seen.Where(e => e.Kind is InputEventKind.MouseDown or InputEventKind.MouseUp).ToList();
        Assert.Equal([InputEventKind.MouseDown, InputEventKind.MouseUp], presses.Select(e => e.Kind));
        Assert.All(presses, e => Assert.Equal(centre, e.Position));
        // The press takes one frame and the release another, and the pair counts as one tap.
        Assert.Equal((2, 1), (driver.Frames, driver.Taps));
        Assert.False(app.Input.MouseHeld);
    }

    [Fact]
    public void A_drag_reports_one_move_a_frame_and_ends_where_it_was_sent()
    {
        using var app = new App();
        var recorder = new SceneObject(app, "Watcher").AddComponent<EventRecorder>();
        var driver = new Driver(app);

        foreach (var step in new[] { "press:100,100", "drag:100,600", "release", "wait:3" })
            InputStep.Parse(step).Apply(driver);

        var moves = recorder.Seen.Where(e => e.Kind == InputEventKind.MouseMove).Select(e => e.Position.Y).ToList();
        // The 500 units are covered in equal steps of 100; rounding absorbs the float error of the
        // positions between.
        Assert.Equal([100, 200, 300, 400, 500, 600], moves.Select(y => MathF.Round(y)));
        Assert.Equal(new Vector2(100, 600), recorder.Seen.Last().Position);
        // One frame for the press, DragFrames for the drag, one for the release and three for the
        // wait.
        Assert.Equal(1 + Driver.DragFrames + 1 + 3, driver.Frames);
        Assert.Throws<FormatException>(() => InputStep.Parse("press:here"));
    }
}
