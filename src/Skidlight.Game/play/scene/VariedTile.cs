using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A floor tile that shows one of a few pictures chosen by its cell, so that the ground does not repeat.</summary>
public sealed class VariedTile(string name, IReadOnlyList<Sprite?> variants) : Tile(name)
{
    /// <inheritdoc/>
    public override Sprite? SpriteAt(Tilemap map, Int3 cell)
    {
        // A fixed hash of the cell: the same level always looks the same.
        var h = unchecked((uint)(cell.X * 73856093) ^ (uint)(cell.Y * 19349663));
        return variants[(int)(h % (uint)variants.Count)];
    }
}
