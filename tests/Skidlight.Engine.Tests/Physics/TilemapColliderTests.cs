using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Physics;

public class TilemapColliderTests
{
    static readonly Tile Hedge = new("hedge") { Collider = TileCollider.Grid };
    static readonly Tile Moss = new("moss");

    static (SceneObject Grid, Tilemap Map, TilemapCollider Collider) Level(PhysicsWorld w)
    {
        var grid = w.Place("Grid", 0, 0);
        grid.AddComponent<Grid>().CellSize = new(2, 2, 0);
        var walls = w.Place("Wallmap", 0, 0, layer: PhysicsWorld.Layer("Wall"));
        walls.Tag = "Wall";
        walls.Transform.SetParent(grid.Transform);
        var map = walls.AddComponent<Tilemap>();
        var collider = walls.AddComponent<TilemapCollider>();
        return (grid, map, collider);
    }

    [Fact]
    public void Each_grid_tile_collides_as_its_cell_and_other_tiles_do_not()
    {
        using var w = new PhysicsWorld();
        var (_, map, walls) = Level(w);
        map.SetTile(new(1, 0), Hedge);
        map.SetTile(new(1, 1), Hedge);
        map.SetTile(new(3, 0), Moss);

        // A hero resting in the middle of cell (0, 0) probes one unit to the right.
        var found = w.Physics.OverlapCircle(new(2, 1), 0.2f, w.Mask("Wall"));
        Assert.Same(walls, found);
        Assert.Equal("Wall", found!.Tag);
        Assert.Null(w.Physics.OverlapCircle(new(7, 1), 0.2f, w.Mask("Wall")));
        Assert.Null(w.Physics.OverlapCircle(new(1, 1), 0.2f, w.Mask("Obstacle")));

        // A block in the cell beside the wall only shares an edge with it.
        var block = w.Box(1, 1, 2, 2, "block");
        Assert.Empty(w.OverlapsOf(block));
        // Touching two tiles, the tilemap is still one hit.
        var tall = w.Box(3, 2, 2, 3, "tall");
        Assert.Equal(["Wallmap"], w.OverlapsOf(tall));
        Assert.Equal(["tall"], w.OverlapsOf(walls));
    }

    [Fact]
    public void Changed_tiles_and_a_moved_grid_are_seen_by_the_next_query()
    {
        using var w = new PhysicsWorld();
        var (grid, map, walls) = Level(w);
        map.SetTile(new(1, 0), Hedge);
        Assert.Same(walls, w.At(new(3, 1), LayerMask.Everything));

        map.SetTile(new(1, 0), null);
        Assert.Null(w.At(new(3, 1), LayerMask.Everything));
        map.SetTile(new(5, 5), Hedge);
        Assert.Same(walls, w.At(new(11, 11), LayerMask.Everything));

        grid.Transform.Position = new(100, 0, 0);
        Assert.Null(w.At(new(11, 11), LayerMask.Everything));
        Assert.Same(walls, w.At(new(111, 11), LayerMask.Everything));

        // A grid turned a quarter lays cell (5, 5) out at x -12..-10 from its origin.
        grid.Transform.Rotation = VectorMath.Euler(0, 0, 90);
        Assert.Equal(new RectF(88, 10, 2, 2), walls.WorldBounds);
    }
}
