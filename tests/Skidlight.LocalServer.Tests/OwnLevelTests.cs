using System.Text.Json;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.LocalServer.Tests;

/// <summary>Our own levels: loaded once on the first start, readable by the game, and each one winnable.</summary>
public class OwnLevelTests
{
    static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Skidlight.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("The tests run outside the repository.");
    }

    static string Sources => Path.Combine(Repository(), "content", "server", "levels");

    [Fact]
    public async Task The_first_start_loads_our_levels_once_with_their_pictures()
    {
        await using var server = await TestServer.Start();
        var player = await server.Login("player");
        await server.Restart();

        var community = await server.Rows("V3_User_newerList", player);
        Assert.Equal(12, community.Length);
        Assert.All(community, r => Assert.Equal(LevelSeed.Author, r.GetProperty("author_nickname").GetString()));
        foreach (var tier in (string[])["V3_User_level1List", "V3_User_level2List", "V3_User_level3List"])
            Assert.Equal(3, (await server.Rows(tier, player)).Length);
        var picture = await server.Get(community[0].GetProperty("url").GetString()!);
        Assert.Equal((200, "image/png"), (picture.Status, picture.Type));
        Assert.Equal(PngSignature, picture.Body[..4]);
        Assert.Equal(256, ImageCodec.Decode(picture.Body).Width);
    }

    [Fact]
    public void Every_level_text_opens_as_a_maker_map_with_one_door_one_gate_and_three_stars()
    {
        using var app = new App();
        app.Store.Set(Cipher());
        var passPhrase = app.Store.Get<DeploymentSettings>().LevelPassPhrase;
        var folder = Path.Combine(AppContext.BaseDirectory, "server", "levels");
        var entries = JsonSerializer.Deserialize<LevelSeed.Entry[]>(
            File.ReadAllText(Path.Combine(folder, LevelSeed.ListName)),
            new JsonSerializerOptions(JsonSerializerDefaults.Web)
        )!;
        Assert.Equal(
            Enumerable.Range(0, 11).Select(i => (int?)i),
            entries.Where(e => e.CityIndex is not null).Select(e => e.CityIndex)
        );
        Assert.Equal(12, entries.Count(e => e.CityIndex is null && e.Type == 0));
        Assert.Equal(
            [3, 3, 3],
            [.. entries.Where(e => e.Type > 0).GroupBy(e => e.Type).OrderBy(g => g.Key).Select(g => g.Count())]
        );

        foreach (var entry in entries)
        {
            // Read as the game reads a downloaded level: decrypted, parsed and checked.
            var record = LevelText.Decode(entry.Data, passPhrase);
            Assert.NotNull(record);
            Assert.Null(LevelCheck.Fault(record));
            var tiles = record.tilemapDatas!.SelectMany(m => m.tiles!).ToList();
            Assert.Equal("playerLocalMap", record.prefabName);
            Assert.All(tiles, t => Assert.InRange(t.position![0], 1, 30));
            Assert.All(tiles, t => Assert.InRange(t.position![1], 1, 30));
            Assert.Single(tiles, t => t.guidForBuildable == "SpawnPoint");
            Assert.Single(tiles, t => t.guidForBuildable == "EndPoint");
            Assert.Equal(3, tiles.Count(t => t.guidForBuildable == "Star"));
            Assert.Equal(PngSignature, File.ReadAllBytes(Path.Combine(folder, entry.Picture))[..4]);
        }
    }

    public static TheoryData<string> LevelFiles =>
        [
            .. Directory
                .GetFiles(Sources, "*.txt", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(Sources, f))
                .Order(),
        ];

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void Its_solution_takes_every_star_to_the_gate_along_the_seeds(string file)
    {
        var maze = Maze.Read(File.ReadAllText(Path.Combine(Sources, file)));

        var (end, passed) = maze.Play(maze.Solution);

        Assert.Equal(maze.Goal, end);
        Assert.Subset(passed, maze.Stars.ToHashSet());
        // The seeds lead the way: every one of them lies on the route.
        Assert.Subset(passed, maze.Beans.ToHashSet());
        Assert.Equal(maze.Solution.Length, maze.Shortest());
    }

    [Fact]
    public void City_levels_grow_harder_from_the_first_to_the_last()
    {
        var lengths = Enumerable
            .Range(0, 11)
            .Select(i => Maze.Read(File.ReadAllText(Path.Combine(Sources, "city", $"{i:00}.txt"))).Shortest())
            .ToList();

        Assert.Equal(lengths.Order(), lengths);
        Assert.True(lengths[^1] >= lengths[0] * 3, string.Join(", ", lengths));
    }

    static DeploymentSettings Cipher()
    {
        using var doc = JsonDocument.Parse(
            File.ReadAllText(Path.Combine(Repository(), "src", "Skidlight.Desktop", "settings.json"))
        );
        string Value(string name) => doc.RootElement.GetProperty(name).GetString()!;
        return new DeploymentSettings
        {
            LevelPassPhrase = Value("levelPassPhrase"),
            LevelVector = Value("levelVector"),
            LevelSalt = Value("levelSalt"),
        };
    }

    /// <summary>A level source's grid as the firefly meets it: it slides until a hedge stops it.</summary>
    sealed record Maze(string[] Rows, string Solution)
    {
        static readonly Dictionary<char, (int X, int Y)> Steps = new()
        {
            ['U'] = (0, -1),
            ['D'] = (0, 1),
            ['L'] = (-1, 0),
            ['R'] = (1, 0),
        };

        public static Maze Read(string text)
        {
            var lines = text.Replace("\r\n", "\n").Split('\n');
            var solution = lines.Single(l => l.StartsWith("solution ", StringComparison.Ordinal))[9..].Replace(" ", "");
            var rows = lines.SkipWhile(l => l != "map").Skip(1).TakeWhile(l => l.Length > 0).ToArray();
            return new(rows, solution);
        }

        IEnumerable<(int X, int Y)> Cells(char c) =>
            Rows.SelectMany((row, y) => row.Select((ch, x) => (ch, x, y)))
                .Where(t => t.ch == c)
                .Select(t => (t.x, t.y));

        public (int X, int Y) Goal => Cells('G').Single();

        public IEnumerable<(int X, int Y)> Stars => Cells('*');

        public IEnumerable<(int X, int Y)> Beans => Cells('o');

        // The firefly starts one cell below the door.
        (int X, int Y) Start => Cells('S').Single() is var (x, y) ? (x, y + 1) : default;

        (int X, int Y) Slide((int X, int Y) at, char swipe, HashSet<(int, int)>? passed)
        {
            var (dx, dy) = Steps[swipe];
            while (Rows[at.Y + dy][at.X + dx] != '#')
            {
                at = (at.X + dx, at.Y + dy);
                passed?.Add(at);
            }
            return at;
        }

        public ((int X, int Y) End, HashSet<(int, int)> Passed) Play(string swipes)
        {
            var at = Start;
            var passed = new HashSet<(int, int)> { at };
            foreach (var swipe in swipes)
                at = Slide(at, swipe, passed);
            return (at, passed);
        }

        // Breadth first over the cells where a slide ends: the fewest swipes that stop on the gate.
        public int Shortest()
        {
            var seen = new Dictionary<(int, int), int> { [Start] = 0 };
            var queue = new Queue<(int X, int Y)>([Start]);
            while (queue.TryDequeue(out var at))
            {
                if (at == Goal)
                    return seen[at];
                foreach (var swipe in Steps.Keys)
                    if (seen.TryAdd(Slide(at, swipe, null), seen[at] + 1))
                        queue.Enqueue(Slide(at, swipe, null));
            }
            return -1;
        }
    }
}
