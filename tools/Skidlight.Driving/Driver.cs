using System.Diagnostics;
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Driving;

/// <summary>Runs an app without a window and plays the player's part: presses, drags, swipes and taps as raw input events.</summary>
/// <remarks>
/// Input goes in as the events that the desktop program would send, one frame at a time, so a tap here
/// reaches the game through the same path as a click in the window and proves the same things. Every
/// frame that a test, a proof or the random player runs goes through <see cref="Frame"/>.
/// </remarks>
/// <param name="app">The app to drive.</param>
/// <param name="hearSounds">Keeps every sound effect started in <see cref="Sounds"/>; off, a frame allocates nothing of its own.</param>
public sealed class Driver(App app, bool hearSounds = false)
{
    /// <summary>Frames over which a drag or a swipe moves from its start to its end; motion is reported once a frame.</summary>
    public const int DragFrames = 5;

    /// <summary>Frames of a quick flick, which ends before the hero can stop.</summary>
    /// <remarks>The in-level window reads a drag that goes on after the hero has stopped as the next swipe, so a
    /// test that counts one move to a swipe, against a wall or a block close by, flicks.</remarks>
    public const int FlickFrames = 3;

    /// <summary>The middle of the in-level window's play area, where a swipe begins.</summary>
    public static readonly Vector2 PlayArea = new(540, 900);

    /// <summary>How far a swipe goes, in screen units: well past the level's drag threshold.</summary>
    public const float SwipeLength = 150;

    readonly FrameInput input = new();
    readonly FrameOutput output = new();
    Vector2 pointer;
    bool held;

    /// <summary>The app being driven.</summary>
    public App App { get; } = app;

    /// <summary>What the last frame drew and played.</summary>
    public FrameOutput LastOutput => output;

    /// <summary>Frames run by this driver.</summary>
    public int Frames { get; private set; }

    /// <summary>Taps made.</summary>
    public int Taps { get; private set; }

    /// <summary>Sound commands sent over all frames.</summary>
    public int SoundCommands { get; private set; }

    /// <summary>Sound effects started so far, as clip name and pitch, when the driver hears them.</summary>
    public List<(string Clip, float Pitch)> Sounds { get; } = [];

    /// <summary>The whole frames of that many seconds of game time, rounded up; a float's last digit adds none.</summary>
    public static int FramesOf(float seconds) => (int)MathF.Ceiling(seconds * App.FramesPerSecond - 1e-3f);

    /// <summary>Runs one frame with the given raw input events.</summary>
    public void Frame(params InputEvent[] events)
    {
        input.Events.Clear();
        input.Events.AddRange(events);
        App.Frame(input, output);
        Frames++;
        SoundCommands += output.Sound.Count;
        if (!hearSounds)
            return;
        foreach (var c in output.Sound)
            if (c.Kind == SoundCommandKind.Play && c.Clip is not null)
                Sounds.Add((c.Clip.Name, c.Pitch));
    }

    /// <summary>Runs frames with no input.</summary>
    public void Run(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Frame();
    }

    /// <summary>Runs the frames of that many seconds of game time.</summary>
    public void RunSeconds(float seconds) => Run(FramesOf(seconds));

    /// <summary>Whether a web request has been sent and its answer not yet handled.</summary>
    public bool RequestsInFlight => App.System<WebClient>().InFlight > 0 || App.System<WebTaskClient>().InFlight > 0;

    /// <summary>Runs frames until the condition holds, for at most that many seconds of game time; false when it never did.</summary>
    /// <remarks>
    /// Frames run at full speed. While a web request is in flight they sleep a millisecond each and count
    /// against real time instead, since an answer takes real time whatever the frames do: the game still
    /// has its seconds of frames once the answer is in, and a request that outlasts the whole limit in
    /// real time, or the game's own request time-out when that is longer, ends the wait.
    /// </remarks>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        // A busy machine may keep an answer back for as long as the game itself waits for one.
        var realLimit = Math.Max(seconds, ServerLimits.DefaultTimeout.TotalSeconds);
        var clock = Stopwatch.StartNew();
        var limit = FramesOf(seconds);
        var frames = 0;
        while (!done())
        {
            var waiting = RequestsInFlight;
            if (waiting ? clock.Elapsed.TotalSeconds >= realLimit : frames >= limit)
                return false;
            Frame();
            if (waiting)
                Thread.Sleep(1);
            else
                frames++;
        }
        return true;
    }

    /// <summary>Runs that many seconds of game time, letting requests travel: a frame with a web request out sleeps a millisecond.</summary>
    public void Wait(float seconds)
    {
        for (var i = FramesOf(seconds); i > 0; i--)
        {
            var waiting = RequestsInFlight;
            Frame();
            if (waiting)
                Thread.Sleep(1);
        }
    }

    /// <summary>Presses the pointer at a point of the virtual screen, in one frame.</summary>
    public void Press(Vector2 at)
    {
        if (held)
            throw new InvalidOperationException("The pointer is already down; release it first.");
        pointer = at;
        held = true;
        Frame(InputEvent.MouseMove(at), InputEvent.MouseDown(at));
    }

    /// <summary>Moves the held pointer to the point over a few frames.</summary>
    public void DragTo(Vector2 to, int frames = DragFrames)
    {
        if (!held)
            throw new InvalidOperationException("A drag needs the pointer down; press first.");
        var from = pointer;
        for (var i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, to, i / (float)frames);
            Frame(InputEvent.MouseMove(pointer));
        }
    }

    /// <summary>Releases the pointer where it is, in one frame.</summary>
    public void Release()
    {
        if (!held)
            throw new InvalidOperationException("The pointer is not down.");
        held = false;
        Frame(InputEvent.MouseUp(pointer));
    }

    /// <summary>Presses and releases the pointer at a point in one frame, as a quick click.</summary>
    public void Click(Vector2 at) => Frame(InputEvent.MouseMove(at), InputEvent.MouseDown(at), InputEvent.MouseUp(at));

    /// <summary>Presses at a point in one frame and releases there in the next, as a hand taps.</summary>
    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
        Taps++;
    }

    /// <summary>Taps the middle of a control.</summary>
    public void Tap(SceneObject control) => Tap(control.RectTransform!.WorldRect.Center);

    /// <summary>Taps the centre of the active UI object of that name.</summary>
    public void Tap(string name) => Tap(CentreOf(name));

    /// <summary>Swipes one way on the in-level window's play area: a press, a drag over a few frames, a release.</summary>
    public void Swipe(Vector2 direction, int frames = DragFrames)
    {
        Press(PlayArea);
        DragTo(PlayArea + Vector2.Normalize(direction) * SwipeLength, frames);
        Release();
    }

    /// <summary>The centre on screen of the active UI object of that name.</summary>
    /// <exception cref="InvalidOperationException">There is no such object, or it is not a UI element.</exception>
    public Vector2 CentreOf(string name)
    {
        var found = App.Scene.FindByName(name)
            ?? throw new InvalidOperationException($"No active object is named '{name}'.");
        var rect = found.RectTransform
            ?? throw new InvalidOperationException($"'{name}' is not a UI element and has no rectangle.");
        return rect.WorldRect.Center;
    }

    public static WindowManager Windows => WindowManager.Instance;

    /// <summary>Whether the window is open and showing.</summary>
    public static bool Shows(WindowName window) => Windows.GetWinsByName(window) is { visible: true };

    /// <summary>The showing control of that name anywhere under a window's root; the last one when several share it.</summary>
    /// <exception cref="InvalidOperationException">The window shows no such control.</exception>
    public static SceneObject Named(WindowName window, string name) =>
        Windows
            .GetWinsByName(window)
            ?.transform?.SceneObject.GetComponentsInChildren<Transform>(true)
            .Select(t => t.SceneObject)
            .LastOrDefault(o => o.Name == name && o.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"{window} shows no '{name}'.");

    /// <summary>Whether a window shows a control of that name anywhere under its root.</summary>
    public static bool Showing(WindowName window, string name) =>
        Windows
            .GetWinsByName(window)
            ?.transform?.SceneObject.GetComponentsInChildren<Transform>(true)
            .Any(t => t.SceneObject.Name == name && t.SceneObject.ActiveInHierarchy) == true;

    /// <summary>The object at a path under a window's root, whether it shows or not.</summary>
    /// <exception cref="InvalidOperationException">The window is not open or has nothing at the path.</exception>
    public static SceneObject At(WindowName window, string path) =>
        Windows.GetWinsByName(window)?.transform?.Find(path)?.SceneObject
        ?? throw new InvalidOperationException(window + "/" + path);

    /// <summary>The names of the windows open now, for a message that says what showed instead.</summary>
    public static string Opened() => string.Join(", ", Windows.GetWinsOpened().Select(w => w.selfName));
}
