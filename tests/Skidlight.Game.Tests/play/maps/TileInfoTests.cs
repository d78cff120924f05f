/*
 * Checks what a TileInfo records when it is built from a scene object on a grid, and when it is
 * built from a painted tile's values. LevelGrid and Placed set up the scene, the test adds
 * components or children, and MapText turns the records into short texts to compare.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.maps;

public class TileInfoTests
{
    // The level scene's grid: at (1, 1) under the root, with cells of 2 units, so cell centres are even in the world.
    static Grid LevelGrid()
    {
        var grid = new SceneObject("Grid22").AddComponent<Grid>();
        grid.CellSize = new Vector3(2, 2, 0);
        grid.Transform.Position = new Vector3(1, 1, 0);
        return grid;
    }

    static Transform Placed(Grid grid, string name, Int3 cell)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(grid.Transform);
        // Set after the parent, so that the final world position is the cell's centre whatever
        // parenting does.
        o.Transform.Position = grid.GetCellCenterWorld(cell);
        return o.Transform;
    }

    [Fact]
    public void A_placed_object_records_its_cell_and_the_parameters_of_its_components()
    {
        using var game = new GameTestApp();
        var grid = LevelGrid();

        var ladder = Placed(grid, "Ladder", new Int3(1, 2));
        var l = ladder.SceneObject.AddComponent<Ladder>();
        (l.num, l.instanDirection, l.spd, l.waitTime) = (3, Ladder.InstanDirection.Up, 5, 1);

        // The portal's parameter comes from the child whose name is a number: "12" gives [12],
        // while "Sprite" adds nothing.
        var portal = Placed(grid, "Portal", new Int3(-3, 0));
        foreach (var child in new[] { "Sprite", "12" })
            new SceneObject(child).Transform.SetParent(portal);

        // An eye finds its trigger area and its picture as it is made, as from its template.
        var eye = Placed(grid, "Eye_2", new Int3(4, 4));
        var trigger = new SceneObject("Trigger").Transform;
        trigger.SetParent(eye);
        // This offset supplies the last three of the eye's parameters, after speed and wait time:
        // [3,0.5,0,4,0].
        trigger.LocalPosition = new Vector3(0, 4, 0);
        new SceneObject("Sprite").Transform.SetParent(eye);
        var e = eye.SceneObject.AddComponent<TrackEye>();
        (e.spd, e.waitTime) = (3, 0.5f);

        // With no component and no children there are no parameters, so its text must end without
        // brackets.
        var bean = Placed(grid, "Bean", new Int3(0, 0));

        // Grid origin, whole cells and half a cell add up: 1 + 1*2 + 1 = 4 across and 1 + 2*2 + 1
        // = 6 up.
        Assert.Equal(new Vector3(4, 6, 0), ladder.Position);
        Assert.Equal(
            ["Ladder (1,2,0) [3,2,5,1]", "Portal (-3,0,0) [12]", "Eye_2 (4,4,0) [3,0.5,0,4,0]", "Bean (0,0,0)"],
            new[] { ladder, portal, eye, bean }.Select(t => MapText.Of(new TileInfo(grid, t, t.SceneObject.Name)))
        );
    }

    [Fact]
    public void A_painted_tile_has_no_rotation_and_no_parameters()
    {
        var tile = new TileInfo(new Int3(2, 9), Vector3.Zero, "NormalWall", true);

        Assert.Equal("NormalWall (2,9,0) tile", MapText.Of(tile));
        Assert.Null(tile.extraInfo);
    }
}
