/*
 * Checks the scores and the ranking of the endless mode through the server's commands. Upload
 * reports a run with a name, score and level, Info reads an account's best values and rank, and
 * the ranking command lists the top players with the caller's row marked. Best score and level are
 * kept apart, so the two can come from different runs.
 */
using System.Text.Json;

namespace Skidlight.LocalServer.Tests;

public class EndlessTests
{
    static Task<JsonElement> Upload(TestServer server, string openId, string name, int score, int level) =>
        server.Command(
            "V3_User_updateUserInfoV2",
            openId,
            ("nickname", name),
            ("avatar_url", $"https://example.invalid/{name}.png"),
            ("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("level", level.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );

    static async Task<(int Best, int Level, int Rank)> Info(TestServer server, string openId)
    {
        var reply = await server.Command("V3_User_getUserInfo", openId);
        Assert.Equal(0, reply.GetProperty("code").GetInt32());
        var data = reply.GetProperty("data");
        return (
            data.GetProperty("best_score").GetInt32(),
            data.GetProperty("level").GetInt32(),
            data.GetProperty("rank").GetInt32()
        );
    }

    [Fact]
    public async Task The_best_score_and_floor_are_kept_and_ranked_and_survive_a_restart()
    {
        await using var server = await TestServer.Start();
        var ann = await server.Login("ann");
        var bo = await server.Login("bo");
        var cy = await server.Login("cy");

        // Before its first upload an account has rank -1, while its score and level are 0.
        Assert.Equal((0, 0, -1), await Info(server, ann));

        Assert.Equal(0, (await Upload(server, ann, "Ann", 120, 7)).GetProperty("code").GetInt32());
        await Upload(server, bo, "Bo", 300, 4);
        await Upload(server, cy, "Cy", 120, 9);
        // A weaker run keeps the best score, but a deeper floor still counts.
        await Upload(server, bo, "Bo", 50, 12);

        // The 300 comes from Bo's first run and the 12 from the second, which scored only 50.
        Assert.Equal((300, 12, 1), await Info(server, bo));
        // Ann reached 120 before Cy did, so she ranks above.
        Assert.Equal((120, 7, 2), await Info(server, ann));
        Assert.Equal((120, 9, 3), await Info(server, cy));

        await server.Restart();
        // Asking as Cy marks only Cy's row as the own one. The order of the tied scores must also
        // hold after the restart, so it cannot rest on memory alone.
        var rows = await server.Rows("V3_User_getRanks", cy);
        Assert.Equal(
            [("Bo", 1, 300, "false"), ("Ann", 2, 120, "false"), ("Cy", 3, 120, "true")],
            rows.Select(r =>
                (
                    r.GetProperty("nickname").GetString(),
                    r.GetProperty("rank").GetInt32(),
                    r.GetProperty("best_score").GetInt32(),
                    r.GetProperty("is_self").GetString()
                )
            )
        );
        Assert.Equal("https://example.invalid/Bo.png", rows[0].GetProperty("avatar").GetString());
    }

    [Fact]
    public async Task The_ranking_lists_the_best_players_and_adds_the_own_row_below_them()
    {
        await using var server = await TestServer.Start();
        // Each player scores one point more than the one before, so there are no ties and the last
        // one made is at the top.
        for (var i = 0; i < EndlessCommands.RankingRows + 5; i++)
            await Upload(server, await server.Login($"p{i}"), $"P{i}", 1000 + i, 1);
        var last = await server.Login("last");
        var unranked = await server.Login("unranked");
        await Upload(server, last, "Last", 1, 1);

        var rows = await server.Rows("V3_User_getRanks", last);

        Assert.Equal(EndlessCommands.RankingRows + 1, rows.Length);
        // This name is tied to a limit of 50 rows: the loop then runs to i = 54, whose score of
        // 1054 is the highest. Changing RankingRows means changing the name too.
        Assert.Equal("P54", rows[0].GetProperty("nickname").GetString());
        // RankingRows + 5 players score 1000 or more, so a score of 1 ranks next after them, at
        // RankingRows + 6. The row shows that true rank and not its place in the list.
        var own = rows[^1];
        Assert.Equal(
            ("true", EndlessCommands.RankingRows + 6),
            (own.GetProperty("is_self").GetString(), own.GetProperty("rank").GetInt32())
        );
        // An account that has uploaded no run gets the list without a row of its own.
        Assert.DoesNotContain(await server.Rows("V3_User_getRanks", unranked), r =>
            r.GetProperty("is_self").GetString() == "true"
        );
    }
}
