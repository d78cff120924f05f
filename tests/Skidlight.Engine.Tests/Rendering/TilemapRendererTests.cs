/*
 * Checks where a tilemap's tiles are drawn, how they are tinted, when their sprites are looked up
 * again and which are culled. MakeMap builds a grid with a tilemap and its renderer on a child
 * object, so moving the grid moves the tiles. The tests set tiles, run frames and inspect the
 * quads, while CountingTile shows whether a frame reused earlier work.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Rendering;

public class TilemapRendererTests
{
    sealed class CountingTile(string name, Sprite sprite) : Tile(name)
    {
        /// <summary>
        /// Goes up by one for each sprite lookup, so a frame that leaves it unchanged used the
        /// cached cells.
        /// </summary>
        public int Asked;

        public override Sprite? SpriteAt(Tilemap map, Int3 cell)
        {
            Asked++;
            return sprite;
        }
    }

    static (Grid Grid, Tilemap Map) MakeMap()
    {
        var grid = new SceneObject("Grid22").AddComponent(new Grid { CellSize = new Vector3(2, 2, 0) });
        var mapObject = new SceneObject("Wallmap22");
        mapObject.Transform.SetParent(grid.Transform);
        var map = mapObject.AddComponent<Tilemap>();
        mapObject.AddComponent<TilemapRenderer>();
        return (grid, map);
    }

    [Fact]
    public void Each_tile_draws_at_its_cell_anchor_tinted_by_the_tile_and_the_map()
    {
        using var s = new RenderScene();
        var (_, map) = MakeMap();
        var red = new Tile("wall") { Sprite = s.Tile16, Color = new Color(1, 0, 0, 1) };
        map.SetTile(new Int3(0, 0), red);
        map.SetTile(new Int3(-1, 2), new Tile("floor") { Sprite = s.Tile16 });
        map.SetTile(new Int3(3, 3), new Tile("empty"));
        map.Color = new Color(0.5f, 0.5f, 1, 0.5f);

        // Sorting by height makes the indices independent of draw order. The tile without a sprite
        // yields no quad, hence two from three tiles.
        var quads = s.Frame().Quads.OrderBy(q => q.P0.Y).ToList();

        Assert.Equal(2, quads.Count);
        // Cell (0, 0) is 2 units wide with its centre at (1, 1): 32 virtual units from the view centre.
        Assert.Equal(new Vector2(540, 960), quads[0].P0);
        Assert.Equal(new Vector2(604, 1024), quads[0].P2);
        Assert.Equal(new Color(0.5f, 0, 0, 0.5f), quads[0].Color);
        // Cell (-1, 2) starts at world (-2, 4): 540 - 64 = 476 and 960 + 128 = 1088.
        Assert.Equal(new Vector2(476, 1088), quads[1].P0);
        Assert.Equal(new Color(0.5f, 0.5f, 1, 0.5f), quads[1].Color);

        map.Color = Color.White;
        // A new map colour shows on the next frame; the height filter picks the untinted floor
        // tile at 1088.
        Assert.Equal(Color.White, s.Frame().Quads.Single(q => q.P0.Y > 1000).Color);
    }

    [Fact]
    public void Cells_are_worked_out_again_only_when_the_tiles_or_the_placement_change()
    {
        using var s = new RenderScene();
        var (grid, map) = MakeMap();
        var tile = new CountingTile("wall", s.Tile16);
        map.SetTile(new Int3(0, 0), tile);
        map.SetTile(new Int3(1, 0), tile);
        s.Frame();
        s.Frame();
        Assert.Equal(2, tile.Asked);

        map.SetTile(new Int3(2, 0), tile);
        var list = s.Frame();
        // One changed cell makes the whole map be asked again: 2 earlier lookups plus 3 tiles.
        // Moving the grid below costs 3 more.
        Assert.Equal(5, tile.Asked);
        Assert.Equal(3, list.Quads.Count);

        grid.Transform.Position = new Vector3(-2, 0, 0);
        list = s.Frame();
        Assert.Equal(8, tile.Asked);
        Assert.Equal(new Vector2(476, 960), list.Quads.MinBy(q => q.P0.X).P0);

        // Setting null empties the cell.
        map.SetTile(new Int3(1, 0), null);
        Assert.Equal(2, s.Frame().Quads.Count);
    }

    [Fact]
    public void Tiles_outside_the_view_are_not_drawn()
    {
        using var s = new RenderScene();
        var (_, map) = MakeMap();
        var tile = new Tile("wall") { Sprite = s.Tile16 };
        for (var x = -20; x < 20; x++)
            map.SetTile(new Int3(x, 0), tile);
        // The view is 33.75 units wide about the origin: cells -9 to 8 reach into it.
        Assert.Equal(18, s.Frame().Quads.Count);
        // At 3 pixels a unit the view is 1080 / 12 = 90 units wide, and the 40 tiles span just -40
        // to 40.
        s.Camera.AssetsPerUnit = 3;
        Assert.Equal(40, s.Frame().Quads.Count);
    }
}
