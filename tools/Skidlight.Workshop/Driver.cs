using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Workshop;

/// <summary>Runs an app without a window and plays the player's part: presses, drags and taps as raw input events.</summary>
/// <remarks>
/// Input goes in as the events that the desktop program would send, one frame at a time, so a tap here
/// reaches the game through the same path as a click in the window and proves the same things.
/// </remarks>
public sealed class Driver(App app)
{
    /// <summary>Frames over which a drag moves from its start to its end; motion is reported once a frame.</summary>
    public const int DragFrames = 6;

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

    /// <summary>Runs frames with no input.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Frame();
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

    /// <summary>Taps the centre of the named UI object: press in one frame, release in the next.</summary>
    public void Tap(string name)
    {
        var at = CentreOf(name);
        Press(at);
        Release();
        Taps++;
    }

    void Frame(params InputEvent[] events)
    {
        var input = new FrameInput();
        input.Events.AddRange(events);
        App.Frame(input, output);
        Frames++;
        SoundCommands += output.Sound.Count;
    }
}
