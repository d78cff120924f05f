/*
 * Checks the maker's screen by feeding it pointer and wheel events and reading back the camera,
 * the tilemaps, the toast and the selected brush. A test opens its own MakerSession, empty or from
 * a draft, acts through MakerDriver or raw InputEvent frames, and lets frames run where an action
 * needs time to settle. Raw frames serve where timing matters, such as a wheel pinch that is held
 * or a stroke that jumps cells between two frames. Photographed helps the thumbnail test by
 * recording the camera at the moment the screen is read.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker;

public sealed class MakerScreenTests
{
    /// <summary>
    /// Read live from the maker; a value kept in a variable is a copy, so panning shows as a
    /// difference between two readings.
    /// </summary>
    static Vector3 Focus => MakerDriver.Maker.editFocusPoint!.Position;

    [Fact]
    public void The_wheel_pinches_the_zoom_within_its_limits_and_a_drag_in_look_mode_pans_inside_the_map()
    {
        using var session = new MakerSession();
        var game = session.Game;
        var camera = Camera.Main!;
        var start = camera.AssetsPerUnit;
        var over = MakerDriver.Cell(14, 16);
        game.Frame(InputEvent.MouseMove(over), InputEvent.Wheel(over, 1));
        game.Run(3);
        Assert.Equal(start + 1, camera.AssetsPerUnit);
        for (var i = 0; i < 30; i++)
            game.Frame(InputEvent.Wheel(over, 1));
        Assert.Equal(12, camera.AssetsPerUnit);
        // The wheel acts as a two-finger pinch, and the pause lets it end before the next one
        // starts.
        game.Run(30);
        // Fingers can only come so close: each pinch of the wheel narrows by two steps at most.
        for (var pinch = 0; pinch < 5; pinch++)
        {
            for (var i = 0; i < 10; i++)
                game.Frame(InputEvent.Wheel(over, -1));
            game.Run(30);
        }
        // Five pinches of two steps could go from 12 down to 2, so stopping at 4 shows the lower
        // limit.
        Assert.Equal(4, camera.AssetsPerUnit);

        // A drag to the right moves the view left, and no drag leaves the map's extent.
        var before = Focus;
        session.Maker.Drag(14, 16, 16, 16);
        Assert.True(Focus.X < before.X, $"{Focus} after {before}");
        // Twelve strokes of 480 pixels to the right push the view against the left edge, where X
        // has to stop at exactly 0.
        for (var i = 0; i < 12; i++)
        {
            var from = new Vector2(540, 1200);
            game.Frame(InputEvent.MouseMove(from), InputEvent.MouseDown(from));
            for (var step = 1; step <= 6; step++)
                game.Frame(InputEvent.MouseMove(from + new Vector2(step * 80, 0)));
            game.Frame(InputEvent.MouseUp(from + new Vector2(480, 0)));
        }
        Assert.Equal(0, Focus.X);
        Assert.Equal(0, Focus.Z);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("NormalStingTrap")]
    [InlineData("NormalWall")]
    public void A_wheel_zoom_held_beside_a_piece_neither_lifts_nor_places_nor_pans(string? brush)
    {
        // A block of walls, and spikes on its middle row, so that the finger lands on a piece at any zoom.
        using var session = new MakerSession(
            MakerSession.Draft([
                .. from x in Enumerable.Range(8, 9)
                from y in Enumerable.Range(12, 9)
                select y == 16
                    ? (TilemapName.TrapActMap, "NormalStingTrap", x, y, (double[]?)null)
                    : (TilemapName.Wallmap22, LevelTiles.WallName, x, y, (double[]?)null),
            ])
        );
        var game = session.Game;
        // Without a brush the maker stays in the mode it opens in, so the same wheel turns are
        // tried with nothing selected.
        if (brush is not null)
        {
            session.Maker.Tap(brush == "NormalWall" ? "Toggle_Base" : "Toggle_machine");
            session.Maker.Tap(brush);
        }
        var picture = MakerPropertyTests.Picture();
        var focus = Focus;
        // Row 16 holds spikes and row 14 walls, so the finger comes down once on a trap and once
        // on a wall.
        foreach (var (x, y) in new[] { (12, 16), (12, 14) })
        {
            // The pinch's first finger lands half the pinch's width left of the pointer: on the piece.
            var pointer = MakerDriver.Cell(x, y) + new Vector2(RawInput.PinchStartSpan / 2, 0);
            game.Frame(InputEvent.MouseMove(pointer));
            // Three notches in and three out, eight frames apart, keep the fingers down for a long
            // time while the zoom sways around one value; a resting finger must not count as a
            // long press or a brush stroke.
            for (var turn = 0; turn < 6; turn++)
            {
                game.Frame(InputEvent.Wheel(pointer, turn % 2 == 0 ? 1 : -1));
                game.Run(8);
            }
            // Waiting past PinchHoldFrames lets the pinch end, so what happens when the fingers
            // lift is checked as well.
            game.Run(RawInput.PinchHoldFrames + 10);
        }
        Assert.NotEqual(EditMode.IndividualEdit, MakerDriver.Maker.CurEditMode);
        Assert.Equal(picture, MakerPropertyTests.Picture());
        Assert.Equal(focus, Focus);
    }

    [Fact]
    public void A_quick_stroke_paints_every_cell_it_crosses_even_between_two_frames_and_undoes_as_one()
    {
        using var session = new MakerSession();
        var game = session.Game;
        session.Maker.Tap("NormalWall");
        // Seven cells in one frame, then three more back along the row.
        var start = MakerDriver.Cell(8, 20);
        game.Frame(InputEvent.MouseMove(start), InputEvent.MouseDown(start));
        // One move jumps from column 8 to column 15 and the next from row 20 to row 23. The cells
        // between get no event of their own, so the brush has to fill them in.
        game.Frame(InputEvent.MouseMove(MakerDriver.Cell(15, 20)));
        game.Frame(InputEvent.MouseMove(MakerDriver.Cell(15, 23)));
        game.Frame(InputEvent.MouseUp(MakerDriver.Cell(15, 23)));
        game.Run(4);
        var walls = MakerDriver.Map(TilemapName.Wallmap22);
        Assert.All(Enumerable.Range(8, 8), x => Assert.True(walls.HasTile(new Int3(x, 20)), "cell " + x));
        Assert.All(Enumerable.Range(21, 3), y => Assert.True(walls.HasTile(new Int3(15, y)), "row " + y));
        // Eight cells along the row and three up the column, with the corner at (15, 20) counted
        // once.
        Assert.Equal(11, walls.TileCount);

        // The stroke was one action: a held eraser takes the row in one step, and each undo takes one stroke back.
        session.Maker.Tap(PaletteAssets.EraserName);
        session.Maker.Drag(8, 20, 15, 20);
        Assert.Equal(3, walls.TileCount);
        session.Maker.Tap("Btn_Undo");
        Assert.Equal(11, walls.TileCount);
        session.Maker.Tap("Btn_Undo");
        Assert.Equal(0, walls.TileCount);
        // Two strokes and two undos empty the history; an entry per cell would leave some behind.
        Assert.False(MakerSession.History.CanUndo);
    }

    [Fact]
    public void Test_play_is_refused_without_one_entrance_and_a_gate()
    {
        using var session = new MakerSession();
        var maker = session.Maker;
        maker.Tap("Btn_Play");
        session.Game.Run(3);
        Assert.False(RoadPlayer.Shows(WindowName.InBattleWindow));
        maker.Tap("SpawnPoint");
        maker.Click(10, 14);
        maker.Click(10, 16);
        maker.Tap("Btn_Play");
        session.Game.Run(3);
        Assert.False(RoadPlayer.Shows(WindowName.InBattleWindow));
        // Both entrances are still there: the maker lets a second one be placed, and it is the
        // test play that refuses.
        Assert.Equal(2, MakerDriver.Map(TilemapName.StaticMap).Transform.ChildCount);
    }

    /// <summary>
    /// The cell below the door decides: with the wall on row 15, a door on row 17 starts because
    /// row 16 beneath it is free.
    /// </summary>
    [Theory]
    [InlineData(12, 1, false)]
    [InlineData(12, 16, false)]
    [InlineData(12, 17, true)]
    public void Test_play_is_refused_with_a_reason_when_the_firefly_would_start_inside_a_wall(int x, int y, bool plays)
    {
        // A wall stands right below a door at (12, 16); the bottom row's door has the ring below it.
        using var session = new MakerSession(
            MakerSession.Draft(
                (TilemapName.Wallmap22, LevelTiles.WallName, 12, 15, null),
                (TilemapName.StaticMap, "SpawnPoint", x, y, null),
                (TilemapName.InterActMap, "EndPoint", 16, 17, null)
            )
        );
        var maker = session.Maker;
        maker.Tap("Btn_Play");
        session.Game.Run(3);
        Assert.Equal(plays ? null : L.G(TextIds.MakerStartWalledIn), CommunityWalk.Toast());
        // Two more seconds give the play time to open, and show in the refused cases that it does
        // not open late.
        session.Game.RunSeconds(2);
        Assert.Equal(plays, RoadPlayer.Shows(WindowName.InBattleWindow));
    }

    [Fact]
    public void Back_from_test_play_the_palette_s_lowest_row_answers_taps()
    {
        using var session = new MakerSession(
            MakerSession.Draft(
                (TilemapName.StaticMap, "SpawnPoint", 12, 17, null),
                (TilemapName.InterActMap, "EndPoint", 16, 16, null)
            )
        );
        var game = session.Game;
        var maker = session.Maker;
        maker.Tap("Btn_Play");
        game.RunUntil(() => RoadPlayer.Shows(WindowName.InBattleWindow), 3, "the test play starts");
        game.RunSeconds(1);
        maker.Tap("Btn_Play");
        game.RunUntil(() => !RoadPlayer.Shows(WindowName.InBattleWindow), 3, "the test play ends");
        game.RunSeconds(0.5f);

        var window = RoadPlayer.Windows.GetWinsByName(WindowName.MakerWindow)!.transform!;
        Assert.False(window.Find("Lower3Part")!.SceneObject.ActiveSelf, "the slider's bar is hidden");
        foreach (var tab in new[] { "Toggle_Base", "Toggle_machine" })
        {
            maker.Tap(tab);
            var entries = window
                .Find("Lower2Part/PixelObjs/Viewport/Content")!
                .Children.Where(c => c.SceneObject.ActiveSelf)
                .ToList();
            // Y grows upwards here, so the smallest centre belongs to the lowest entry, the one
            // that a bar left over the palette's foot would cover first.
            var lowest = entries.MinBy(e => e.SceneObject.RectTransform!.WorldRect.Center.Y)!;
            game.Tap(lowest.SceneObject);
            game.Run(2);
            var creator = MakerDriver.Maker.buildingCreator!;
            // The selection is either a prefab or a tile; the prefab's name is tried first, then
            // the tile's, and it has to match the tapped entry.
            Assert.Equal(lowest.SceneObject.Name, creator.SelectPrefab?.PrefabName ?? creator.SelectObj?.name);
        }
    }

    // The camera as the photograph reads the screen, for a draft of the given entries.
    static (Vector3 Position, int Zoom) Photographed(PrefabMapData? draft)
    {
        using var session = new MakerSession(draft);
        var game = session.Game;
        var camera = Camera.Main!;
        (Vector3 Position, int Zoom)? seen = null;
        ((HeadlessHost)game.App.Host).Screen = () =>
        {
            // The photograph asks the host for the screen, so the camera is caught here as it is
            // framed for the picture, not as it stands before or after.
            seen = (camera.Transform.Position, camera.AssetsPerUnit);
            return new Texture(270, 480, new byte[270 * 480 * 4]);
        };
        session.Maker.Tap("Btn_Save");
        game.RunUntil(() => seen is not null, 2, "the photograph is taken");
        return seen!.Value;
    }

    [Fact]
    public void The_thumbnail_frames_the_drawn_level_and_shows_an_empty_map_whole()
    {
        // Cells 5 to 24 across and 14 to 19 up: 40 world units and a cell of margin each side.
        var drawn = Photographed(
            MakerSession.Draft(
                (TilemapName.Wallmap22, LevelTiles.WallName, 5, 14, null),
                (TilemapName.Wallmap22, LevelTiles.WallName, 24, 14, null),
                (TilemapName.InterActMap, "Bean", 13, 19, null)
            )
        );
        // Both operands are whole numbers, so 270 / 44 gives 6; the 44 is 40 units of level plus a
        // two-unit cell on either side. The expected centre is the middle of each span moved by
        // the grid's one unit: (10 + 50) / 2 + 1 = 31 and (28 + 40) / 2 + 1 = 35.
        Assert.Equal(270 / 44, drawn.Zoom);
        // World units 10 to 50 and 28 to 40, on a grid that stands one unit off the origin.
        Assert.Equal(new Vector3(31, 35, -10), drawn.Position);
        // With no draft there is nothing to frame, and the smaller zoom of 3 takes in 270 / 3 = 90
        // units across.
        Assert.Equal((new Vector3(33, 32, -10), 3), Photographed(null));
    }

    /// <summary>
    /// The portals stand on rows 12, 14 and, in the second case, 16, and carry the same value, 3.
    /// Two make a pair; a third makes the level unfit to publish, yet the draft is stored in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(2, TextIds.MakerSaved)]
    [InlineData(3, TextIds.MakerSavedUnpublishable)]
    public void Save_tells_the_player_that_the_draft_is_kept_and_whether_it_could_be_published(int portals, int text)
    {
        // A third portal of one pair, as a lift given up used to leave behind, is one that no download plays.
        using var session = new MakerSession(
            MakerSession.Draft([
                (TilemapName.StaticMap, "SpawnPoint", 12, 16, null),
                .. Enumerable
                    .Range(0, portals)
                    .Select(i => (TilemapName.InterActMap, "Portal", 10, 12 + 2 * i, (double[]?)[3])),
            ])
        );
        var game = session.Game;
        session.Maker.Tap("Btn_Save");
        game.RunUntil(() => CommunityWalk.Toast() is not null, 2, "the save answers");
        Assert.Equal(L.G(text), CommunityWalk.Toast());
        Assert.Single(game.Player.CurPrefabMapDatas);
    }

    [Fact]
    public void The_speed_slider_times_the_lifted_arrow_trap_and_only_that_one()
    {
        using var session = new MakerSession(MakerSession.Draft((TilemapName.TrapActMap, "ArrowTrap", 12, 16, null)));
        var game = session.Game;
        var maker = session.Maker;
        var template = App.Current.Resources.Load<SceneObject>("Prefab/ArrowTrap")!;
        var delay = template.Transform.Find("ArrowBullet")!.SceneObject.GetComponent<Arrow>()!.arrowDelay;
        maker.LongPress(12, 16);
        var slider = MakerDriver.Named(WindowName.MakerWindow, "SpdSlider").GetComponent<Slider>()!;
        // An untouched trap reads back at the middle of the slider.
        Assert.Equal(5, slider.Value, 0.01f);
        // Pressing the right end at mid height takes the slider to 10 in one touch, without a
        // drag.
        var end = slider.SceneObject.RectTransform!.WorldRect;
        var right = new Vector2(end.XMax, end.Center.Y);
        game.Frame(InputEvent.MouseMove(right), InputEvent.MouseDown(right));
        game.Frame(InputEvent.MouseUp(right));
        game.Run(4);
        Assert.Equal(10, slider.Value, 0.01f);
        maker.Widget(SimpleEditTool.SetName);
        // The top of the slider divides the prefab's delay by 1.35: a delay of 2.7 would be stored
        // as 2.
        Assert.Equal(delay / 1.35f, MakerSession.ParametersAt(TilemapName.TrapActMap, 12, 16)![0], 0.001f);

        // A trap placed afterwards still has the prefab's delay, so the slider changed the lifted
        // trap and not the template or the brush.
        maker.Tap("Toggle_machine");
        maker.Tap("ArrowTrap");
        maker.Click(10, 16);
        Assert.Equal(delay, MakerSession.ParametersAt(TilemapName.TrapActMap, 10, 16)![0], 0.001f);
    }

    [Fact]
    public void The_palette_holds_every_placeable_kind_and_the_eraser_and_offers_those_that_work()
    {
        using var session = new MakerSession();
        var maker = MakerDriver.Maker;
        foreach (var kind in Enum.GetValues<TileName>().Where(k => k is not TileName.None))
        {
            var tile = maker.allBuildingObjs.ContainsKey(kind);
            var brush = maker.allPrefabBrushes.GetValueOrDefault(kind);
            // Exclusive or: a kind held by both collections fails, and so does one held by
            // neither.
            Assert.True(tile ^ (brush is not null), kind + " has one palette asset");
            if (brush is not null)
                Assert.Equal(kind is not (TileName.Water or TileName.EyeAct), brush.CanEdit);
        }
        Assert.IsType<BuildingTool>(maker.allBuildingObjs[TileName.Eraser]);

        // The power-ups are the free kind, and portals placed one after another pair up.
        session.Maker.Tap("Shield");
        session.Maker.Click(9, 14);
        Assert.Equal([1f], MakerSession.ParametersAt(TilemapName.InterActMap, 9, 14)!);
        session.Maker.Tap("Portal");
        session.Maker.Click(10, 14);
        session.Maker.Click(12, 14);
        session.Maker.Click(14, 14);
        // The first value is what ties a pair together: the second portal shares the first one's,
        // and the third, coming after a full pair, gets a different one.
        var first = MakerSession.ParametersAt(TilemapName.InterActMap, 10, 14)![0];
        Assert.Equal(first, MakerSession.ParametersAt(TilemapName.InterActMap, 12, 14)![0]);
        Assert.NotEqual(first, MakerSession.ParametersAt(TilemapName.InterActMap, 14, 14)![0]);
    }
}
