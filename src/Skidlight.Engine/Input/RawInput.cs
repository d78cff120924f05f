using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The raw input of the current frame and the pointer state that it leaves.</summary>
public sealed class RawInput
{
    readonly List<InputEvent> events = [];
    readonly Dictionary<int, Vector2> fingers = [];

    /// <summary>This frame's events in order.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    /// <summary>The mouse position after this frame's events.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Whether the left mouse button is down after this frame's events.</summary>
    public bool MouseHeld { get; private set; }

    /// <summary>The fingers down after this frame's events, by id.</summary>
    public IReadOnlyDictionary<int, Vector2> Fingers => fingers;

    /// <summary>The real screen's size in pixels.</summary>
    public Vector2 ScreenSize { get; private set; } = new(DrawList.ScreenWidth, DrawList.ScreenHeight);

    internal void Begin(FrameInput input)
    {
        events.Clear();
        events.AddRange(input.Events);
        ScreenSize = input.ScreenSize;
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case InputEventKind.MouseMove:
                    MousePosition = e.Position;
                    break;
                case InputEventKind.MouseDown:
                    MousePosition = e.Position;
                    if (e.Button == InputEvent.LeftButton)
                        MouseHeld = true;
                    break;
                case InputEventKind.MouseUp:
                    MousePosition = e.Position;
                    if (e.Button == InputEvent.LeftButton)
                        MouseHeld = false;
                    break;
                case InputEventKind.TouchDown:
                case InputEventKind.TouchMove:
                    fingers[e.Finger] = e.Position;
                    break;
                case InputEventKind.TouchUp:
                    fingers.Remove(e.Finger);
                    break;
            }
        }
    }
}
