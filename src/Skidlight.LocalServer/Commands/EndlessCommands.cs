using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>The endless challenge: each account's best score and floor, and the ranking by best score.</summary>
public static class EndlessCommands
{
    /// <summary>How many of the best players the ranking lists; the asking player's row is added when below them.</summary>
    public const int RankingRows = 50;

    /// <summary>The highest score or floor taken from a run; a finished run of the climb stays far below it.</summary>
    public const int ScoreLimit = 100_000_000;

    /// <summary>The longest nickname kept, in characters.</summary>
    public const int NameLimit = 64;

    /// <summary>The longest avatar address kept, in characters.</summary>
    public const int AddressLimit = 2048;

    // Equal scores are told apart by who reached them first, so every ranked player has a rank of their own.
    const string Ranked = """
        SELECT s.open_id, a.nickname, a.avatar, s.best_score, s.level,
               ROW_NUMBER() OVER (ORDER BY s.best_score DESC, s.reached_at, s.open_id) AS rank
        FROM endless_scores s JOIN accounts a ON a.open_id = s.open_id
        """;

    /// <summary>Registers the info, the ranking and the score upload.</summary>
    public static void Register(CommandTable commands) =>
        commands
            .Add("V3_User_getUserInfo", GetUserInfo)
            .Add("V3_User_getRanks", GetRanks)
            .Add("V3_User_updateUserInfoV2", UpdateUserInfo);

    // A player who has not finished a run yet is unranked: rank -1, which the game shows as "100000+".
    static JsonNode GetUserInfo(CommandContext c)
    {
        var id = c.Account();
        return c.Db.Row(
            $"SELECT best_score, level, rank FROM ({Ranked}) WHERE open_id = $id",
            r => new JsonObject
            {
                ["best_score"] = r.GetCount(0),
                ["level"] = r.GetCount(1),
                ["rank"] = r.GetInt32(2),
            },
            ("$id", id)
        )
            ?? new JsonObject
            {
                ["best_score"] = 0,
                ["level"] = 0,
                ["rank"] = -1,
            };
    }

    static JsonNode GetRanks(CommandContext c)
    {
        var id = c.Account();
        var rows = new JsonArray();
        c.Db.Each(
            $"SELECT * FROM ({Ranked}) WHERE rank <= $top OR open_id = $id ORDER BY rank",
            r =>
                rows.Add(
                    new JsonObject
                    {
                        ["nickname"] = r.GetString(1),
                        ["avatar"] = r.GetString(2),
                        ["rank"] = r.GetInt32(5),
                        ["best_score"] = r.GetCount(3),
                        ["is_self"] = r.GetString(0) == id ? "true" : "false",
                    }
                ),
            ("$top", RankingRows),
            ("$id", id)
        );
        return rows;
    }

    // The best score and the deepest floor are kept apart, as the challenge window shows both.
    static JsonNode UpdateUserInfo(CommandContext c)
    {
        var id = c.Account();
        var nickname = c.Form.Text("nickname", NameLimit, allowEmpty: true);
        var avatar = c.Form.Optional("avatar_url", AddressLimit);
        var score = c.Form.Number("score", 0, ScoreLimit);
        var level = c.Form.Number("level", 0, ScoreLimit);
        c.Db.InTransaction(() =>
        {
            c.Db.Execute(
                "UPDATE accounts SET nickname = $name, avatar = coalesce($avatar, avatar) WHERE open_id = $id",
                ("$id", id),
                ("$name", nickname),
                ("$avatar", avatar)
            );
            c.Db.Execute(
                """
                INSERT INTO endless_scores (open_id, best_score, level, reached_at) VALUES ($id, $score, $level, $at)
                ON CONFLICT (open_id) DO UPDATE SET
                    reached_at = CASE WHEN $score > best_score THEN $at ELSE reached_at END,
                    best_score = max(best_score, $score),
                    level = max(level, $level)
                """,
                ("$id", id),
                ("$score", score),
                ("$level", level),
                ("$at", DateTimeOffset.UtcNow.ToUnixTimeMilliseconds())
            );
        });
        return Envelope.Empty;
    }
}
