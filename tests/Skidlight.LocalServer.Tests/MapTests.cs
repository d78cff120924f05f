/*
 * Drives the level commands over HTTP: publishing, listing, liking, playing, deleting and ranking.
 * Each test starts its own TestServer on a fresh database, which already holds the seeded levels,
 * then logs in the accounts it needs and sends their open ids with later commands. Publish returns
 * the id that those commands take as map_id. Results are read back through list commands,
 * V3_User_searchMap or, where nothing may change, a snapshot of the tables. One test also writes
 * to the database directly, to reach counts that requests could not build up in reasonable time.
 */
using System.Text.Json;

namespace Skidlight.LocalServer.Tests;

public class MapTests
{
    static int Id(JsonElement row) => row.GetProperty("_id").GetInt32();

    static int Count(JsonElement row, string name) => row.GetProperty(name).GetInt32();

    /// <summary>
    /// Looks a level up by id and asserts code 0. An id that matches no level is also answered with
    /// code 0, but with a JSON null as data, so callers that expect absence check ValueKind instead
    /// of the code.
    /// </summary>
    static async Task<JsonElement> Found(TestServer server, string openId, int id)
    {
        var reply = await server.Command("V3_User_searchMap", openId, ("map_id", id.ToString()));
        Assert.Equal(0, reply.GetProperty("code").GetInt32());
        return reply.GetProperty("data");
    }

    [Fact]
    public async Task A_published_level_is_listed_at_once_with_its_picture_and_downloads_for_another_player()
    {
        await using var server = await TestServer.Start();
        var author = await server.Login("author");
        var player = await server.Login("player");
        await server.Command("V3_User_updateUserInfoV2", author, ("nickname", "Maker"), ("score", "0"), ("level", "0"));

        var id = await server.Publish(author, "c2VjcmV0IGxldmVs", copyId: 3);

        // The list is asked for with the literal open id 1 instead of one that a login returned.
        // Single also fails if the level is listed twice.
        var row = Assert.Single(await server.Rows("V3_User_newerList", "1"), r => Id(r) == id);
        Assert.Equal(
            ("Maker", MapRows.AuthorId(author), 2, 0),
            (
                row.GetProperty("author_nickname").GetString(),
                row.GetProperty("author_open_id").GetString(),
                Count(row, "status"),
                Count(row, "type")
            )
        );
        // The list runs from newest to oldest, so the level just published stands ahead of the
        // seeded ones.
        Assert.Equal(id, Id((await server.Rows("V3_User_newerList", player))[0]));
        var picture = await server.Get(row.GetProperty("url").GetString()!);
        Assert.Equal((200, "image/jpeg"), (picture.Status, picture.Type));
        // The bytes must come back exactly as Publish sent them in its Base64 picture field.
        Assert.Equal(TestServer.Jpeg, picture.Body);

        var download = await server.Command("V3_User_getMapInfo", player, ("map_id", id.ToString()));
        Assert.Equal(0, download.GetProperty("code").GetInt32());
        Assert.Equal("c2VjcmV0IGxldmVs", download.GetProperty("data").GetString());
        Assert.Equal(id, Id(await Found(server, player, id)));
        Assert.Equal(JsonValueKind.Null, (await Found(server, player, id + 1000)).ValueKind);
        // The author's own list holds this one level and no seeded ones, while the player, who
        // published nothing, gets an empty list.
        Assert.Equal(id, Id(Assert.Single(await server.Rows("V3_User_myList", author))));
        Assert.Empty(await server.Rows("V3_User_myList", player));
    }

    [Fact]
    public async Task Likes_count_once_per_account_while_flowers_plays_and_template_uses_add_up()
    {
        await using var server = await TestServer.Start();
        var author = await server.Login("author");
        var ann = await server.Login("ann");
        var bo = await server.Login("bo");
        var id = await server.Publish(author);
        var map = ("map_id", id.ToString());

        Assert.Equal(
            0,
            (await server.Command("V3_User_diggMap", ann, map, ("status", "1"))).GetProperty("code").GetInt32()
        );
        // The second like from the same account gets its own reply code and must leave the count
        // alone: with bo's like the total below is 2, not 3.
        Assert.Equal(
            ReplyCode.AlreadyLiked,
            (await server.Command("V3_User_diggMap", ann, map, ("status", "1"))).GetProperty("code").GetInt32()
        );
        await server.Command("V3_User_diggMap", bo, map, ("status", "1"));
        // Ann gives two flowers and bo one. Repeats from one account count here, so the total is
        // 3.
        foreach (var who in (string[])[ann, ann, bo])
            await server.Command("V3_User_flowerMap", who, map);
        // Three plays are reported, and the one with status 1 is the one counted as a success:
        // challenge_count ends at 3 and challenge_success_count at 1.
        await server.Command("V3_User_challengeMap", ann, map, ("status", "1"));
        await server.Command("V3_User_challengeMap", ann, map, ("status", "-1"));
        await server.Command("V3_User_challengeMap", bo, map, ("status", "-1"));
        // The template is a seeded level from the first tier, so its learning_count starts at 0
        // and is checked apart from the published level.
        var template = Id((await server.Rows("V3_User_level1List", ann))[0]);
        await server.Command("V3_User_learningMap", ann, ("map_id", template.ToString()));
        // Restarting before the counts are read shows that they come from the database file.
        await server.Restart();

        var row = await Found(server, bo, id);
        Assert.Equal(
            (2, 3, 3, 1),
            (
                Count(row, "digg_count"),
                Count(row, "flower_count"),
                Count(row, "challenge_count"),
                Count(row, "challenge_success_count")
            )
        );
        Assert.Equal(
            1,
            Count(Assert.Single(await server.Rows("V3_User_level1List", bo), r => Id(r) == template), "learning_count")
        );
    }

    [Fact]
    public async Task Each_list_keeps_its_own_order()
    {
        await using var server = await TestServer.Start();
        var author = await server.Login("author");
        var ann = await server.Login("ann");
        var bo = await server.Login("bo");
        // Tuple elements are evaluated from left to right, so old is the oldest level and hard the
        // newest. Publish makes up a random text when given none. With one fixed text the three
        // calls would be taken for repeats of a single publish and return one id.
        var (old, liked, hard) = (
            await server.Publish(author),
            await server.Publish(author),
            await server.Publish(author)
        );
        // This leaves liked with two likes and no flowers, old with one flower and no likes, and
        // hard with neither.
        foreach (var who in (string[])[ann, bo])
            await server.Command("V3_User_diggMap", who, ("map_id", liked.ToString()), ("status", "1"));
        await server.Command("V3_User_flowerMap", ann, ("map_id", old.ToString()));
        // Hard is now lost in three plays out of three and old won in its single play, which puts
        // them at opposite ends of the hard list.
        foreach (var status in (string[])["-1", "-1", "-1"])
            await server.Command("V3_User_challengeMap", ann, ("map_id", hard.ToString()), ("status", status));
        await server.Command("V3_User_challengeMap", ann, ("map_id", old.ToString()), ("status", "1"));

        // V3_User_myList answers for the account that asks, so it has to be sent as the author;
        // ann has published nothing.
        async Task<int[]> Ids(string cmd) =>
            [.. (await server.Rows(cmd, cmd == "V3_User_myList" ? author : ann)).Select(Id)];

        // The first three places are compared because the seeded levels follow in the same list.
        Assert.Equal([hard, liked, old], (await Ids("V3_User_newerList"))[..3]);
        // Liked leads with two likes. Hard and old tie at zero, and the newer one goes first.
        Assert.Equal([liked, hard, old], (await Ids("V3_User_diggList"))[..3]);
        Assert.Equal([liked, old], (await Ids("V3_User_recommendList"))[..2]);
        Assert.Equal(hard, (await Ids("V3_User_hardList"))[0]);
        Assert.Equal(old, (await Ids("V3_User_hardList"))[^1]);
        Assert.Equal([hard, liked, old], await Ids("V3_User_myList"));
        var random = await Ids("V3_User_rangeList");
        // Our twelve and the three published, each once, when there are fewer than a draw takes.
        Assert.Equal(15, random.Distinct().Count());
        Assert.Equal(15, random.Length);
    }

    [Fact]
    public async Task Only_the_author_deletes_a_level_and_our_own_levels_stay()
    {
        await using var server = await TestServer.Start();
        var author = await server.Login("author");
        var other = await server.Login("other");
        var id = await server.Publish(author);
        // The like gives the level a row in another table, so the delete is tried on a level that
        // another account has already touched.
        await server.Command("V3_User_diggMap", other, ("map_id", id.ToString()), ("status", "1"));
        var ours = Id((await server.Rows("V3_User_level2List", other))[0]);

        Assert.Equal(
            ReplyCode.NotAuthor,
            (await server.Command("V3_User_deleteMap", other, ("map_id", id.ToString()))).GetProperty("code").GetInt32()
        );
        // This account published a level, but not this seeded one, so it is refused like any other
        // player.
        Assert.Equal(
            ReplyCode.NotAuthor,
            (await server.Command("V3_User_deleteMap", author, ("map_id", ours.ToString())))
                .GetProperty("code")
                .GetInt32()
        );
        Assert.Equal(
            0,
            (await server.Command("V3_User_deleteMap", author, ("map_id", id.ToString())))
                .GetProperty("code")
                .GetInt32()
        );

        // The deleted level must be gone from each way of reaching it. The two lookups answer
        // differently: searchMap still replies with code 0 and null data, while getMapInfo replies
        // with UnknownMap.
        Assert.Equal(JsonValueKind.Null, (await Found(server, other, id)).ValueKind);
        Assert.Empty(await server.Rows("V3_User_myList", author));
        Assert.Equal(404, (await server.Get($"{server.Address}maps/{id}/picture")).Status);
        Assert.Equal(
            ReplyCode.UnknownMap,
            (await server.Command("V3_User_getMapInfo", other, ("map_id", id.ToString())))
                .GetProperty("code")
                .GetInt32()
        );
    }

    [Fact]
    public async Task The_creator_rankings_rank_players_by_the_likes_and_plays_of_their_levels()
    {
        await using var server = await TestServer.Start();
        var ann = await server.Login("ann");
        var bo = await server.Login("bo");
        var fan = await server.Login("fan");
        var nobody = await server.Login("nobody");
        await server.Command("V3_User_updateUserInfoV2", ann, ("nickname", "Ann"), ("score", "0"), ("level", "0"));
        await server.Command("V3_User_updateUserInfoV2", bo, ("nickname", "Bo"), ("score", "0"), ("level", "0"));
        // Ann has two levels and bo one, so her figures show whether the rankings add up over an
        // author's levels.
        var (a1, a2, b1) = (await server.Publish(ann), await server.Publish(ann), await server.Publish(bo));
        await server.Command("V3_User_diggMap", fan, ("map_id", b1.ToString()), ("status", "1"));
        // Two plays of a1 and one of a2 give Ann 3 in total; Bo has none.
        foreach (var map in (int[])[a1, a2, a1])
            await server.Command("V3_User_challengeMap", fan, ("map_id", map.ToString()), ("status", "1"));

        var data = (await server.Command("V3_User_mediaList", ann)).GetProperty("data");

        var likes = data.GetProperty("digg_list");
        // The rank is that of the asking account, counted from 1: Ann has no likes and stands
        // behind Bo, who has one.
        Assert.Equal(2, likes.GetProperty("rank").GetInt32());
        // In this list level holds the place, 1 for Bo and 2 for Ann; both accounts sent 0 as
        // their own level above. The exact match also shows that the fan, who has no levels, and
        // the author of the seeded levels are left out.
        Assert.Equal(
            [("Bo", 1, 1), ("Ann", 2, 0)],
            likes
                .GetProperty("list")
                .EnumerateArray()
                .Select(r => (r.GetProperty("nickname").GetString(), Count(r, "level"), Count(r, "digg_count")))
        );
        var plays = data.GetProperty("challenge_list");
        Assert.Equal(1, plays.GetProperty("rank").GetInt32());
        Assert.Equal(
            [("Ann", 3), ("Bo", 0)],
            plays
                .GetProperty("list")
                .EnumerateArray()
                .Select(r => (r.GetProperty("nickname").GetString(), Count(r, "challenge_count")))
        );
        // An account without levels is not ranked, which is reported as rank 0 and not as an
        // error.
        Assert.Equal(
            0,
            (await server.Command("V3_User_mediaList", nobody))
                .GetProperty("data")
                .GetProperty("digg_list")
                .GetProperty("rank")
                .GetInt32()
        );
    }

    [Fact]
    public async Task The_lists_name_an_author_by_an_id_that_opens_nothing_of_theirs()
    {
        await using var server = await TestServer.Start();
        var author = await server.Login("author");
        var player = await server.Login("player");
        var id = await server.Publish(author);
        var map = ("map_id", id.ToString());
        // Stores a save for the author, so that the commands below would have something to
        // overwrite or return if they accepted the public id.
        await server.Command("V3_User_setData", author, ("stage_id", "12"), ("data", "c2F2ZQ=="), ("power", "5"));

        // Collects the author id from three different views; Single below then requires that they
        // all show the same one.
        var shown = new[]
        {
            Assert.Single(await server.Rows("V3_User_newerList", "1"), r => Id(r) == id),
            await Found(server, player, id),
            Assert.Single(await server.Rows("V3_User_myList", author)),
        }.Select(r => r.GetProperty("author_open_id").GetString()!);
        var publicId = Assert.Single(shown.Distinct());
        Assert.NotEqual(author, publicId);
        // The public id must not be a piece of the open id either, since that would give part of
        // it away.
        Assert.DoesNotContain(publicId, author);

        var before = server.Snapshot();
        // These commands act on the account named by open_id. Even deleteMap must answer
        // UnknownAccount and not NotAuthor, and the equal snapshots show that none of them wrote a
        // row.
        foreach (
            var (cmd, fields) in ((string, (string, string)[])[])
                [
                    ("V3_User_setData", [("stage_id", "2147483647"), ("data", "Zm9yZ2Vk"), ("power", "5")]),
                    ("V3_User_updateUserInfoV2", [("nickname", "Forged"), ("score", "0"), ("level", "0")]),
                    ("V3_User_deleteMap", [map]),
                    ("V3_User_getData", []),
                ]
        )
            Assert.Equal(
                ReplyCode.UnknownAccount,
                (await server.Command(cmd, publicId, fields)).GetProperty("code").GetInt32()
            );
        Assert.Equal(before, server.Snapshot());
    }

    [Fact]
    public async Task A_count_past_32_bits_shows_as_the_largest_and_breaks_no_list()
    {
        await using var server = await TestServer.Start();
        var author = await server.Login("author");
        var id = await server.Publish(author);
        // These three commands create the city run and the endless score. The SQL below updates
        // existing rows and inserts none, so without them there would be nothing to raise.
        await server.Command("V3_User_getProvinceChallengeMapData", author);
        await server.Command("V3_User_provinceChallengeMap", author, ("status", "1"));
        await server.Command("V3_User_updateUserInfoV2", author, ("nickname", "A"), ("score", "5"), ("level", "2"));
        // This is 2147483652, five more than an int can hold. GetInt32 in Count throws on such a
        // number, so a reply that passed it on unchanged would fail the test.
        const long huge = (long)int.MaxValue + 5;
        // Without pooling, disposing the connection really closes the file, so it does not get in
        // the way when TestServer deletes the folder.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={server.DatabasePath};Pooling=False"))
        {
            db.Open();
            using var command = db.CreateCommand();
            // There is no WHERE, so the seeded levels get the huge counts too, and the lists have
            // to cope with many such rows at once. The province score becomes 2147483652000, which
            // still fits a long.
            command.CommandText = $"""
                UPDATE maps SET digg_count = {huge}, flower_count = {huge}, challenge_count = {huge},
                    challenge_success_count = {huge}, learning_count = {huge};
                UPDATE provinces SET score = {huge * 1000};
                UPDATE endless_scores SET best_score = {huge}, level = {huge};
                """;
            command.ExecuteNonQuery();
        }

        foreach (
            var list in (string[])["V3_User_newerList", "V3_User_recommendList", "V3_User_hardList", "V3_User_diggList"]
        )
        {
            var row = Assert.Single(await server.Rows(list, author), r => Id(r) == id);
            foreach (
                var name in (string[])
                    ["digg_count", "flower_count", "challenge_count", "challenge_success_count", "learning_count"]
            )
                Assert.Equal(int.MaxValue, Count(row, name));
        }
        Assert.Equal(int.MaxValue, Count(await Found(server, author, id), "flower_count"));
        var city = (await server.Command("V3_User_getProvinceChallengeMapData", author)).GetProperty("data");
        Assert.Equal(int.MaxValue, Count(city, "digg_count"));
        Assert.Equal(int.MaxValue, Count((await server.Rows("V3_User_getProvinceChallengeRanks", author))[0], "score"));
        Assert.Equal(int.MaxValue, Count((await server.Rows("V3_User_getRanks", author))[0], "best_score"));
        var info = (await server.Command("V3_User_getUserInfo", author)).GetProperty("data");
        Assert.Equal((int.MaxValue, int.MaxValue), (Count(info, "best_score"), Count(info, "level")));
        // The creator ranking shows a total over an author's levels, so the limit must hold for
        // the sum as well as for a single row.
        var likes = (await server.Command("V3_User_mediaList", author)).GetProperty("data").GetProperty("digg_list");
        Assert.Equal(int.MaxValue, Count(likes.GetProperty("list")[0], "digg_count"));
    }

    [Fact]
    public async Task A_publish_sent_again_after_its_reply_was_lost_stores_the_level_once()
    {
        await using var server = await TestServer.Start();
        var author = await server.Login("author");
        var other = await server.Login("other");

        var first = await server.Publish(author, "bGV2ZWw=");
        // Same author, same text and same copy id: the server returns the first id again instead
        // of storing a second level.
        Assert.Equal(first, await server.Publish(author, "bGV2ZWw="));
        // Each of the next three publishes differs from the first in one thing, the text, the copy
        // id or the author, and that is enough to make a new level.
        var changed = await server.Publish(author, "bGV2ZWwy");
        var copied = await server.Publish(author, "bGV2ZWw=", copyId: first);
        var theirs = await server.Publish(other, "bGV2ZWw=");

        // Four publishes by this author leave three rows, newest first.
        Assert.Equal([copied, changed, first], (await server.Rows("V3_User_myList", author)).Select(Id));
        Assert.DoesNotContain(theirs, (int[])[first, changed, copied]);
        await server.Command("V3_User_deleteMap", author, ("map_id", first.ToString()));
        // Once deleted, the level no longer counts as a match, so the same publish is stored anew
        // under another id.
        Assert.NotEqual(first, await server.Publish(author, "bGV2ZWw="));
    }
}
