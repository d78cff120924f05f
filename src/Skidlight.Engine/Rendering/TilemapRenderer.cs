using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Draws the tilemap on the same object: each cell's sprite at its anchor, tinted by the tile and the map.</summary>
/// <remarks>
/// The world corners of every cell are kept between frames and worked out again only when the
/// tiles or the placement change, because maps change rarely and are drawn every frame.
/// </remarks>
public sealed class TilemapRenderer : Renderer
{
    readonly List<CachedTile> cache = [];
    Tilemap? tilemap;
    int builtVersion = -1;
    int builtChange = -1;
    Grid? builtGrid;
    Vector3 builtCellSize;
    Vector3 builtAnchor;

    internal override void Draw(WorldPainter painter)
    {
        if (!tilemap.IsAlive())
            tilemap = GetComponent<Tilemap>();
        if (tilemap is null || tilemap.LayoutGrid is not { } grid)
            return;
        if (
            builtVersion != tilemap.Version
            || builtChange != Transform.ChangeCount
            || builtGrid != grid
            || builtCellSize != grid.CellSize
            || builtAnchor != tilemap.TileAnchor
        )
            Rebuild(tilemap, grid, painter);
        var view = painter.ViewBounds;
        var tint = tilemap.Color;
        foreach (var t in cache)
            if (t.Bounds.Overlaps(view))
                painter.AddWorld(t.P0, t.P1, t.P2, t.P3, t.Texture, t.Source, t.Color * tint);
    }

    void Rebuild(Tilemap map, Grid grid, WorldPainter painter)
    {
        cache.Clear();
        var linear = Transform.LocalToWorld;
        linear.Translation = Vector3.Zero;
        foreach (var (cell, tile) in map.Tiles)
        {
            if (tile.SpriteAt(map, cell) is not { } sprite)
                continue;
            var anchor = map.GetAnchorWorld(cell).XY();
            var min = -sprite.Pivot * sprite.WorldSize;
            var max = min + sprite.WorldSize;
            var p0 = anchor + Vector2.Transform(min, linear);
            var p1 = anchor + Vector2.Transform(new Vector2(max.X, min.Y), linear);
            var p2 = anchor + Vector2.Transform(max, linear);
            var p3 = anchor + Vector2.Transform(new Vector2(min.X, max.Y), linear);
            var bounds = RectF.FromMinMax(
                Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)),
                Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3))
            );
            cache.Add(new(p0, p1, p2, p3, bounds, painter.TextureId(sprite.Texture), sprite.Rect, tile.Color));
        }
        // Upper rows first, so that a tile taller than its cell overlaps the row behind it, the same way every run.
        cache.Sort(static (a, b) => a.P0.Y != b.P0.Y ? b.P0.Y.CompareTo(a.P0.Y) : a.P0.X.CompareTo(b.P0.X));
        builtVersion = map.Version;
        builtChange = Transform.ChangeCount;
        builtGrid = grid;
        builtCellSize = grid.CellSize;
        builtAnchor = map.TileAnchor;
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        base.OnCopied(map);
        builtVersion = -1;
        tilemap = null;
    }

    readonly record struct CachedTile(
        Vector2 P0,
        Vector2 P1,
        Vector2 P2,
        Vector2 P3,
        RectF Bounds,
        int Texture,
        RectF Source,
        Color Color
    );
}
