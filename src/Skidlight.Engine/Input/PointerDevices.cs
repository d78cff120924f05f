using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The mouse and touch screen as input actions read them: controls that change as events arrive.</summary>
internal sealed class PointerDevices
{
    /// <summary>Touch slots; a new finger takes the lowest free one.</summary>
    public const int MaxTouches = 10;

    /// <summary>Longest press, in seconds, that still makes a tap of the primary touch.</summary>
    public const double TapTime = 0.2;

    /// <summary>Farthest a finger may wander, in screen units, and still tap.</summary>
    public const float TapRadius = 40;

    public struct Touch
    {
        public int Finger;
        public bool Down;
        public Vector2 Position;
        public Vector2 Delta;
        public Vector2 StartPosition;
        public double StartTime;
        public bool Tap;
    }

    public readonly Touch[] Touches = new Touch[MaxTouches];
    public Vector2 MousePosition;
    public readonly bool[] MouseButtons = new bool[3];

    /// <summary>The slot of the touch that began while no other was down, until it ends; -1 when none.</summary>
    public int Primary = -1;

    /// <summary>The slot that was primary last, whose position the primary position keeps after it lifts.</summary>
    public int LastPrimary;

    /// <summary>Whether any finger is down.</summary>
    public bool AnyTouch
    {
        get
        {
            foreach (var t in Touches)
                if (t.Down)
                    return true;
            return false;
        }
    }

    /// <summary>Movement is per frame: every delta returns to zero when a frame begins.</summary>
    public bool ClearDeltas()
    {
        var changed = false;
        for (var i = 0; i < Touches.Length; i++)
            if (Touches[i].Delta != Vector2.Zero)
            {
                Touches[i].Delta = Vector2.Zero;
                changed = true;
            }
        return changed;
    }

    /// <summary>Applies one event, calling back after each change that actions must see on its own.</summary>
    public void Apply(in InputEvent e, double now, Action changed)
    {
        switch (e.Kind)
        {
            case InputEventKind.MouseMove:
                MousePosition = e.Position;
                changed();
                break;
            case InputEventKind.MouseDown or InputEventKind.MouseUp:
                MousePosition = e.Position;
                changed();
                if (e.Button is >= 0 and < 3)
                {
                    MouseButtons[e.Button] = e.Kind == InputEventKind.MouseDown;
                    changed();
                }
                break;
            case InputEventKind.TouchDown:
            {
                var slot = SlotOf(e.Finger);
                if (slot < 0)
                    slot = Array.FindIndex(Touches, t => !t.Down);
                if (slot < 0)
                    return;
                ref var t = ref Touches[slot];
                t = new Touch
                {
                    Finger = e.Finger,
                    Down = true,
                    Position = e.Position,
                    StartPosition = e.Position,
                    StartTime = now,
                };
                if (Primary < 0)
                    Primary = LastPrimary = slot;
                changed();
                break;
            }
            case InputEventKind.TouchMove:
            {
                var slot = SlotOf(e.Finger);
                if (slot < 0)
                    return;
                ref var t = ref Touches[slot];
                t.Delta += e.Position - t.Position;
                t.Position = e.Position;
                changed();
                break;
            }
            case InputEventKind.TouchUp:
            {
                var slot = SlotOf(e.Finger);
                if (slot < 0)
                    return;
                ref var t = ref Touches[slot];
                t.Delta += e.Position - t.Position;
                t.Position = e.Position;
                t.Down = false;
                changed();
                if (slot == Primary)
                {
                    if (
                        now - t.StartTime <= TapTime + 1e-9
                        && Vector2.Distance(t.StartPosition, e.Position) <= TapRadius
                    )
                    {
                        // A tap is a moment: on and off again within the same event.
                        t.Tap = true;
                        changed();
                        t.Tap = false;
                        changed();
                    }
                    Primary = -1;
                }
                break;
            }
        }
    }

    int SlotOf(int finger)
    {
        for (var i = 0; i < Touches.Length; i++)
            if (Touches[i].Down && Touches[i].Finger == finger)
                return i;
        return -1;
    }
}

/// <summary>What a binding path names: a control of the mouse or the touch screen.</summary>
internal enum ControlKind
{
    MouseButton,
    MousePosition,
    TouchPress,
    TouchPosition,
    TouchDelta,
    TouchTap,
    AnyTouchPress,
}

/// <summary>One control that a binding reads, parsed from its path.</summary>
internal readonly record struct InputControl(ControlKind Kind, int Index)
{
    /// <summary>The index of the primary touch among touch controls.</summary>
    public const int PrimaryTouch = -1;

    public bool IsButton =>
        Kind is ControlKind.MouseButton or ControlKind.TouchPress or ControlKind.TouchTap or ControlKind.AnyTouchPress;

    public Vector2 Read(PointerDevices d)
    {
        switch (Kind)
        {
            case ControlKind.MouseButton:
                return new(d.MouseButtons[Index] ? 1 : 0, 0);
            case ControlKind.MousePosition:
                return d.MousePosition;
            case ControlKind.AnyTouchPress:
                return new(d.AnyTouch ? 1 : 0, 0);
        }
        var slot = Index == PrimaryTouch ? d.Primary : Index;
        if (slot < 0)
            // With no primary touch its press, delta and tap are off; its position is the last one known.
            return Kind == ControlKind.TouchPosition ? LastPrimaryPosition(d) : Vector2.Zero;
        ref var t = ref d.Touches[slot];
        return Kind switch
        {
            ControlKind.TouchPress => new(t.Down ? 1 : 0, 0),
            ControlKind.TouchPosition => t.Position,
            ControlKind.TouchDelta => t.Delta,
            ControlKind.TouchTap => new(t.Tap ? 1 : 0, 0),
            _ => Vector2.Zero,
        };
    }

    static Vector2 LastPrimaryPosition(PointerDevices d) => d.Touches[d.LastPrimary].Position;

    /// <summary>Parses a path such as "&lt;Touchscreen&gt;/touch1/position".</summary>
    public static InputControl Parse(string path)
    {
        var parts = path.Split('/');
        var device = parts[0].Trim('<', '>');
        var rest = parts.Length > 1 ? string.Join('/', parts[1..]) : "";
        InputControl? control = (device, rest) switch
        {
            ("Mouse", "leftButton") => new(ControlKind.MouseButton, 0),
            ("Mouse", "rightButton") => new(ControlKind.MouseButton, 1),
            ("Mouse", "middleButton") => new(ControlKind.MouseButton, 2),
            ("Mouse" or "Pointer", "position") => new(ControlKind.MousePosition, 0),
            ("Touchscreen", "press") => new(ControlKind.AnyTouchPress, 0),
            ("Touchscreen", "position") => new(ControlKind.TouchPosition, PrimaryTouch),
            ("Touchscreen", "delta") => new(ControlKind.TouchDelta, PrimaryTouch),
            ("Touchscreen", _) when parts.Length == 3 => Touch(parts[1], parts[2]),
            _ => null,
        };
        return control ?? throw new FormatException($"The binding path \"{path}\" names no known control.");
    }

    static InputControl? Touch(string touch, string control)
    {
        int index;
        if (touch == "primaryTouch")
            index = PrimaryTouch;
        else if (
            touch.StartsWith("touch", StringComparison.Ordinal)
            && int.TryParse(touch.AsSpan(5), System.Globalization.NumberStyles.None, null, out index)
            && index < PointerDevices.MaxTouches
        ) { }
        else
            return null;
        ControlKind? kind = control switch
        {
            "press" => ControlKind.TouchPress,
            "position" => ControlKind.TouchPosition,
            "delta" => ControlKind.TouchDelta,
            "tap" => ControlKind.TouchTap,
            _ => null,
        };
        return kind is { } k ? new InputControl(k, index) : null;
    }
}
