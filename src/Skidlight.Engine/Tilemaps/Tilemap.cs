using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The cells that a tilemap's tiles cover: min inclusive, max exclusive.</summary>
public readonly record struct CellBounds(Int3 Min, Int3 Max)
{
    /// <summary>The number of cells along each axis.</summary>
    public Int3 Size => Max - Min;
}

/// <summary>Tiles set, read and cleared by cell, laid out by the grid that is its parent.</summary>
public sealed class Tilemap : Behaviour
{
    readonly Dictionary<Int3, Tile> tiles = [];
    CellBounds? bounds;

    /// <summary>Counts changes to the tiles, so that renderers and colliders know to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>The tint of every tile.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where in a cell a tile's sprite sits, as a fraction of the cell.</summary>
    public Vector3 TileAnchor { get; set; } = new(0.5f, 0.5f, 0);

    /// <summary>The grid that lays this tilemap out: the nearest one above it.</summary>
    public Grid? LayoutGrid
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<Grid>() is { } g)
                    return g;
            return null;
        }
    }

    /// <summary>How many cells hold a tile.</summary>
    public int TileCount => tiles.Count;

    /// <summary>The cells that hold tiles, in no fixed order.</summary>
    public IEnumerable<KeyValuePair<Int3, Tile>> Tiles => tiles;

    /// <summary>The smallest box of cells that holds every tile; empty at the origin when there are none.</summary>
    public CellBounds CellBounds
    {
        get
        {
            if (bounds is { } b)
                return b;
            if (tiles.Count == 0)
                return (bounds = new CellBounds(Int3.Zero, Int3.Zero)).Value;
            int x0 = int.MaxValue,
                y0 = int.MaxValue,
                z0 = int.MaxValue,
                x1 = int.MinValue,
                y1 = int.MinValue,
                z1 = int.MinValue;
            foreach (var c in tiles.Keys)
            {
                x0 = Math.Min(x0, c.X);
                y0 = Math.Min(y0, c.Y);
                z0 = Math.Min(z0, c.Z);
                x1 = Math.Max(x1, c.X);
                y1 = Math.Max(y1, c.Y);
                z1 = Math.Max(z1, c.Z);
            }
            return (bounds = new CellBounds(new(x0, y0, z0), new(x1 + 1, y1 + 1, z1 + 1))).Value;
        }
    }

    /// <summary>The tile in the cell, or null.</summary>
    public Tile? GetTile(Int3 cell) => tiles.GetValueOrDefault(cell);

    /// <summary>Whether the cell holds a tile.</summary>
    public bool HasTile(Int3 cell) => tiles.ContainsKey(cell);

    /// <summary>Puts a tile in the cell, or clears it with null.</summary>
    public void SetTile(Int3 cell, Tile? tile)
    {
        if (tile is null)
        {
            if (!tiles.Remove(cell))
                return;
        }
        else
        {
            if (tiles.TryGetValue(cell, out var old) && old == tile)
                return;
            tiles[cell] = tile;
        }
        bounds = null;
        Version++;
    }

    /// <summary>Removes every tile.</summary>
    public void ClearAllTiles()
    {
        if (tiles.Count == 0)
            return;
        tiles.Clear();
        bounds = null;
        Version++;
    }

    /// <summary>The cell under a world position.</summary>
    public Int3 WorldToCell(Vector3 world) => Grid.WorldToCell(world);

    /// <summary>The world position of a cell's lower-left corner.</summary>
    public Vector3 CellToWorld(Int3 cell) => Grid.CellToWorld(cell);

    /// <summary>The world position of a cell's centre.</summary>
    public Vector3 GetCellCenterWorld(Int3 cell) => Grid.GetCellCenterWorld(cell);

    /// <summary>The world position where a tile's sprite sits in the cell.</summary>
    public Vector3 GetAnchorWorld(Int3 cell) =>
        Grid.Transform.TransformPoint(
            Grid.CellToLocalInterpolated(new Vector3(cell.X + TileAnchor.X, cell.Y + TileAnchor.Y, cell.Z))
        );

    Grid Grid => LayoutGrid ?? throw new InvalidOperationException($"The tilemap \"{Name}\" has no grid above it.");
}
