namespace Skidlight.Game.Tests.play.endless;

public sealed class ChunkSolutionTests
{
    const float FastestWater = 16;

    public static TheoryData<string> ChunkNames() => [.. EndlessRun.Chunks.Keys.Order(StringComparer.Ordinal)];

    [Fact]
    public void The_endless_file_holds_every_chunk_that_the_chain_asks_for()
    {
        var wanted = Enumerable
            .Range(1, 4)
            .Select(i => "LvlPrefab_1-" + i)
            .Concat(Enumerable.Range(1, 9).Select(i => "LvlPrefab_2-" + i))
            .Concat(Enumerable.Range(1, 8).Select(i => "LvlPrefab_3-" + i))
            .Concat(["LvlPrefab_Mid_1", "LvlPrefab_Reward_1", "LvlPrefab_Reward_2"]);
        Assert.Equal(wanted.Order(StringComparer.Ordinal), EndlessRun.Chunks.Keys.Order(StringComparer.Ordinal));
    }

    // Each chunk stands in for its whole kind, so that two floors of the climb go through it under the
    // fastest water; a reward chunk is climbed as the reward floor climbs it, by itself.
    [Theory]
    [MemberData(nameof(ChunkNames))]
    public void The_stored_solution_gets_through_the_chunk_alive_and_ahead_of_the_fastest_water(string chunk)
    {
        using var run = new EndlessRun(seed: 7, standIn: chunk) { WaterSpeed = FastestWater };
        if (chunk.Contains("Reward", StringComparison.Ordinal))
            run.OnFloor = () => TempStoreManager.Instance.IsAutoOn = run.Manager.CurPlayLvl == 2;
        run.Start();

        Assert.True(run.ClimbTo(3), $"stuck on floor {run.Manager.CurPlayLvl}: {string.Join(" ", run.Trace)}");
        Assert.True(run.LeastLead > 0, $"the water came within {run.LeastLead}");
    }
}
