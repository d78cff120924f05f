using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Collides as one box for every tile of the tilemap on the same object whose tile asks for it.</summary>
/// <remarks>
/// The boxes are the cells of the tilemap's grid, rebuilt when the tiles change. Queries report
/// the tilemap collider once however many of its tiles they touch; the caller finds the cell from
/// a position through the tilemap.
/// </remarks>
public sealed class TilemapCollider : Collider
{
    Tilemap? tilemap;
    Grid? grid;
    int builtVersion = -1;
    Vector3 builtCellSize;

    internal override bool ShapeOutdated =>
        (tilemap ??= GetComponent<Tilemap>()) is { } map
        && (map.Version != builtVersion || grid is null || grid.CellSize != builtCellSize);

    internal override void BuildParts()
    {
        tilemap ??= GetComponent<Tilemap>();
        grid = tilemap?.LayoutGrid;
        if (tilemap is null || grid is null)
            return;
        builtVersion = tilemap.Version;
        builtCellSize = grid.CellSize;
        // Tile positions come from the grid's transform, as they do when the tilemap is drawn.
        var m = Affine2.FromTransform(grid.Transform);
        var size = grid.CellSize.XY();
        foreach (var (cell, tile) in tilemap.Tiles)
        {
            if (tile.Collider != TileCollider.Grid)
                continue;
            var min = grid.CellToLocal(cell).XY();
            AddBox(m, min, min + size);
        }
    }
}
