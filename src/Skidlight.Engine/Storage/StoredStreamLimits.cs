namespace Skidlight.Engine;

/// <summary>Bounds on what one read may take, so that a damaged or hostile file fails quickly instead of exhausting the machine.</summary>
public sealed record StoredStreamLimits
{
    /// <summary>The limits for the game's own files: saves, tables and map batches stay far below them.</summary>
    public static StoredStreamLimits Default { get; } = new();

    /// <summary>Most bytes a stream may have. The decoder holds every record at once, and a stream of the smallest records
    /// takes about twenty times its length in memory, so this also bounds what a hostile stream can make it allocate.</summary>
    public int MaxBytes { get; init; } = 8 * 1024 * 1024;

    /// <summary>Most objects nested inside one another, counted along the path from the root.</summary>
    public int MaxDepth { get; init; } = 64;

    /// <summary>Most objects and array elements built in one read.</summary>
    public int MaxItems { get; init; } = 4_000_000;
}
