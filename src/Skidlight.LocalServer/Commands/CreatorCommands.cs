using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>The creator rankings: the authors of community levels by the likes and by the plays their levels drew.</summary>
public static class CreatorCommands
{
    /// <summary>How many creators each ranking lists.</summary>
    public const int RankingRows = 50;

    /// <summary>Registers the ranking.</summary>
    public static void Register(CommandTable commands) => commands.Add("V3_User_mediaList", Rankings);

    static JsonNode Rankings(CommandContext c)
    {
        var id = c.Account();
        return new JsonObject
        {
            ["digg_list"] = Ranking(c, id, "digg_count", true),
            ["challenge_list"] = Ranking(c, id, "challenge_count", false),
        };
    }

    // Only players rank: our own levels have no author. "level" is how many levels the creator has published.
    static JsonObject Ranking(CommandContext c, string id, string column, bool withLevel)
    {
        var list = new JsonArray();
        var own = 0;
        c.Db.Each(
            $"""
            SELECT m.author_open_id, a.nickname, a.avatar, count(*), sum(m.{column}),
                   ROW_NUMBER() OVER (ORDER BY sum(m.{column}) DESC, min(m.id)) AS rank
            FROM maps m JOIN accounts a ON a.open_id = m.author_open_id
            WHERE m.type = 0 AND m.city_index IS NULL
            GROUP BY m.author_open_id ORDER BY rank
            """,
            r =>
            {
                var rank = r.GetInt32(5);
                if (r.GetString(0) == id)
                    own = rank;
                if (rank > RankingRows)
                    return;
                var row = new JsonObject { ["nickname"] = r.GetString(1), ["avatar"] = r.GetString(2) };
                if (withLevel)
                    row["level"] = r.GetCount(3);
                row[column] = r.GetCount(4);
                list.Add(row);
            },
            []
        );
        return new JsonObject { ["list"] = list, ["rank"] = own };
    }
}
