using Skidlight.Engine;

namespace Skidlight.Game.Tests.maker;

public sealed class MakerHistoryTests
{
    static readonly double[] BatRoute = [1, 0, 7, 0.25];
    static readonly double[] TrapTiming = [1.7, 9];

    static PrefabMapData Objects() =>
        MakerSession.Draft(
            (TilemapName.MonsterMap, "Bat", 12, 16, BatRoute),
            (TilemapName.InterActMap, "Portal", 10, 14, [3]),
            (TilemapName.TrapActMap, "ArrowTrap", 14, 18, TrapTiming)
        );

    static void AssertParameters(double[] expected, float[]? actual)
    {
        Assert.NotNull(actual);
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

        maker.LongPress(10, 14);
        maker.Widget(SimpleEditTool.CancelName);
        AssertParameters([3], MakerSession.ParametersAt(TilemapName.InterActMap, 10, 14));

        // One undo takes the move back as a whole: the bat stands on its old cell with its own route.
        maker.Tap("Btn_Undo");
        Assert.Null(MakerSession.ParametersAt(TilemapName.MonsterMap, 12, 18));
        AssertParameters(BatRoute, MakerSession.ParametersAt(TilemapName.MonsterMap, 12, 16));
        Assert.False(MakerSession.History.CanUndo);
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
        maker.Click(14, 14);
        maker.Hold(14, 16, 0.3f);
        Assert.False(MakerSession.History.CanUndo);

        // Held for a good many frames, short of the long press that lifts.
        maker.Hold(12, 16, 0.3f);
        Assert.Null(MakerDriver.ObjectAt(TilemapName.InterActMap, 12, 16));
        Assert.True(MakerDriver.Map(TilemapName.Wallmap22).HasTile(new Int3(12, 16)));
        maker.Tap("Btn_Undo");
        Assert.Equal("Bean", MakerDriver.ObjectAt(TilemapName.InterActMap, 12, 16));
        Assert.False(MakerSession.History.CanUndo);
    }
}
