/*
 * Tests how MapReader picks, loads and keeps level files. Each test has its own data folder, which
 * WriteBatch fills with compiled levels and Game hands to a headless host. Load then runs the
 * reading coroutine for a few frames and gathers its callbacks in an Outcome, while the records
 * are read from MapReader's static lists.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.play.maps;

public sealed class MapReaderTests : IDisposable
{
    /// <summary>
    /// A fresh name for each instance keeps tests from seeing one another's files, since xUnit
    /// creates the class anew for each test case.
    /// </summary>
    readonly string data = Path.Combine(Path.GetTempPath(), "skidlight-maps-" + Guid.NewGuid().ToString("N"));

    public MapReaderTests() => Directory.CreateDirectory(data);

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// The coroutine manager is set up once the app exists, and Load needs it to run the reader.
    /// </summary>
    GameTestApp Game()
    {
        var game = new GameTestApp(host: new HeadlessHost(data));
        CoroutineManager.Initialize();
        return game;
    }

    /// <summary>
    /// Each level is one row with the spawn point at (0, 0) and a bean at (2, 0). Levels of the
    /// same batch end up in one file.
    /// </summary>
    void WriteBatch(params int[] levels)
    {
        var result = LevelCompiler.Compile(levels.Select(n => ($"{n}.txt", $"level {n}\nmap\nS.o\n")));
        foreach (var (name, bytes) in result.Files)
            File.WriteAllBytes(Path.Combine(data, name), bytes);
    }

    sealed class Outcome
    {
        /// <summary>
        /// A count rather than a flag, so that a callback fired twice would show.
        /// </summary>
        public int Completed;
        public MapLoadFailure? Failure;
    }

    static Outcome Load(GameTestApp game, bool endless, int level)
    {
        var outcome = new Outcome();
        CoroutineManager.instance.Run(
            MapReader.LoadMapData(
                endless,
                level,
                () => outcome.Completed++,
                MapReader.BatchSize,
                f => outcome.Failure = f
            )
        );
        // The coroutine needs frames to advance; without them the outcome would be read too early.
        game.Step(5);
        return outcome;
    }

    /// <summary>
    /// The cases sit at the edges: 5 closes the first batch, 187 rounds up to 190, and 188 is the
    /// first to use the shared file. In endless mode the level number makes no difference.
    /// </summary>
    [Theory]
    [InlineData(false, 1, "GameLvlsTilemapData5.bin")]
    [InlineData(false, 5, "GameLvlsTilemapData5.bin")]
    [InlineData(false, 6, "GameLvlsTilemapData10.bin")]
    [InlineData(false, 187, "GameLvlsTilemapData190.bin")]
    [InlineData(false, 188, "GameLvlsTilemapDataSpe.bin")]
    [InlineData(false, 2105, "GameLvlsTilemapDataSpe.bin")]
    [InlineData(true, -1, "EndLessTilemapData.bin")]
    [InlineData(true, 12, "EndLessTilemapData.bin")]
    public void A_level_is_looked_for_in_the_file_of_its_batch(bool endless, int level, string file)
    {
        using var game = Game();
        Assert.Equal(file, MapReader.GetFileName(endless, level, MapReader.BatchSize));
        Assert.Equal(data + "/" + file, MapReader.GetPath(endless, level, MapReader.BatchSize));
    }

    [Fact]
    public void A_batch_loads_once_and_a_second_read_adds_nothing_but_one_error_per_record()
    {
        WriteBatch(1, 2, 3);
        using var game = Game();

        // Asking for level 2 brings in its whole batch, so levels 1 and 3 are expected as well.
        var first = Load(game, false, 2);

        Assert.Equal((1, null), (first.Completed, first.Failure));
        Assert.Equal(
            ["LvlPrefab_1", "LvlPrefab_2", "LvlPrefab_3"],
            MapReader.gameLvlsMapData!.Select(m => m.prefabName)
        );
        Assert.Equal(
            "Bean",
            MapReader.Find(false, "LvlPrefab_2")!.tilemapDatas![(int)TilemapName.InterActMap].tiles![0].guidForBuildable
        );
        Assert.Empty(MapReader.endlessMapData!);
        Assert.Equal("GameLvlsTilemapData5.bin", MapReader.request!.Path);

        game.ExpectError("有重复加载普通关的情况 重复加载了 LvlPrefab_");
        // Level 5 was never written, but it belongs to the same file, so the three records are
        // read again. Each is refused with an error of its own, and the load still counts as
        // completed.
        var again = Load(game, false, 5);

        Assert.Equal(1, again.Completed);
        Assert.Equal(3, MapReader.gameLvlsMapData!.Count);
        Assert.Equal(3, game.Errors.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_damaged_file_ends_in_the_failure_callback_naming_the_file(bool damaged)
    {
        // In the other case nothing is written and the file is simply absent. Level 8 rounds up to
        // 10 either way.
        if (damaged)
            File.WriteAllBytes(Path.Combine(data, "GameLvlsTilemapData10.bin"), [0, 1, 0, 0, 0, 0xFF, 7, 7]);
        using var game = Game();
        game.ExpectError("The level file GameLvlsTilemapData10.bin could not be loaded");

        var outcome = Load(game, false, 8);

        Assert.Equal(0, outcome.Completed);
        Assert.Equal("GameLvlsTilemapData10.bin", outcome.Failure!.FileName);
        Assert.StartsWith("The level file GameLvlsTilemapData10.bin could not be loaded: ", outcome.Failure.Message);
        // A failed load must leave no partial records behind.
        Assert.Empty(MapReader.gameLvlsMapData!);
        Assert.Single(game.Errors);
    }
}
