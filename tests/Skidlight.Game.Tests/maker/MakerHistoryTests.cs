/*
 * Drives the level maker through taps, drags and its floating widget, and checks that erasing,
 * moving, cancelling and undoing keep the map's objects whole. A MakerSession opens the maker,
 * either on a draft of placed objects or without one, and its driver performs the gestures.
 * Results are then read from the tilemaps, the objects' parameters and the undo history. Edits
 * build on one another within a test, so the order of gestures matters: an extra or missing
 * history entry shifts what the next undo takes back.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker;

public sealed class MakerHistoryTests
{
    static readonly double[] BatRoute = [1, 0, 7, 0.25];
    static readonly double[] TrapTiming = [1.7, 9];

    /// <summary>
    /// The objects sit on three different tilemaps and carry four, one and two parameters, so
    /// values restored to the wrong object show up at once.
    /// </summary>
    static PrefabMapData Objects() =>
        MakerSession.Draft(
            (TilemapName.MonsterMap, "Bat", 12, 16, BatRoute),
            (TilemapName.InterActMap, "Portal", 10, 14, [3]),
            (TilemapName.TrapActMap, "ArrowTrap", 14, 18, TrapTiming)
        );

    static void AssertParameters(double[] expected, float[]? actual)
    {
        Assert.NotNull(actual);
        // The maker keeps floats: 1.7 comes back as about 1.70000005, so an exact comparison with
        // the double would fail. The lengths must still match.
        Assert.Equal(expected, actual.Select(v => (double)v), (a, b) => Math.Abs(a - b) < 1e-4);
    }

    [Fact]
    public void Undoing_an_erase_brings_back_each_object_with_its_own_parameters()
    {
        using var session = new MakerSession(Objects());
        var maker = session.Maker;
        maker.Tap(PaletteAssets.EraserName);
        maker.Click(12, 16);
        maker.Click(10, 14);
        maker.Click(14, 18);
        Assert.Null(MakerSession.ParametersAt(TilemapName.MonsterMap, 12, 16));
        // One undo for each erase. The history being empty afterwards also shows that opening the
        // draft recorded nothing.
        for (var i = 0; i < 3; i++)
            maker.Tap("Btn_Undo");
        AssertParameters(BatRoute, MakerSession.ParametersAt(TilemapName.MonsterMap, 12, 16));
        AssertParameters([3], MakerSession.ParametersAt(TilemapName.InterActMap, 10, 14));
        AssertParameters(TrapTiming, MakerSession.ParametersAt(TilemapName.TrapActMap, 14, 18));
        Assert.False(MakerSession.History.CanUndo);
    }

    [Fact]
    public void A_moved_cancelled_or_unmoved_object_keeps_its_parameters()
    {
        using var session = new MakerSession(Objects());
        var maker = session.Maker;
        maker.LongPress(12, 16);
        maker.Drag(12, 16, 12, 18);
        maker.Widget(SimpleEditTool.SetName);
        AssertParameters(BatRoute, MakerSession.ParametersAt(TilemapName.MonsterMap, 12, 18));

        // This cancelled lift must add no history entry, or the single undo below would act on it
        // instead of on the bat's move.
        maker.LongPress(10, 14);
        maker.Widget(SimpleEditTool.CancelName);
        AssertParameters([3], MakerSession.ParametersAt(TilemapName.InterActMap, 10, 14));

        // One undo takes the move back as a whole: the bat stands on its old cell with its own route.
        maker.Tap("Btn_Undo");
        Assert.Null(MakerSession.ParametersAt(TilemapName.MonsterMap, 12, 18));
        AssertParameters(BatRoute, MakerSession.ParametersAt(TilemapName.MonsterMap, 12, 16));
        Assert.False(MakerSession.History.CanUndo);
    }

    [Theory]
    [InlineData("Ladder", 12, 16)]
    [InlineData("Portal", 10, 14)]
    [InlineData("ArrowTrap", 14, 18)]
    public void A_lift_given_up_leaves_nothing_of_the_lifted_piece_to_the_next_one_placed(string kind, int x, int y)
    {
        using var session = new MakerSession(
            MakerSession.Draft(
                (TilemapName.InterActMap, "Ladder", 12, 16, [3, 1, 5, 1]),
                (TilemapName.InterActMap, "Portal", 10, 14, [3]),
                (TilemapName.TrapActMap, "ArrowTrap", 14, 18, TrapTiming)
            )
        );
        var maker = session.Maker;
        maker.Tap("Toggle_machine");
        maker.Tap("Bat");
        maker.Click(10, 20);
        // What a bat gets when placed before any lift. It is the yardstick for the bat placed
        // after the cancelled one.
        var template = MakerSession.ParametersAt(TilemapName.MonsterMap, 10, 20);
        maker.Tap("Btn_Cam");

        maker.LongPress(x, y);
        // Proves that the press really lifted the piece. Otherwise the test could pass without
        // anything having been given up.
        Assert.Equal(EditMode.IndividualEdit, MakerDriver.Maker.CurEditMode);
        maker.Widget(SimpleEditTool.CancelName);
        Assert.Equal(
            kind,
            MakerDriver.ObjectAt(kind == "ArrowTrap" ? TilemapName.TrapActMap : TilemapName.InterActMap, x, y)
        );

        maker.Tap("Toggle_machine");
        maker.Tap("Bat");
        maker.Click(12, 20);
        AssertParameters(
            [.. template!.Select(v => (double)v)],
            MakerSession.ParametersAt(TilemapName.MonsterMap, 12, 20)
        );
        // A rotation left over from the lifted piece would turn the next one placed, so the
        // drawing angle must be back at zero.
        Assert.Equal(Vector3.Zero, MakerDriver.Maker.buildingCreator!.CurDrawEulerAngle);
    }

    // Each eye of the map with the cell of its linked trigger area, null when it has none or the link is one-sided.
    static List<(Int3 Eye, Int3? Area)> Pairs()
    {
        var grid = MakerDriver.Maker.grid!;
        var areas = MakerDriver.Map(TilemapName.TriggerMap).Transform.Children.ToList();
        // Sorted by x and then y, so comparisons do not depend on the order of the map's children:
        // (10,16) comes before (10,19).
        return
        [
            .. MakerDriver
                .Map(TilemapName.MonsterMap)
                .Transform.Children.Where(c => MapKinds.IsEye(c.SceneObject.Name))
                .Select(e =>
                {
                    var area = e.SceneObject.GetComponent<TrackEye>()!.LinkTrackEyeAct;
                    // The area must also still be a child of the trigger map, so a link to one
                    // that was taken off the map counts as none.
                    var whole =
                        area is not null
                        && areas.Contains(area)
                        && area.SceneObject.GetComponent<TrackEyeAct>()!.LinkTrackEye == e;
                    return (grid.WorldToCell(e.Position), whole ? grid.WorldToCell(area!.Position) : (Int3?)null);
                })
                .OrderBy(p => p.Item1.X)
                .ThenBy(p => p.Item1.Y),
        ];
    }

    [Fact]
    public void Eyes_keep_their_one_trigger_area_through_lifts_given_up_moves_quick_erases_and_undo()
    {
        using var session = new MakerSession();
        var game = session.Game;
        var maker = session.Maker;
        void Eye(int x, int y)
        {
            maker.Tap("Toggle_machine");
            maker.Tap("Eye");
            maker.Click(x, y);
            maker.Widget(SimpleEditTool.SetName);
        }
        void Check(string after, params (Int3, Int3?)[] expected)
        {
            game.Run(2);
            Assert.True(expected.SequenceEqual(Pairs()), $"after {after}: {string.Join(" ", Pairs())}");
            // Pairs starts from the eyes and cannot see an area that no eye links to. Counting the
            // trigger map's children catches such leftovers.
            Assert.Equal(expected.Length, MakerDriver.Map(TilemapName.TriggerMap).Transform.ChildCount);
        }
        // A new eye puts its trigger area two cells to its right, so (10,16) brings (12,16).
        Eye(10, 16);
        Eye(10, 19);
        Check("pairing", (new(10, 16), new Int3(12, 16)), (new(10, 19), new Int3(12, 19)));

        maker.Tap("Btn_Cam");
        // The first lift takes an eye and the second a trigger area, since cancelling has to
        // restore the link from either end.
        foreach (var (x, y) in new[] { (10, 16), (12, 19) })
        {
            maker.LongPress(x, y);
            maker.Widget(SimpleEditTool.CancelName);
            Check($"a lift of {x},{y} given up", (new(10, 16), new Int3(12, 16)), (new(10, 19), new Int3(12, 19)));
        }

        // Moving one half leaves its partner in place: the first eye goes down to (10,14) while
        // its area stays at (12,16), and the second area goes to (13,20) while its eye stays at
        // (10,19).
        maker.LongPress(10, 16);
        maker.Drag(10, 16, 10, 14);
        maker.Widget(SimpleEditTool.SetName);
        maker.LongPress(12, 19);
        maker.Drag(12, 19, 13, 20);
        maker.Widget(SimpleEditTool.SetName);
        Check("two moves", (new(10, 14), new Int3(12, 16)), (new(10, 19), new Int3(13, 20)));

        // Two erases in quick succession take both pairs.
        maker.Tap("Toggle_Base");
        maker.Tap(PaletteAssets.EraserName);
        // The first click hits an eye and the second an area; either must take its partner along.
        maker.Click(10, 14);
        maker.Click(13, 20);
        Check("two erases");

        maker.Tap("Btn_Undo");
        maker.Tap("Btn_Undo");
        Check("the erases undone", (new(10, 14), new Int3(12, 16)), (new(10, 19), new Int3(13, 20)));
        // Steps back through the moves and placements, checking after each undo that no eye is
        // left without its area.
        while (MakerSession.History.CanUndo)
        {
            maker.Tap("Btn_Undo");
            game.Run(2);
            Assert.All(Pairs(), p => Assert.NotNull(p.Area));
        }
        Check("everything undone");
    }

    [Fact]
    public void Undoing_a_trigger_area_placed_on_another_takes_the_new_one_away()
    {
        using var session = new MakerSession();
        var maker = session.Maker;
        maker.Tap("Toggle_machine");
        maker.Tap("Eye");
        maker.Click(10, 16);
        maker.Widget(SimpleEditTool.SetName);
        // The second eye's area goes onto the first eye's area, which the rule table lets share the cell.
        maker.Tap("Eye");
        maker.Click(14, 16);
        // The eye at (14,16) brought its area to (16,16). It is dragged before the widget confirms
        // the placing, so the pair goes onto the map with its area already on (12,16).
        maker.Drag(16, 16, 12, 16);
        maker.Widget(SimpleEditTool.SetName);
        session.Game.Run(2);
        var areas = MakerDriver.Map(TilemapName.TriggerMap).Transform;
        Assert.Equal(2, Util.GetPrefabTiles(areas, new Int3(12, 16)).Count);
        maker.Tap("Btn_Undo");
        session.Game.Run(2);
        Assert.Equal(1, areas.ChildCount);
        // One area being left is not enough: it must be the first eye's own, linked both ways.
        // Taking the wrong one of the two on that cell would leave the count right and the pair
        // broken.
        Assert.Equal([(new Int3(10, 16), (Int3?)new Int3(12, 16))], Pairs());
    }

    [Fact]
    public void Back_in_the_maker_after_leaving_it_the_eraser_and_a_lift_still_take_the_piece_off_the_map()
    {
        using var session = new MakerSession(
            MakerSession.Draft(
                (TilemapName.InterActMap, "Bean", 12, 17, null),
                (TilemapName.MonsterMap, "Bat", 12, 16, BatRoute)
            )
        );
        var game = session.Game;
        var maker = session.Maker;
        maker.Tap(PaletteAssets.EraserName);
        maker.Click(12, 17);
        // Saved before leaving, because the draft is opened again below and the test goes on with
        // the bat in it.
        maker.Tap("Btn_Save");
        game.RunSeconds(1);
        maker.Tap("Btn_Close");
        game.RunUntil(() => RoadPlayer.Shows(WindowName.EditorConfirmWindow), 2, "the leave dialog opens");
        game.RunSeconds(0.4f);
        // In this dialog, Button-Cancel is the way out that leads to the community hub.
        game.Tap(MakerDriver.Named(WindowName.EditorConfirmWindow, "Button-Cancel"));
        game.RunUntil(() => RoadPlayer.Shows(WindowName.MainEditorWindow), 2, "the community hub opens");
        game.RunSeconds(0.4f);
        MakerEntry.OpenDraft(game, MakerSession.DraftKey);

        maker.LongPress(12, 16);
        // While lifted, the bat must be off the tilemap. If it stayed, setting it down at (12,18)
        // would leave two bats, which the count after the move would catch.
        Assert.Null(MakerDriver.ObjectAt(TilemapName.MonsterMap, 12, 16));
        maker.Drag(12, 16, 12, 18);
        maker.Widget(SimpleEditTool.SetName);
        Assert.Single(MakerDriver.Map(TilemapName.MonsterMap).Transform.Children);
        maker.Tap("Toggle_Base");
        maker.Tap(PaletteAssets.EraserName);
        maker.Click(12, 18);
        Assert.Empty(MakerDriver.Map(TilemapName.MonsterMap).Transform.Children);
    }

    [Fact]
    public void An_erase_that_removes_nothing_records_nothing_and_a_held_eraser_takes_only_the_top_entry()
    {
        using var session = new MakerSession(
            MakerSession.Draft(
                (TilemapName.Wallmap22, LevelTiles.WallName, 12, 16, null),
                (TilemapName.InterActMap, "Bean", 12, 16, null)
            )
        );
        var maker = session.Maker;
        maker.Tap(PaletteAssets.EraserName);
        // Both the click and the hold fall on empty cells, so neither may leave an entry that an
        // undo would spend on nothing.
        maker.Click(14, 14);
        maker.Hold(14, 16, 0.3f);
        Assert.False(MakerSession.History.CanUndo);

        // Held for a good many frames, short of the long press that lifts.
        maker.Hold(12, 16, 0.3f);
        Assert.Null(MakerDriver.ObjectAt(TilemapName.InterActMap, 12, 16));
        // The eraser stays down over many frames but takes one entry per press. The bean goes and
        // the wall under it stays.
        Assert.True(MakerDriver.Map(TilemapName.Wallmap22).HasTile(new Int3(12, 16)));
        maker.Tap("Btn_Undo");
        Assert.Equal("Bean", MakerDriver.ObjectAt(TilemapName.InterActMap, 12, 16));
        // A single undo empties the history, so the whole hold was recorded as one erase.
        Assert.False(MakerSession.History.CanUndo);
    }
}
