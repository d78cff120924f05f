using System.Numerics;

namespace Skidlight.Engine;

/// <summary>What the host hands to one frame.</summary>
public sealed class FrameInput
{
    /// <summary>No events, the standard screen.</summary>
    public static readonly FrameInput Empty = new();

    /// <summary>The events since the last frame, in the order they happened.</summary>
    public List<InputEvent> Events { get; } = [];
}

/// <summary>What one frame gives back to the host.</summary>
public sealed class FrameOutput
{
    /// <summary>The quads to draw.</summary>
    public DrawList Draw { get; } = new();

    /// <summary>The sound commands to carry out, in order.</summary>
    public List<SoundCommand> Sound { get; } = [];

    internal void Clear() => Sound.Clear();
}
