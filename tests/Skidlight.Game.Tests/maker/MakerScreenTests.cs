using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.maker;

public sealed class MakerScreenTests
{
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
        game.Run(30);
        // Fingers can only come so close: each pinch of the wheel narrows by two steps at most.
        for (var pinch = 0; pinch < 5; pinch++)
        {
            for (var i = 0; i < 10; i++)
                game.Frame(InputEvent.Wheel(over, -1));
            game.Run(30);
        }
        Assert.Equal(4, camera.AssetsPerUnit);

        // A drag to the right moves the view left, and no drag leaves the map's extent.
        var before = Focus;
        session.Maker.Drag(14, 16, 16, 16);
        Assert.True(Focus.X < before.X, $"{Focus} after {before}");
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

    [Fact]
    public void A_quick_stroke_paints_every_cell_it_crosses_even_between_two_frames()
    {
        using var session = new MakerSession();
        var game = session.Game;
        session.Maker.Tap("NormalWall");
        // Seven cells in one frame, then three more back along the row.
        var start = MakerDriver.Cell(8, 20);
        game.Frame(InputEvent.MouseMove(start), InputEvent.MouseDown(start));
        game.Frame(InputEvent.MouseMove(MakerDriver.Cell(15, 20)));
        game.Frame(InputEvent.MouseMove(MakerDriver.Cell(15, 23)));
        game.Frame(InputEvent.MouseUp(MakerDriver.Cell(15, 23)));
        game.Run(4);
        var walls = MakerDriver.Map(TilemapName.Wallmap22);
        Assert.All(Enumerable.Range(8, 8), x => Assert.True(walls.HasTile(new Int3(x, 20)), "cell " + x));
        Assert.All(Enumerable.Range(21, 3), y => Assert.True(walls.HasTile(new Int3(15, y)), "row " + y));
        Assert.Equal(11, walls.TileCount);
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
        Assert.Equal(2, MakerDriver.Map(TilemapName.StaticMap).Transform.ChildCount);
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
        var end = slider.SceneObject.RectTransform!.WorldRect;
        var right = new Vector2(end.XMax, end.Center.Y);
        game.Frame(InputEvent.MouseMove(right), InputEvent.MouseDown(right));
        game.Frame(InputEvent.MouseUp(right));
        game.Run(4);
        Assert.Equal(10, slider.Value, 0.01f);
        maker.Widget(SimpleEditTool.SetName);
        Assert.Equal(delay / 1.35f, MakerSession.ParametersAt(TilemapName.TrapActMap, 12, 16)![0], 0.001f);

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
        var first = MakerSession.ParametersAt(TilemapName.InterActMap, 10, 14)![0];
        Assert.Equal(first, MakerSession.ParametersAt(TilemapName.InterActMap, 12, 14)![0]);
        Assert.NotEqual(first, MakerSession.ParametersAt(TilemapName.InterActMap, 14, 14)![0]);
    }
}
