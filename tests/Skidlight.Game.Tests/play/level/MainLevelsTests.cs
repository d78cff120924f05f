namespace Skidlight.Game.Tests.play.level;

/// <summary>The first five levels, read as a player meets them: each can be finished, and each shows what it teaches.</summary>
public sealed class MainLevelsTests
{
    static readonly Dictionary<int, PrefabMapData> levels = Compile();

    static Dictionary<int, PrefabMapData> Compile()
    {
        var folder = Path.Combine(RealTables.RepositoryRoot, "content", "levels", "main");
        var sources = Directory.GetFiles(folder, "*.txt").Select(f => (f, File.ReadAllText(f)));
        var compiled = LevelCompiler.Compile(sources);
        Assert.True(compiled.Succeeded, string.Join("\n", compiled.Errors));
        return compiled
            .Batches.Values.SelectMany(b => b)
            .ToDictionary(r => int.Parse(r.prefabName!["LvlPrefab_".Length..]))
            // Later levels hold portals, springs and blocks, which this reading does not know; the workshop proves them.
            .Where(l => l.Key <= 5)
            .ToDictionary();
    }

    static IEnumerable<(string Name, (int X, int Y) Cell, double[]? Extra)> Objects(PrefabMapData map) =>
        map.tilemapDatas!.SelectMany(t => t.tiles!)
            .Where(t => !t.isTile)
            .Select(t => (t.guidForBuildable!, (t.position![0], t.position[1]), t.extraInfo));

    static int Count(PrefabMapData map, string name) => Objects(map).Count(o => o.Name == name);

    /// <summary>The cells that the shortest way from the door to the gate slides over, barriers breaking as the hero bumps them.</summary>
    static HashSet<(int, int)>? ShortestWay(PrefabMapData map)
    {
        var walls = map.tilemapDatas!.Single(t => t.mapName == "Wallmap22")
            .tiles!.Select(t => (t.position![0], t.position[1]))
            .ToHashSet();
        var size = walls.Max(w => Math.Max(w.Item1, w.Item2));
        var goal = Objects(map).Single(o => o.Name == "EndPoint").Cell;
        var door = Objects(map).Single(o => o.Name == "SpawnPoint").Cell;
        var barriers = Objects(map).Where(o => o.Name == "Barrier").Select(o => o.Cell).ToHashSet();
        var start = ((door.X, door.Y - 1), string.Join(";", barriers.Order()));
        var queue = new Queue<((int X, int Y) At, HashSet<(int, int)> Left, HashSet<(int, int)> Way)>();
        queue.Enqueue(((door.X, door.Y - 1), barriers, []));
        var seen = new HashSet<string> { start.Item1 + start.Item2 };
        while (queue.Count > 0)
        {
            var (at, left, way) = queue.Dequeue();
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var (x, y) = at;
                var broken = new HashSet<(int, int)>(left);
                var passed = new HashSet<(int, int)>(way);
                // A level is closed by its hedges, so no slide runs out of it.
                while (!walls.Contains((x + dx, y + dy)))
                {
                    // Hedges close every level, the door's niche included: no slide runs out of it.
                    Assert.InRange(Math.Max(Math.Abs(x + dx), Math.Abs(y + dy)), 0, size);
                    if (broken.Remove((x + dx, y + dy)))
                        break;
                    (x, y) = (x + dx, y + dy);
                    passed.Add((x, y));
                    if ((x, y) == goal)
                        return passed;
                }
                var key = (x, y) + string.Join(";", broken.Order());
                if (seen.Add(key))
                    queue.Enqueue(((x, y), broken, passed));
            }
        }
        return null;
    }

    [Fact]
    public void Every_one_of_the_first_five_levels_can_be_finished()
    {
        Assert.Equal([1, 2, 3, 4, 5], levels.Keys.Order());
        Assert.All(levels.Values, map => Assert.NotNull(ShortestWay(map)));
    }

    [Fact]
    public void Each_level_shows_what_it_teaches()
    {
        // Every level holds three stars, so that a player who finds them all sees a full result.
        Assert.All(levels.Values, map => Assert.Equal(3, Count(map, "Star")));

        // Sliding alone: nothing but hedges between the door and the gate, and the stars on the one way.
        Assert.Equal(
            ["EndPoint", "SpawnPoint", "Star", "Star", "Star"],
            Objects(levels[1]).Select(o => o.Name).Order()
        );
        var way1 = ShortestWay(levels[1])!;
        Assert.All(Objects(levels[1]).Where(o => o.Name == "Star"), s => Assert.Contains(s.Cell, way1));

        // The seeds lie on the way to the gate.
        var way2 = ShortestWay(levels[2])!;
        var seeds = Objects(levels[2]).Where(o => o.Name == "Bean").Select(o => o.Cell).ToList();
        Assert.True(seeds.Count >= 10);
        Assert.All(seeds, s => Assert.Contains(s, way2));

        // Three stars, exactly one off the shortest route.
        var way3 = ShortestWay(levels[3])!;
        var stars = Objects(levels[3]).Where(o => o.Name == "Star").Select(o => o.Cell).ToList();
        Assert.Equal(3, stars.Count);
        Assert.Single(stars, s => !way3.Contains(s));

        // A barrier that the shortest way has to break.
        Assert.True(Count(levels[4], "Barrier") >= 1);
        Assert.NotNull(ShortestWay(levels[4]));

        // A checkpoint and the three power-ups, all free (type 1).
        Assert.Equal(1, Count(levels[5], "CheckPoint"));
        foreach (var kind in new[] { "Shield", "Magnet", "Bean2Coin" })
            Assert.Equal([1.0], Objects(levels[5]).Single(o => o.Name == kind).Extra!);
    }
}
