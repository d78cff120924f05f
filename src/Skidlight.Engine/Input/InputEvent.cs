using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The kinds of raw input that a host reports.</summary>
public enum InputEventKind
{
    /// <summary>The mouse moved.</summary>
    MouseMove,

    /// <summary>A mouse button went down.</summary>
    MouseDown,

    /// <summary>A mouse button came up.</summary>
    MouseUp,

    /// <summary>The wheel turned; the delta's y is positive away from the user.</summary>
    Wheel,

    /// <summary>A finger touched the screen.</summary>
    TouchDown,

    /// <summary>A finger moved.</summary>
    TouchMove,

    /// <summary>A finger left the screen.</summary>
    TouchUp,

    /// <summary>A key went down.</summary>
    KeyDown,

    /// <summary>A key came up.</summary>
    KeyUp,

    /// <summary>Text was typed or composed.</summary>
    Text,
}

/// <summary>One raw input event, in virtual screen units with the origin at the lower left.</summary>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position,
    int Button = 0,
    int Finger = 0,
    Vector2 Delta = default,
    string? Text = null,
    int Key = 0
)
{
    /// <summary>The left mouse button.</summary>
    public const int LeftButton = 0;

    /// <summary>A mouse move to the point.</summary>
    public static InputEvent MouseMove(Vector2 p) => new(InputEventKind.MouseMove, p);

    /// <summary>The left button pressed at the point.</summary>
    public static InputEvent MouseDown(Vector2 p, int button = LeftButton) => new(InputEventKind.MouseDown, p, button);

    /// <summary>The left button released at the point.</summary>
    public static InputEvent MouseUp(Vector2 p, int button = LeftButton) => new(InputEventKind.MouseUp, p, button);

    /// <summary>A wheel turn at the point.</summary>
    public static InputEvent Wheel(Vector2 p, float dy) => new(InputEventKind.Wheel, p, Delta: new(0, dy));

    /// <summary>A finger down.</summary>
    public static InputEvent TouchDown(int finger, Vector2 p) => new(InputEventKind.TouchDown, p, Finger: finger);

    /// <summary>A finger moved.</summary>
    public static InputEvent TouchMove(int finger, Vector2 p) => new(InputEventKind.TouchMove, p, Finger: finger);

    /// <summary>A finger up.</summary>
    public static InputEvent TouchUp(int finger, Vector2 p) => new(InputEventKind.TouchUp, p, Finger: finger);

    /// <summary>Typed text.</summary>
    public static InputEvent Typed(string text) => new(InputEventKind.Text, default, Text: text);
}

/// <summary>Key codes that the engine knows by meaning.</summary>
public static class Keys
{
    /// <summary>Backspace.</summary>
    public const int Backspace = 8;

    /// <summary>Enter.</summary>
    public const int Enter = 13;

    /// <summary>Escape.</summary>
    public const int Escape = 27;

    /// <summary>Left arrow.</summary>
    public const int Left = 1001;

    /// <summary>Right arrow.</summary>
    public const int Right = 1002;

    /// <summary>Up arrow.</summary>
    public const int Up = 1003;

    /// <summary>Down arrow.</summary>
    public const int Down = 1004;

    /// <summary>Delete.</summary>
    public const int Delete = 127;
}
