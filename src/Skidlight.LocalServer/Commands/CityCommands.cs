using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>City mode: each account's run through the city levels, and the provinces' scores.</summary>
public static class CityCommands
{
    /// <summary>Points that a won city level adds to the province, by its index; later indices add the last entry.</summary>
    public static readonly int[] Points = [0, 2, 4, 8, 16, 32, 64];

    /// <summary>Registers the province ranking, the level fetch and the result report.</summary>
    public static void Register(CommandTable commands) =>
        commands
            .Add("V3_User_getProvinceChallengeRanks", GetRanks)
            .Add("V3_User_getProvinceChallengeMapData", GetMapData)
            .Add("V3_User_provinceChallengeMap", Report);

    /// <summary>The points of a won level at an index.</summary>
    public static int PointsAt(int index) => Points[Math.Clamp(index, 0, Points.Length - 1)];

    // The provinces that have scored, best first; the asking player's is the server's own province.
    static JsonNode GetRanks(CommandContext c)
    {
        c.Account();
        var rows = new JsonArray();
        c.Db.Each(
            "SELECT name, score, ROW_NUMBER() OVER (ORDER BY score DESC, name) FROM provinces ORDER BY 3",
            r =>
                rows.Add(
                    new JsonObject
                    {
                        ["province"] = r.GetString(0),
                        ["rank"] = r.GetInt32(2),
                        ["score"] = r.GetCount(1),
                        ["avatar"] = "",
                        ["is_self"] = r.GetString(0) == c.Options.Province ? "true" : "false",
                    }
                ),
            []
        );
        return rows;
    }

    // A run starts at the first city level; the server keeps where it stands, so the next fetch continues it.
    static JsonNode GetMapData(CommandContext c)
    {
        var id = c.Account();
        var index = Convert.ToInt32(
            c.Db.Scalar("SELECT city_index FROM city_runs WHERE open_id = $id", ("$id", id)) ?? 0
        );
        var level = c.Db.Row(
            $"""
            SELECT m.city_index, m.data, m.id, coalesce(a.nickname, m.author_nickname), m.digg_count,
                   m.challenge_count, m.challenge_success_count, m.flower_count
            FROM {MapRows.From} WHERE m.city_index = $index
            """,
            r => new JsonObject
            {
                ["index"] = r.GetInt32(0),
                ["data"] = r.GetString(1),
                ["_id"] = r.GetInt32(2),
                ["author_nickname"] = r.GetString(3),
                ["digg_count"] = r.GetCount(4),
                ["challenge_count"] = r.GetCount(5),
                ["challenge_success_count"] = r.GetCount(6),
                ["flower_count"] = r.GetCount(7),
            },
            ("$index", index)
        ) ?? throw new Refusal(ReplyCode.NoCityLevel, "no city level at this point of the run");
        c.Db.Execute(
            "INSERT INTO city_runs (open_id, city_index) VALUES ($id, $index) ON CONFLICT DO NOTHING",
            ("$id", id),
            ("$index", index)
        );
        return level;
    }

    // A win adds the level's points to the province and moves the run on; a loss, or a win of the last
    // level, ends the run, so the next one starts at the first level again.
    static JsonNode Report(CommandContext c)
    {
        var id = c.Account();
        var won = MapCommands.Outcome(c);
        var index = c.Db.Scalar("SELECT city_index FROM city_runs WHERE open_id = $id", ("$id", id)) is { } at
            ? Convert.ToInt32(at)
            : throw new Refusal(ReplyCode.NoCityLevel, "no city run to report on");
        var last = Convert.ToInt32(c.Db.Scalar("SELECT max(city_index) FROM maps") ?? -1);
        c.Db.InTransaction(() =>
        {
            c.Db.Execute(
                """
                UPDATE maps SET challenge_count = challenge_count + 1,
                    challenge_success_count = challenge_success_count + $won
                WHERE city_index = $index
                """,
                ("$index", index),
                ("$won", won ? 1 : 0)
            );
            if (won)
                c.Db.Execute(
                    """
                    INSERT INTO provinces (name, score) VALUES ($name, $points)
                    ON CONFLICT (name) DO UPDATE SET score = score + $points
                    """,
                    ("$name", c.Options.Province),
                    ("$points", PointsAt(index))
                );
            if (won && index < last)
                c.Db.Execute(
                    "UPDATE city_runs SET city_index = $next WHERE open_id = $id",
                    ("$id", id),
                    ("$next", index + 1)
                );
            else
                c.Db.Execute("DELETE FROM city_runs WHERE open_id = $id", ("$id", id));
        });
        return Envelope.Empty;
    }
}
