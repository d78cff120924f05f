using System.Numerics;

namespace Skidlight.Engine;

/// <summary>How the game hears the mouse.</summary>
public enum PointerMode
{
    /// <summary>As the mouse.</summary>
    Mouse,

    /// <summary>As the first finger, with the wheel as a two-finger pinch around the pointer.</summary>
    Finger,
}

/// <summary>The raw input of the current frame and the pointer state that it leaves.</summary>
/// <remarks>
/// The mouse stands in for the touch screen, and one physical press must act once: in finger mode
/// a left-button press, its moves and its release reach the game only as touch
/// <see cref="MouseFinger"/>, never also as the mouse. A press ends in the form it began in, even
/// when the mode changes while the button is held. Real touches pass as touches in either mode.
/// </remarks>
public sealed class RawInput
{
    /// <summary>The finger that the mouse becomes in finger mode.</summary>
    public const int MouseFinger = 0;

    /// <summary>The second finger of a wheel pinch.</summary>
    public const int PinchFinger = 1;

    /// <summary>Distance between the two fingers when a wheel pinch begins, in screen units.</summary>
    public const float PinchStartSpan = 400;

    /// <summary>How much one wheel step widens the pinch; a step toward the user narrows it as much.</summary>
    public const float PinchStepFactor = 1.25f;

    /// <summary>Frames without a wheel turn after which the pinch fingers lift.</summary>
    public const int PinchHoldFrames = 18;

    readonly List<InputEvent> events = [];
    readonly PointerSnapshot snapshot = new();
    static readonly Action Unheard = static () => { };
    Vector2 pointer;
    bool pressHeld;
    PointerMode pressMode;
    bool pinching;
    float pinchSpan;
    Vector2 pinchCentre;
    float pendingWheel;
    int quietFrames;

    /// <summary>This frame's events in order, as the game hears them.</summary>
    public IReadOnlyList<InputEvent> Events => events;

    /// <summary>How the game hears the mouse; the level maker sets finger mode.</summary>
    public PointerMode PointerMode { get; set; }

    /// <summary>The mouse position after this frame's events; in finger mode it stays where the mouse last was heard.</summary>
    public Vector2 MousePosition => snapshot.MousePosition;

    /// <summary>Whether the left mouse button is down after this frame's events, as the game hears it.</summary>
    public bool MouseHeld => snapshot.MouseButtons[InputEvent.LeftButton];

    /// <summary>The fingers down after this frame's events, by number.</summary>
    public IReadOnlyDictionary<int, Vector2> Fingers => snapshot.Fingers;

    /// <summary>The pointer as this frame's events leave it; input actions read it after each change.</summary>
    internal PointerSnapshot Snapshot => snapshot;

    /// <summary>The input actions, which look at the pointer before the frame's events and after each change.</summary>
    internal IPointerListener? Listener { get; set; }

    internal void Begin(FrameInput input, double now)
    {
        events.Clear();
        var wheelThisFrame = false;
        if (pinching)
            ContinuePinch();
        foreach (var e in input.Events)
        {
            if (e.Kind == InputEventKind.Wheel)
                wheelThisFrame |= Route(e);
            else
                Route(e);
        }
        if (pinching && !wheelThisFrame && ++quietFrames >= PinchHoldFrames)
            EndPinch();
        var deltasCleared = snapshot.ClearDeltas();
        Listener?.BeforeEvents(now, deltasCleared);
        var changed = Listener?.Changed ?? Unheard;
        foreach (var e in events)
            snapshot.Apply(e, now, changed);
    }

    // Returns true for a wheel turn that drives the pinch.
    bool Route(InputEvent e)
    {
        var left = e.Button == InputEvent.LeftButton;
        switch (e.Kind)
        {
            case InputEventKind.MouseDown when left:
                pointer = e.Position;
                if (pressHeld)
                    return false;
                pressHeld = true;
                pressMode = PointerMode;
                if (pressMode == PointerMode.Finger)
                {
                    if (pinching)
                        EndPinch();
                    events.Add(InputEvent.TouchDown(MouseFinger, e.Position));
                }
                else
                    events.Add(e);
                return false;
            case InputEventKind.MouseUp when left:
                pointer = e.Position;
                if (!pressHeld)
                    return false;
                pressHeld = false;
                events.Add(pressMode == PointerMode.Finger ? InputEvent.TouchUp(MouseFinger, e.Position) : e);
                return false;
            case InputEventKind.MouseMove:
                pointer = e.Position;
                var asFinger = pressHeld ? pressMode == PointerMode.Finger : PointerMode == PointerMode.Finger;
                if (!asFinger)
                    events.Add(e);
                else if (pressHeld)
                    events.Add(InputEvent.TouchMove(MouseFinger, e.Position));
                // A finger does not hover: moves between presses are not heard in finger mode.
                return false;
            case InputEventKind.Wheel:
                pointer = e.Position;
                if (PointerMode != PointerMode.Finger)
                {
                    events.Add(e);
                    return false;
                }
                if (pressHeld)
                    return false;
                if (!pinching)
                    StartPinch();
                // The fingers move on the next frame, so that the game first sees where the pinch began.
                pendingWheel += e.Delta.Y;
                return true;
            default:
                events.Add(e);
                return false;
        }
    }

    void StartPinch()
    {
        pinching = true;
        pinchSpan = PinchStartSpan;
        pinchCentre = pointer;
        pendingWheel = 0;
        quietFrames = 0;
        events.Add(InputEvent.TouchDown(MouseFinger, PinchPoint(-1)));
        events.Add(InputEvent.TouchDown(PinchFinger, PinchPoint(1)));
    }

    void ContinuePinch()
    {
        if (PointerMode != PointerMode.Finger)
        {
            EndPinch();
            return;
        }
        if (pendingWheel == 0)
            return;
        quietFrames = 0;
        pinchSpan = Math.Clamp(pinchSpan * MathF.Pow(PinchStepFactor, pendingWheel), 50, 4000);
        pendingWheel = 0;
        events.Add(InputEvent.TouchMove(MouseFinger, PinchPoint(-1)));
        events.Add(InputEvent.TouchMove(PinchFinger, PinchPoint(1)));
    }

    void EndPinch()
    {
        pinching = false;
        pendingWheel = 0;
        events.Add(InputEvent.TouchUp(MouseFinger, PinchPoint(-1)));
        events.Add(InputEvent.TouchUp(PinchFinger, PinchPoint(1)));
    }

    Vector2 PinchPoint(int side) => pinchCentre + new Vector2(side * pinchSpan / 2, 0);
}

/// <summary>Hears the pointer snapshot change as the frame's events are applied to it.</summary>
internal interface IPointerListener
{
    /// <summary>Before the frame's events, once the deltas of the last frame have returned to zero.</summary>
    void BeforeEvents(double now, bool deltasCleared);

    /// <summary>Called after each change of the snapshot; it must not throw.</summary>
    Action Changed { get; }
}
