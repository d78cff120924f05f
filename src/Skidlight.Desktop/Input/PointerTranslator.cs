using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Desktop;

/// <summary>Turns the window's pointer, touch and key events into a frame's input, in virtual screen units.</summary>
/// <remarks>
/// Presses, releases, wheel turns, keys and text pass on in order, so a press and release within one frame both
/// arrive. Motion is gathered and reported once per frame at the pointer's last position. Fingers are numbered
/// 0, 1, … in order of contact, a lifted finger's number going to the next new one, as a phone numbers them.
/// </remarks>
public sealed class PointerTranslator
{
    readonly List<InputEvent> events = [];
    readonly Dictionary<ulong, int> fingerNumbers = [];
    readonly SortedDictionary<int, Vector2> fingerMoves = [];
    Vector2? mouseMove;
    Vector2 mouseReported;

    /// <summary>The mouse moved to the point.</summary>
    public void MouseMoved(Vector2 point) => mouseMove = point;

    /// <summary>A mouse button went down or up at the point; buttons are 0 left, 1 right, 2 middle.</summary>
    public void MouseButton(bool down, int button, Vector2 point)
    {
        events.Add(down ? InputEvent.MouseDown(point, button) : InputEvent.MouseUp(point, button));
        mouseReported = point;
        if (mouseMove == point)
            mouseMove = null;
    }

    /// <summary>The wheel turned at the point; positive is away from the user.</summary>
    public void Wheel(Vector2 point, float delta) => events.Add(InputEvent.Wheel(point, delta));

    /// <summary>A finger touched down.</summary>
    public void FingerDown(ulong finger, Vector2 point)
    {
        if (fingerNumbers.ContainsKey(finger))
            return;
        var number = 0;
        while (fingerNumbers.ContainsValue(number))
            number++;
        fingerNumbers[finger] = number;
        events.Add(InputEvent.TouchDown(number, point));
    }

    /// <summary>A finger moved.</summary>
    public void FingerMoved(ulong finger, Vector2 point)
    {
        if (fingerNumbers.TryGetValue(finger, out var number))
            fingerMoves[number] = point;
    }

    /// <summary>A finger lifted, or the system took the touch away.</summary>
    public void FingerUp(ulong finger, Vector2 point)
    {
        if (!fingerNumbers.Remove(finger, out var number))
            return;
        // The lift carries the last position, so a gathered move of this finger would only repeat it.
        fingerMoves.Remove(number);
        events.Add(InputEvent.TouchUp(number, point));
    }

    /// <summary>A key that the engine knows went down or up.</summary>
    public void Key(bool down, int key) =>
        events.Add(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, default, Key: key));

    /// <summary>Text was typed or an input method committed it.</summary>
    public void Text(string text)
    {
        if (text.Length > 0)
            events.Add(InputEvent.Typed(text));
    }

    /// <summary>Moves the gathered events into the frame's list, with one move per pointer that moved.</summary>
    public void TakeInto(List<InputEvent> target)
    {
        target.AddRange(events);
        events.Clear();
        if (mouseMove is { } point && point != mouseReported)
        {
            target.Add(InputEvent.MouseMove(point));
            mouseReported = point;
        }
        mouseMove = null;
        // A sorted dictionary's walk allocates: a frame with no finger moving must not.
        if (fingerMoves.Count == 0)
            return;
        foreach (var (number, position) in fingerMoves)
            target.Add(InputEvent.TouchMove(number, position));
        fingerMoves.Clear();
    }
}
