namespace Skidlight.Engine;

/// <summary>The physics layers: an object's layer is a number, and the game keeps its own numbers.</summary>
public static class PhysicsLayers
{
    /// <summary>How many layers there are.</summary>
    public const int Count = 32;
}
