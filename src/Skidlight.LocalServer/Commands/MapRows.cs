using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Skidlight.LocalServer;

/// <summary>The stored user levels as the game reads them: the list row, and the checks on a map id.</summary>
public static class MapRows
{
    /// <summary>The type of a community level; templates carry the list kind of their tier (7 to 9).</summary>
    public const int Community = 0;

    /// <summary>The first template tier's type; the tiers are this and the next two.</summary>
    public const int FirstTemplateTier = 7;

    /// <summary>The review state of a published level: approved at once, since nobody reviews here.</summary>
    public const int Approved = 2;

    /// <summary>The columns that <see cref="Read"/> expects, in its order; "m" is the maps table.</summary>
    public const string Columns = """
        m.id, m.author_open_id, coalesce(a.nickname, m.author_nickname), m.digg_count, m.flower_count,
        m.challenge_count, m.challenge_success_count, m.learning_count, m.type, m.status
        """;

    /// <summary>The maps joined with their authors, for <see cref="Columns"/>.</summary>
    public const string From = "maps m LEFT JOIN accounts a ON a.open_id = m.author_open_id";

    /// <summary>One list row; the picture address is served by this server.</summary>
    public static JsonObject Read(SqliteDataReader r, string origin) =>
        new()
        {
            ["_id"] = r.GetInt32(0),
            ["author_open_id"] = r.IsDBNull(1) ? "" : AuthorId(r.GetString(1)),
            ["author_nickname"] = r.GetString(2),
            ["digg_count"] = r.GetCount(3),
            ["flower_count"] = r.GetCount(4),
            ["challenge_count"] = r.GetCount(5),
            ["challenge_success_count"] = r.GetCount(6),
            ["learning_count"] = r.GetCount(7),
            ["type"] = r.GetInt32(8),
            ["status"] = r.GetInt32(9),
            ["url"] = PictureAddress(origin, r.GetInt32(0)),
        };

    /// <summary>The author as the lists show them: a name derived one way from the open id, never the id itself.</summary>
    /// <remarks>
    /// The open id is the account's only credential, and the lists reach anyone, before any login too; the game
    /// keeps this value but needs nothing from it, and the same author always gets the same one.
    /// </remarks>
    public static string AuthorId(string openId) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(AuthorIdPrefix + openId)).AsSpan(0, 8));

    const string AuthorIdPrefix = "author:";

    /// <summary>Where the level's picture is served.</summary>
    public static string PictureAddress(string origin, int id) => $"{origin}/maps/{id}/picture";

    /// <summary>The "map_id" field, refused unless it names a stored level.</summary>
    public static int MapId(CommandContext c)
    {
        var id = c.Form.Number("map_id");
        return c.Db.Scalar("SELECT 1 FROM maps WHERE id = $id", ("$id", id)) is null
            ? throw new Refusal(ReplyCode.UnknownMap, "no such level")
            : id;
    }
}
