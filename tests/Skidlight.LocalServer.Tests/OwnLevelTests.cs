/*
 * Checks the seeded levels both through a running server, by their rows and pictures, and straight
 * from files. The file checks decode the level list in the test output folder and count the swipes
 * of the solutions stored in the repository. Sources and Cipher find the repository by walking up
 * from the output folder, so the tests that use them need to run inside it. The cipher settings
 * must be put in the App's store before the pass phrase is read from it.
 */
using System.Text.Json;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.LocalServer.Tests;

/// <summary>Our own levels: loaded once on the first start, readable by the game, and the city run rising in difficulty.</summary>
public class OwnLevelTests
{
    /// <summary>
    /// These are the first four of the eight bytes that open a PNG file, so callers compare a slice
    /// of four.
    /// </summary>
    static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G'];

    /// <summary>
    /// The web defaults match property names without regard to case.
    /// </summary>
    static readonly JsonSerializerOptions WebJson = new(JsonSerializerDefaults.Web);

    /// <summary>
    /// Climbs from the test output folder until a folder holds Skidlight.slnx, and throws once it
    /// has passed the root of the drive.
    /// </summary>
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
        // This is a second start on the same database. Loading the levels again would list 24 of
        // them below instead of 12.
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
            WebJson
        )!;
        // The entries are compared in file order, unsorted, so the city levels must stand in the
        // list as 0 to 10 with no gap, repeat or swap.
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
            // Both coordinates must lie from 1 to 30, ends included.
            Assert.All(tiles, t => Assert.InRange(t.position![0], 1, 30));
            Assert.All(tiles, t => Assert.InRange(t.position![1], 1, 30));
            Assert.Single(tiles, t => t.guidForBuildable == "SpawnPoint");
            Assert.Single(tiles, t => t.guidForBuildable == "EndPoint");
            Assert.Equal(3, tiles.Count(t => t.guidForBuildable == "Star"));
            Assert.Equal(PngSignature, File.ReadAllBytes(Path.Combine(folder, entry.Picture))[..4]);
        }
    }

    // The stored solution is what the proof replays in the real game; its length is the level's figure.
    static int Swipes(string file) =>
        File.ReadLines(Path.Combine(Sources, file))
            .Single(l => l.StartsWith("solution ", StringComparison.Ordinal))[9..]
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Length;

    [Fact]
    public void City_levels_grow_harder_from_the_first_to_the_last()
    {
        // The index is padded to two digits, so 0 reads city/00.txt and 10 reads city/10.txt.
        // Single in Swipes throws if a file has no solution line or more than one.
        var lengths = Enumerable.Range(0, 11).Select(i => Swipes(Path.Combine("city", $"{i:00}.txt"))).ToList();

        // Neighbours may be equally long, since sorting leaves equal lengths in place; a shorter
        // level after a longer one fails.
        Assert.Equal(lengths.Order(), lengths);
        // If the first level takes 4 swipes, the last needs at least 12. The lengths are joined as
        // the failure message.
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
}
