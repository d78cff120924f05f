namespace Skidlight.Engine;

/// <summary>Clips every descendant to this object's rectangle, for drawing and for the pointer.</summary>
/// <remarks>The clip is the rectangle's axis-aligned bounds on the screen; nested masks intersect.</remarks>
public sealed class RectMask : Behaviour { }
