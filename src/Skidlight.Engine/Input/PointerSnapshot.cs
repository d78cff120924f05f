using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The mouse and the touch screen as this frame's events leave them: the one record of the pointer.</summary>
/// <remarks>
/// Events are applied one at a time, with a call after each change, so that input actions see a press and a
/// release within one frame as two changes; everything else reads the state the whole frame leaves. Touches sit
/// in the slot of their finger's number, which the platform gives as a phone does: the lowest one free.
/// </remarks>
internal sealed class PointerSnapshot
{
    /// <summary>Touch slots, one a finger number.</summary>
    public const int MaxTouches = 10;

    public struct Touch
    {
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

    /// <summary>The fingers that are down, by number.</summary>
    public readonly FingerView Fingers;

    public PointerSnapshot() => Fingers = new FingerView(this);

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
                if (!IsSlot(e.Finger))
                    return;
                var slot = e.Finger;
                ref var t = ref Touches[slot];
                t = new Touch
                {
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
                if (!IsSlot(e.Finger) || !Touches[e.Finger].Down)
                    return;
                ref var t = ref Touches[e.Finger];
                t.Delta += e.Position - t.Position;
                t.Position = e.Position;
                changed();
                break;
            }
            case InputEventKind.TouchUp:
            {
                if (!IsSlot(e.Finger) || !Touches[e.Finger].Down)
                    return;
                var slot = e.Finger;
                ref var t = ref Touches[slot];
                t.Delta += e.Position - t.Position;
                t.Position = e.Position;
                t.Down = false;
                changed();
                if (slot == Primary)
                {
                    if (
                        now - t.StartTime <= PointerRules.TapTime + 1e-9
                        && Vector2.Distance(t.StartPosition, e.Position) <= PointerRules.TapRadius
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

    static bool IsSlot(int finger) => finger is >= 0 and < MaxTouches;

    /// <summary>The fingers that are down, by number, read straight from the slots.</summary>
    public sealed class FingerView(PointerSnapshot snapshot) : IReadOnlyDictionary<int, Vector2>
    {
        readonly Touch[] touches = snapshot.Touches;

        public Vector2 this[int key] => TryGetValue(key, out var p) ? p : throw new KeyNotFoundException();

        public IEnumerable<int> Keys => this.Select(f => f.Key);

        public IEnumerable<Vector2> Values => this.Select(f => f.Value);

        public int Count
        {
            get
            {
                var n = 0;
                foreach (var t in touches)
                    if (t.Down)
                        n++;
                return n;
            }
        }

        public bool ContainsKey(int key) => TryGetValue(key, out _);

        public bool TryGetValue(int key, out Vector2 value)
        {
            var down = IsSlot(key) && touches[key].Down;
            value = down ? touches[key].Position : default;
            return down;
        }

        public IEnumerator<KeyValuePair<int, Vector2>> GetEnumerator()
        {
            for (var i = 0; i < touches.Length; i++)
                if (touches[i].Down)
                    yield return new(i, touches[i].Position);
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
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

    public Vector2 Read(PointerSnapshot d)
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

    static Vector2 LastPrimaryPosition(PointerSnapshot d) => d.Touches[d.LastPrimary].Position;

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
            && index < PointerSnapshot.MaxTouches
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
