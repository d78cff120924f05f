using Skidlight.Game;
using Skidlight.Workshop;

namespace Skidlight.Tools.Tests;

public sealed class BenchMapTests
{
    // The speed figures only mean something on the fullest map that the level maker lets a player build.
    [Fact]
    public void The_bench_map_fills_the_makers_grid_with_as_many_eyes_as_it_allows_and_the_light_one_a_quarter()
    {
        var full = BenchMap.Record();
        var quarter = BenchMap.Record(4);

        Assert.Equal(BenchMap.Side * BenchMap.Side - 1, BenchMap.Used(full));
        Assert.Equal(BuildingCreator.EyeLimit, Eyes(full));
        Assert.Equal(BuildingCreator.EyeLimit / 4, Eyes(quarter));
        Assert.InRange(Objects(full) / (double)Objects(quarter), 3.8, 4.2);
    }

    // The level check's bound on what a level costs must leave room for everything a player can draw.
    [Fact]
    public void The_fullest_map_passes_the_level_check_with_room_to_spare()
    {
        var full = BenchMap.Record();

        Assert.Null(LevelCheck.Fault(full));
        var cost = full.tilemapDatas!.SelectMany(m => m.tiles!)
            .Where(t => !t.isTile)
            .Sum(t => LevelCheck.Cost(t.guidForBuildable!, t.extraInfo));
        Assert.InRange(cost, 1, LevelCheck.CostLimit * 3 / 4);
    }

    static int Eyes(PrefabMapData record) =>
        record.tilemapDatas!.SelectMany(m => m.tiles!).Count(t => t.guidForBuildable == "Eye");

    static int Objects(PrefabMapData record) => record.tilemapDatas!.SelectMany(m => m.tiles!).Count(t => !t.isTile);
}
