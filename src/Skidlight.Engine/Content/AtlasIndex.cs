using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skidlight.Engine;

/// <summary>The index of one sprite sheet's atlas, as the content builder writes it beside the PNG.</summary>
public sealed record AtlasIndex
{
    /// <summary>The version of this layout; a loader refuses one it does not know.</summary>
    public const int CurrentVersion = 1;

    /// <summary>The layout version.</summary>
    public int Version { get; init; } = CurrentVersion;

    /// <summary>The sheet's name, the middle part of every sprite's resource path.</summary>
    public string Sheet { get; init; } = "";

    /// <summary>The atlas picture's file name, in the same folder.</summary>
    public string Texture { get; init; } = "";

    /// <summary>Texture pixels per world unit of every sprite in the sheet.</summary>
    public float PixelsPerUnit { get; init; } = 8;

    /// <summary>The sprites in source order.</summary>
    public List<AtlasEntry> Sprites { get; init; } = [];

    /// <summary>The options shared by the writer and the reader, so the two cannot drift apart.</summary>
    public static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };
}

/// <summary>One sprite's place in the atlas: a rectangle from the top-left, a pivot and a 9-slice border.</summary>
public sealed record AtlasEntry
{
    /// <summary>The sprite's name within its sheet.</summary>
    public string Name { get; init; } = "";

    /// <summary>Left edge in atlas pixels.</summary>
    public int X { get; init; }

    /// <summary>Top edge in atlas pixels.</summary>
    public int Y { get; init; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; init; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; init; }

    /// <summary>The pivot as a fraction of the size from the lower left: x, y.</summary>
    public float[] Pivot { get; init; } = [0.5f, 0.5f];

    /// <summary>Unscaled edges in pixels: left, bottom, right, top.</summary>
    public int[] Border { get; init; } = [0, 0, 0, 0];
}
