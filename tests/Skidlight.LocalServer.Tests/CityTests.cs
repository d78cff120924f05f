/*
 * Plays the city challenge through the server's commands and checks the order of levels, the
 * points and the end of a run. A run goes by pairs of calls: Fetch gives the current level and
 * Report sends its result, 1 for a win and -1 for a loss. ProvinceScore reads the score that the
 * wins add up to.
 */
using System.Text.Json;

namespace Skidlight.LocalServer.Tests;

public class CityTests
{
    static async Task<JsonElement> Fetch(TestServer server, string openId)
    {
        var reply = await server.Command("V3_User_getProvinceChallengeMapData", openId);
        Assert.Equal(0, reply.GetProperty("code").GetInt32());
        return reply.GetProperty("data");
    }

    static async Task Report(TestServer server, string openId, int status) =>
        Assert.Equal(
            0,
            (await server.Command("V3_User_provinceChallengeMap", openId, ("status", status.ToString())))
                .GetProperty("code")
                .GetInt32()
        );

    /// <summary>
    /// The cast to a nullable int makes a ranking without an own row come out as null and not as 0.
    /// More than one own row makes SingleOrDefault throw, which fails the test.
    /// </summary>
    static async Task<int?> ProvinceScore(TestServer server, string openId)
    {
        var own = (await server.Rows("V3_User_getProvinceChallengeRanks", openId)).Where(r =>
            r.GetProperty("is_self").GetString() == "true"
        );
        return own.Select(r => (int?)r.GetProperty("score").GetInt32()).SingleOrDefault();
    }

    [Fact]
    public async Task A_run_climbs_the_eleven_city_levels_adding_their_points_and_ends_after_the_last()
    {
        await using var server = await TestServer.Start();
        var ann = await server.Login("ann");
        Assert.Null(await ProvinceScore(server, ann));

        var seen = new HashSet<int>();
        for (var index = 0; index <= 10; index++)
        {
            var level = await Fetch(server, ann);
            Assert.Equal(index, level.GetProperty("index").GetInt32());
            Assert.NotEmpty(level.GetProperty("data").GetString()!);
            Assert.Equal(LevelSeed.Author, level.GetProperty("author_nickname").GetString());
            // Add returns false for an id already in the set, so a level that comes up twice in
            // the run fails here.
            Assert.True(seen.Add(level.GetProperty("_id").GetInt32()));
            // The fetch may be repeated (a level that failed to open) without moving the run on.
            Assert.Equal(index, (await Fetch(server, ann)).GetProperty("index").GetInt32());
            await Report(server, ann, 1);
            // The restart falls after the fifth win, so the next fetch must give index 5 from what
            // was stored.
            if (index == 4)
                await server.Restart();
        }

        // 0 + 2 + 4 + 8 + 16 + 32 + 64, and 64 for each of the four levels after the table's end.
        Assert.Equal(126 + 4 * 64, await ProvinceScore(server, ann));
        Assert.Equal(0, (await Fetch(server, ann)).GetProperty("index").GetInt32());
        // The first level has been fetched several times by now but reported once, so its counts
        // show that results are counted and fetches are not.
        var first = await Fetch(server, ann);
        Assert.Equal(
            (1, 1),
            (first.GetProperty("challenge_count").GetInt32(), first.GetProperty("challenge_success_count").GetInt32())
        );
    }

    [Fact]
    public async Task A_lost_level_ends_the_run_and_the_next_run_starts_at_the_first_level()
    {
        await using var server = await TestServer.Start();
        var ann = await server.Login("ann");
        var bo = await server.Login("bo");
        await Fetch(server, ann);
        await Report(server, ann, 1);
        await Fetch(server, ann);
        await Report(server, ann, 1);
        Assert.Equal(2, (await Fetch(server, ann)).GetProperty("index").GetInt32());
        Assert.Equal(0, (await Fetch(server, bo)).GetProperty("index").GetInt32());

        // The two wins brought 0 + 2 = 2 points. The loss at index 2 ends the run but takes none
        // of them away, so the score checked below is still 2.
        await Report(server, ann, -1);

        Assert.Equal(0, (await Fetch(server, ann)).GetProperty("index").GetInt32());
        // Every account plays for the one province that this server knows, so both see its score.
        Assert.Equal(2, await ProvinceScore(server, bo));
        var played = await Fetch(server, bo);
        Assert.Equal(
            (1, 1),
            (played.GetProperty("challenge_count").GetInt32(), played.GetProperty("challenge_success_count").GetInt32())
        );
    }
}
