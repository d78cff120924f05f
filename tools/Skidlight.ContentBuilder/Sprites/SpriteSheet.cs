using System.Numerics;

namespace Skidlight.ContentBuilder;

/// <summary>The sprites of one source sheet, in source order.</summary>
public sealed record SpriteSheet(string Name, IReadOnlyList<SpriteSource> Sprites);

/// <summary>One sprite as the grid gave it: RGBA pixels from the top-left row, a pivot and a 9-slice border.</summary>
public sealed record SpriteSource(
    string Name,
    int Line,
    int Width,
    int Height,
    byte[] Rgba,
    Vector2 Pivot,
    int[] Border
);
