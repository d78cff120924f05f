namespace Skidlight.Engine;

/// <summary>What tells a tap from a press and a drag from a tap, for the input actions and the UI alike.</summary>
/// <remarks>One set, so that a control and an action never disagree about the same touch.</remarks>
public static class PointerRules
{
    /// <summary>Longest press, in seconds, that still makes a tap.</summary>
    public const double TapTime = 0.2;

    /// <summary>Farthest a finger may wander, in screen units, and still tap.</summary>
    public const float TapRadius = 40;

    /// <summary>How far a pressed pointer moves, in screen units, before a drag begins.</summary>
    public const float DragThreshold = 20;
}
