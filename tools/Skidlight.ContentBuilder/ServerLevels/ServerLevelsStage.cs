using System.Text.Json;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.ContentBuilder;

/// <summary>
/// content/server/levels/ to the levels that the local server loads on its first start: each level's text
/// (its map record encrypted with the level cipher), its thumbnail as PNG, and the list levels.json.
/// </summary>
/// <remarks>
/// The server knows only the wire format, so everything that needs the game's classes happens here. Sources
/// are level sources as in content/levels/, at most the maker's 30 by 30 cells, moved into the middle of the
/// maker's map inside the wall ring that it draws around every map. Their folder decides what they are
/// (city/NN.txt by index, community/, templates/level1 to level3/); the "level N" header only names them.
/// </remarks>
public sealed class ServerLevelsStage(CipherSettings cipher) : IBuildStage
{
    /// <summary>The content folder of the sources.</summary>
    public const string Folder = "server/levels";

    /// <summary>The cells along each side that the maker lets a player build on.</summary>
    public const int MakerCells = 30;

    /// <summary>The name of every record the maker makes, which our levels carry as well.</summary>
    public const string RecordName = "playerLocalMap";

    /// <summary>How many city levels a run has: indices 0 to 10.</summary>
    public const int CityLevels = 11;

    /// <summary>The three template tiers and the list kind each is listed under.</summary>
    public static readonly IReadOnlyList<(string Folder, int Type)> Tiers =
    [
        ("level1", 7),
        ("level2", 8),
        ("level3", 9),
    ];

    /// <inheritdoc/>
    public string Name => "server levels";

    /// <inheritdoc/>
    public void Run(BuildContext context)
    {
        var root = Path.Combine(context.ContentRoot, Folder);
        var entries = new List<SeedEntry>();
        var city = Sources(root, "city");
        if (city.Count != CityLevels)
            context.Fail(
                new(
                    context.Display(Path.Combine(root, "city")),
                    0,
                    $"City mode needs {CityLevels} levels; {city.Count} found."
                )
            );
        for (var i = 0; i < city.Count; i++)
            Add(context, entries, city[i], $"city-{i:00}", 0, i);
        foreach (var source in Sources(root, "community"))
            Add(context, entries, source, "community-" + Path.GetFileNameWithoutExtension(source), 0, null);
        foreach (var (folder, type) in Tiers)
        foreach (var source in Sources(root, Path.Combine("templates", folder)))
            Add(context, entries, source, $"{folder}-{Path.GetFileNameWithoutExtension(source)}", type, null);
        if (context.Errors.Count == 0)
            context.Write("levels.json", JsonSerializer.SerializeToUtf8Bytes(entries, SeedEntry.Json));
    }

    static List<string> Sources(string root, string folder)
    {
        var dir = Path.Combine(root, folder);
        return Directory.Exists(dir) ? [.. Directory.GetFiles(dir, "*.txt").Order(StringComparer.Ordinal)] : [];
    }

    void Add(BuildContext context, List<SeedEntry> entries, string source, string seed, int type, int? cityIndex)
    {
        var file = context.Display(source);
        var errors = new List<LevelSourceError>();
        var level = LevelSourceReader.Read(file, File.ReadAllText(source), errors);
        foreach (var e in errors)
            context.Fail(new(e.File, e.Line, e.Problem));
        if (level is null)
            return;
        var record = level.Record;
        foreach (var problem in MakerLevel.Problems(record))
            context.Fail(new(file, level.Line, problem));
        if (context.Errors.Count > 0)
            return;
        MakerLevel.PlaceInMaker(record);
        var picture = $"{seed}.png";
        context.Write(picture, ImageCodec.EncodePng(Thumbnail.Draw(record)));
        entries.Add(new(seed, type, cityIndex, LevelText(record), picture));
    }

    // The level text is the map record's JSON under the level cipher, as the game uploads its own; the
    // thumbnail travels beside it.
    string LevelText(PrefabMapData record)
    {
        using var app = new App();
        app.Store.Set(
            new DeploymentSettings
            {
                LevelPassPhrase = cipher.PassPhrase,
                LevelVector = cipher.Vector,
                LevelSalt = cipher.Salt,
            }
        );
        record.mapTex = [];
        return Skidlight.Game.LevelText.Encode(record, cipher.PassPhrase);
    }
}

/// <summary>One line of levels.json, in the names the server reads.</summary>
public sealed record SeedEntry(string Seed, int Type, int? CityIndex, string Data, string Picture)
{
    /// <summary>The list's JSON form.</summary>
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web) { WriteIndented = true };
}
