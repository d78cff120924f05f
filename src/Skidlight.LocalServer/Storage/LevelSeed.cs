using System.Text.Json;

namespace Skidlight.LocalServer;

/// <summary>Our own levels, loaded into the file once each: the city levels, the community levels and the templates.</summary>
/// <remarks>
/// The content builder writes the folder: levels.json lists every level with its level text, and each picture
/// lies beside it as PNG. The server only stores them; it never reads a level text.
/// </remarks>
public static class LevelSeed
{
    /// <summary>The list of the folder.</summary>
    public const string ListName = "levels.json";

    /// <summary>The name our own levels carry as author.</summary>
    public const string Author = "Skidlight";

    /// <summary>One level of the list.</summary>
    public sealed record Entry(string Seed, int Type, int? CityIndex, string Data, string Picture);

    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    /// <summary>Adds every listed level that the file does not hold yet; nothing when the folder has no list.</summary>
    public static void Load(Database database, string folder)
    {
        var list = Path.Combine(folder, ListName);
        if (!File.Exists(list))
            return;
        var entries = JsonSerializer.Deserialize<Entry[]>(File.ReadAllText(list), Json) ?? [];
        using var db = new DbSession(database);
        db.InTransaction(() =>
        {
            foreach (var e in entries)
                db.Execute(
                    """
                    INSERT INTO maps (seed, type, city_index, author_open_id, author_nickname, data, picture,
                                      picture_type, copy_id, status, created_at)
                    VALUES ($seed, $type, $city, NULL, $author, $data, $picture, 'image/png', 0, $status, 0)
                    ON CONFLICT (seed) DO NOTHING
                    """,
                    ("$seed", e.Seed),
                    ("$type", e.Type),
                    ("$city", e.CityIndex),
                    ("$author", Author),
                    ("$data", e.Data),
                    ("$picture", File.ReadAllBytes(Path.Combine(folder, Path.GetFileName(e.Picture)))),
                    ("$status", MapRows.Approved)
                );
        });
    }
}
