using Skidlight.Engine;

namespace Skidlight.ContentBuilder;

/// <summary>Packs a sheet's sprites into one atlas picture and its index.</summary>
/// <remarks>
/// Each sprite is framed by a copy of its own edge pixels, so that a tile drawn at a fractional position
/// samples its own colour at the border rather than its neighbour's or the gap, and walls show no seams.
/// </remarks>
public static class AtlasPacker
{
    /// <summary>Pixels of copied edge around each sprite.</summary>
    public const int Extrude = 1;

    /// <summary>The widest atlas that the packer makes before it gives up.</summary>
    public const int MaxSide = 2048;

    /// <summary>Texture pixels per world unit: a 16-pixel tile is 2 units.</summary>
    public const float PixelsPerUnit = 8;

    /// <summary>Packs the sheet; the index names the picture file.</summary>
    /// <exception cref="ContentError">The sprites do not fit into the largest atlas.</exception>
    public static (Texture Atlas, AtlasIndex Index) Pack(string file, SpriteSheet sheet, string textureName)
    {
        // Tall sprites first on shelves of falling height; ties by name keep the layout stable between builds.
        var order = sheet.Sprites.OrderByDescending(s => s.Height).ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        var area = order.Sum(s => (s.Width + 2 * Extrude) * (s.Height + 2 * Extrude));
        var widest = order.Max(s => s.Width + 2 * Extrude);
        var width = 64;
        while (width < widest || width * width < area)
            width *= 2;
        if (width > MaxSide)
            throw new ContentError(file, 0, $"the sprites need an atlas wider than {MaxSide} pixels; split the sheet.");
        var places = new Dictionary<SpriteSource, (int X, int Y)>();
        int x = 0,
            y = 0,
            shelf = 0;
        foreach (var s in order)
        {
            var w = s.Width + 2 * Extrude;
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            places[s] = (x + Extrude, y + Extrude);
            x += w;
            shelf = Math.Max(shelf, s.Height + 2 * Extrude);
        }
        var height = y + shelf;
        if (height > MaxSide)
            throw new ContentError(
                file,
                0,
                $"the sprites need an atlas taller than {MaxSide} pixels; split the sheet."
            );
        var atlas = new Texture(width, height);
        foreach (var (s, p) in places)
            Blit(atlas, s, p.X, p.Y);
        var entries = sheet.Sprites.Select(s => new AtlasEntry
        {
            Name = s.Name,
            X = places[s].X,
            Y = places[s].Y,
            Width = s.Width,
            Height = s.Height,
            Pivot = [s.Pivot.X, s.Pivot.Y],
            Border = s.Border,
        });
        var index = new AtlasIndex
        {
            Sheet = sheet.Name,
            Texture = textureName,
            PixelsPerUnit = PixelsPerUnit,
            Sprites = entries.ToList(),
        };
        return (atlas, index);
    }

    static void Blit(Texture atlas, SpriteSource s, int left, int top)
    {
        for (var y = -Extrude; y < s.Height + Extrude; y++)
        for (var x = -Extrude; x < s.Width + Extrude; x++)
        {
            var sx = Math.Clamp(x, 0, s.Width - 1);
            var sy = Math.Clamp(y, 0, s.Height - 1);
            Array.Copy(s.Rgba, (sy * s.Width + sx) * 4, atlas.Pixels, ((top + y) * atlas.Width + left + x) * 4, 4);
        }
    }
}
