/*
 * Sends bad requests to a local server and checks that each gets its own reply code and leaves the
 * stored data as it was. Cases maps a case name to a path, the expected code and the form fields,
 * and the theory runs once per name on a fresh server. Seed fills that server, a snapshot is
 * taken, the request goes out with its markers swapped for real ids, and a second snapshot must
 * equal the first. A separate test sends a body that is not a form at all.
 */
using System.Text.Json;

namespace Skidlight.LocalServer.Tests;

public class BadRequestTests
{
    /// <summary>
    /// The table is built before any server runs, so it cannot hold real account or map ids. It
    /// holds these markers, and the test swaps in the ids that Seed returns. They must stay
    /// constants, because the switch in the test uses them as patterns.
    /// </summary>
    const string Account = "{account}";
    const string Map = "{map}";
    /// <summary>
    /// The switch has no entry for this value, so it is sent as it is, and Seed makes no account by
    /// that name.
    /// </summary>
    const string Nobody = "nobody";
    /// <summary>
    /// Static fields are set in the order they are written, and Cases reads this one and the two
    /// below it while it is built. If they were moved below Cases they would still be null at that
    /// point, and the requests would carry no picture and no oversized text.
    /// </summary>
    static readonly string Picture = TestServer.PictureField(TestServer.Jpeg);
    /// <summary>
    /// One character past the limit is the smallest size that must be refused, so a check that lets
    /// one too many through is noticed.
    /// </summary>
    static readonly string Big = new('A', CommandForm.FieldLimit + 1);
    /// <summary>
    /// A save has a limit of its own, apart from that of other fields, so it needs its own
    /// oversized text.
    /// </summary>
    static readonly string BigSave = new('A', CommandForm.SaveLimit + 1);

    /// <summary>
    /// The indexer form lets a repeated key silently replace the earlier case, so a new case needs
    /// a name of its own. Some cases lean on Seed: "second like" is refused because Seed has
    /// already liked the map, and "city result without a run" uses the account that has fetched no
    /// city level. The oversized level is 4 characters too long, a whole Base64 group, so that its
    /// size alone is at fault. "too many fields" sends f0 to f99 on top of the three fields from
    /// Req, 103 in all.
    /// </summary>
    static readonly Dictionary<string, (string Path, int Code, (string, string)[] Fields)> Cases = new()
    {
        ["unknown command"] = ("/req", ReplyCode.UnknownCommand, Req("V3_User_dropTables")),
        ["command named in another case"] = ("/req", ReplyCode.UnknownCommand, Req("v3_user_setdata")),
        ["login form sent to the command path"] = (
            "/req",
            ReplyCode.UnknownCommand,
            Req("V2_GooglePlay_Login_loginGame")
        ),
        ["unknown login"] = (
            "/request",
            ReplyCode.UnknownCommand,
            [("cmd", "V3_User_getData"), ("game_id", "1315"), ("open_id", "device-9"), ("platform", "2")]
        ),
        ["no cmd"] = ("/req", ReplyCode.BadField, [("game_id", "1315"), ("open_id", Account)]),
        ["no game id"] = ("/req", ReplyCode.BadField, [("cmd", "V3_User_getStageId"), ("open_id", Account)]),
        ["login without platform"] = ("/request", ReplyCode.BadField, [("game_id", "1315"), ("open_id", "device-9")]),
        ["login with an empty id"] = (
            "/request",
            ReplyCode.BadField,
            [("game_id", "1315"), ("open_id", ""), ("platform", "2")]
        ),
        ["upload without save text"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_setData", ("stage_id", "3"), ("power", "1"))
        ),
        ["upload with a stage that is no number"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_setData", ("stage_id", "3; DROP TABLE saves"), ("data", "QQ=="), ("power", "1"))
        ),
        ["upload with the save given twice"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_setData", ("stage_id", "3"), ("data", "QQ=="), ("data", "Qg=="), ("power", "1"))
        ),
        ["upload of an oversized save"] = (
            "/req",
            ReplyCode.TooLarge,
            Req("V3_User_setData", ("stage_id", "3"), ("data", BigSave), ("power", "1"))
        ),
        ["oversized event"] = ("/req", ReplyCode.TooLarge, Req("V3_User_event", ("event", "e"), ("params", Big))),
        ["oversized login id"] = (
            "/request",
            ReplyCode.TooLarge,
            [("game_id", "1315"), ("open_id", Big), ("platform", "2")]
        ),
        ["login id with a NUL"] = (
            "/request",
            ReplyCode.BadForm,
            [("game_id", "1315"), ("open_id", "device\0-9"), ("platform", "2")]
        ),
        ["nickname with a NUL"] = (
            "/req",
            ReplyCode.BadForm,
            Req("V3_User_updateUserInfoV2", ("nickname", "Mo\0th"), ("score", "5"), ("level", "1"))
        ),
        ["too many fields"] = (
            "/req",
            ReplyCode.TooLarge,
            Req("V3_User_event", [.. Enumerable.Range(0, 100).Select(i => ($"f{i}", "x"))])
        ),
        ["upload for an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            [
                ("cmd", "V3_User_setData"),
                ("game_id", "1315"),
                ("open_id", "device-1"),
                ("stage_id", "3"),
                ("data", "QQ=="),
                ("power", "1"),
            ]
        ),
        ["redeem before login"] = (
            "/req",
            ReplyCode.UnknownAccount,
            [("cmd", "V3_User_getGpData"), ("code", "COIN1"), ("open_id", ""), ("game_id", "1315"), ("platform", "2")]
        ),
        ["event for an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            [("cmd", "V3_User_event"), ("game_id", "1315"), ("open_id", "x' OR '1'='1"), ("event", "e"), ("params", "")]
        ),
        ["privilege of an unknown account"] = ("/V1/IdCard/isMedia", ReplyCode.UnknownAccount, [("open_id", "nobody")]),
        ["endless info of an unknown account"] = ("/req", ReplyCode.UnknownAccount, As(Nobody, "V3_User_getUserInfo")),
        ["ranking of an unknown account"] = ("/req", ReplyCode.UnknownAccount, As(Nobody, "V3_User_getRanks")),
        ["score of an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            As(Nobody, "V3_User_updateUserInfoV2", ("nickname", "n"), ("score", "5"), ("level", "1"))
        ),
        ["score without a score"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_updateUserInfoV2", ("nickname", "n"), ("level", "1"))
        ),
        ["negative score"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_updateUserInfoV2", ("nickname", "n"), ("score", "-5"), ("level", "1"))
        ),
        ["score past any run"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_updateUserInfoV2", ("nickname", "n"), ("score", "2147483647"), ("level", "1"))
        ),
        ["oversized nickname"] = (
            "/req",
            ReplyCode.TooLarge,
            Req("V3_User_updateUserInfoV2", ("nickname", new string('n', 65)), ("score", "5"), ("level", "1"))
        ),
        ["publish by an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            As(Nobody, "V3_User_createMap", ("map_data", "QUJD"), ("copy_id", "0"), ("map_base64", Picture))
        ),
        ["publish without a level"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_createMap", ("copy_id", "0"), ("map_base64", Picture))
        ),
        ["publish of a level that is no level text"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_createMap", ("map_data", "not base64!"), ("copy_id", "0"), ("map_base64", Picture))
        ),
        ["publish of an oversized level"] = (
            "/req",
            ReplyCode.TooLarge,
            Req(
                "V3_User_createMap",
                ("map_data", new string('A', MapCommands.LevelTextLimit + 4)),
                ("copy_id", "0"),
                ("map_base64", Picture)
            )
        ),
        ["publish with a negative copy id"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_createMap", ("map_data", "QUJD"), ("copy_id", "-1"), ("map_base64", Picture))
        ),
        ["publish with a picture that is no data address"] = (
            "/req",
            ReplyCode.BadField,
            Req(
                "V3_User_createMap",
                ("map_data", "QUJD"),
                ("copy_id", "0"),
                ("map_base64", "https://example.invalid/a.jpg")
            )
        ),
        ["publish with a picture that is no JPEG"] = (
            "/req",
            ReplyCode.BadField,
            Req(
                "V3_User_createMap",
                ("map_data", "QUJD"),
                ("copy_id", "0"),
                ("map_base64", "data:image/jpeg;base64,PHN2Zz4=")
            )
        ),
        ["members' list before a login"] = ("/req", ReplyCode.UnknownAccount, As("1", "V3_User_diggList")),
        ["own list of an unknown account"] = ("/req", ReplyCode.UnknownAccount, As(Nobody, "V3_User_myList")),
        ["template list of an unknown account"] = ("/req", ReplyCode.UnknownAccount, As(Nobody, "V3_User_level3List")),
        ["search for no number"] = ("/req", ReplyCode.BadField, Req("V3_User_searchMap", ("map_id", "1 OR 1=1"))),
        ["download of an unknown level"] = (
            "/req",
            ReplyCode.UnknownMap,
            Req("V3_User_getMapInfo", ("map_id", "99999"))
        ),
        ["download by an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            As(Nobody, "V3_User_getMapInfo", ("map_id", Map))
        ),
        ["second like"] = ("/req", ReplyCode.AlreadyLiked, Req("V3_User_diggMap", ("map_id", Map), ("status", "1"))),
        ["like with another status"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_diggMap", ("map_id", Map), ("status", "0"))
        ),
        ["like of an unknown level"] = (
            "/req",
            ReplyCode.UnknownMap,
            Req("V3_User_diggMap", ("map_id", "99999"), ("status", "1"))
        ),
        ["flower by an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            As(Nobody, "V3_User_flowerMap", ("map_id", Map))
        ),
        ["flower without a level"] = ("/req", ReplyCode.BadField, Req("V3_User_flowerMap")),
        ["play with status 0"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_challengeMap", ("map_id", Map), ("status", "0"))
        ),
        ["play of an unknown level"] = (
            "/req",
            ReplyCode.UnknownMap,
            Req("V3_User_challengeMap", ("map_id", "-3"), ("status", "1"))
        ),
        ["template use of an unknown level"] = (
            "/req",
            ReplyCode.UnknownMap,
            Req("V3_User_learningMap", ("map_id", "99999"))
        ),
        ["deletion of our own level"] = ("/req", ReplyCode.NotAuthor, Req("V3_User_deleteMap", ("map_id", "1"))),
        ["deletion by an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            As(Nobody, "V3_User_deleteMap", ("map_id", Map))
        ),
        ["creator ranking of an unknown account"] = ("/req", ReplyCode.UnknownAccount, As(Nobody, "V3_User_mediaList")),
        ["province ranking of an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            As(Nobody, "V3_User_getProvinceChallengeRanks")
        ),
        ["city level of an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            As(Nobody, "V3_User_getProvinceChallengeMapData")
        ),
        ["city result of an unknown account"] = (
            "/req",
            ReplyCode.UnknownAccount,
            As(Nobody, "V3_User_provinceChallengeMap", ("status", "1"))
        ),
        ["city result with another status"] = (
            "/req",
            ReplyCode.BadField,
            Req("V3_User_provinceChallengeMap", ("status", "5"))
        ),
        ["city result without a run"] = (
            "/req",
            ReplyCode.NoCityLevel,
            As("{fresh}", "V3_User_provinceChallengeMap", ("status", "1"))
        ),
    };

    /// <summary>
    /// The account id is an argument here, so that a case can act as an unknown account, as the
    /// fresh one or under a made-up id such as "1".
    /// </summary>
    static (string, string)[] As(string openId, string cmd, params (string, string)[] fields) =>
        [("cmd", cmd), ("game_id", "1315"), ("open_id", openId), .. fields];

    /// <summary>
    /// Sends the form as the seeded account, which exists, so a refusal has to come from something
    /// other than the account.
    /// </summary>
    static (string, string)[] Req(string cmd, params (string, string)[] fields) =>
        [("cmd", cmd), ("game_id", "1315"), ("open_id", Account), .. fields];

    /// <summary>
    /// The theory is given names and not the tuples, because plain strings can be serialized, which
    /// lets the test runner list and run each case by itself. The name also tells at once which
    /// case failed.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public async Task A_bad_request_is_refused_with_its_code_and_changes_nothing(string name)
    {
        var (path, code, fields) = Cases[name];
        // The server is privileged so that the privilege lookup is refused for its unknown
        // account. On a server without the privilege, a known account would be refused as well and
        // the case would prove less.
        await using var server = await TestServer.Start(privileged: true);
        // Seed has to run before the snapshot, since it writes accounts, a save, a map and more. A
        // login made after the snapshot would itself show up as a change.
        var (openId, map, fresh) = await Seed(server);
        var before = server.Snapshot();

        // Only a value that equals a marker as a whole is swapped: "{map}" becomes the id of the
        // published map, while "QQ==" goes out unchanged. Field names are left alone, and a field
        // listed twice stays in the list twice, which the case with two saves depends on.
        var text = await server.PostText(
            path,
            fields.Select(f =>
                (
                    f.Item1,
                    f.Item2 switch
                    {
                        Account => openId,
                        Map => map,
                        "{fresh}" => fresh,
                        var v => v,
                    }
                )
            )
        );

        var root = JsonDocument.Parse(text).RootElement;
        // The command and login paths answer with an array and the privilege path with a bare
        // object, so the record is taken out of whichever came.
        var reply = root.ValueKind == JsonValueKind.Array ? root[0] : root;
        // The exact code is compared, not just a nonzero one, so a request that is stopped by the
        // wrong check fails the test too.
        Assert.Equal(code, reply.GetProperty("code").GetInt32());
        Assert.Equal(JsonValueKind.String, reply.GetProperty("message").ValueKind);
        // A refusal that comes after a partial write would still reply with the right code; only
        // the comparison with the earlier snapshot catches it.
        Assert.Equal(before, server.Snapshot());
    }

    /// <summary>
    /// The JSON names a known command and an existing account, so a server that read it anyway
    /// would not stop at either of those. The refusal has to come from the kind of body, and it
    /// still arrives inside an array.
    /// </summary>
    [Fact]
    public async Task A_body_that_is_not_a_form_is_refused()
    {
        await using var server = await TestServer.Start();
        var (openId, _, _) = await Seed(server);
        var before = server.Snapshot();

        // With two dollar signs, only the doubled braces are filled in; the single ones are part
        // of the JSON.
        var text = await server.PostRaw(
            "/req",
            "application/json",
            $$"""{"cmd":"V3_User_getData","open_id":"{{openId}}"}"""
        );

        Assert.Equal(ReplyCode.BadForm, JsonDocument.Parse(text).RootElement[0].GetProperty("code").GetInt32());
        Assert.Equal(before, server.Snapshot());
    }

    // Something in every table, so that a stray write anywhere shows.
    static async Task<(string OpenId, string Map, string Fresh)> Seed(TestServer server)
    {
        // No case logs in with this platform id. A bad login that got through, such as one for
        // "device-9", would therefore add an account and change the snapshot instead of finding
        // this one.
        var openId = await server.Login("device-0");
        // Stage, save text and power all differ from those in the bad uploads, which send stage 3
        // and power 1, so an overwritten save shows in the snapshot.
        await server.Command("V3_User_setData", openId, ("stage_id", "4"), ("data", "QUJD"), ("power", "9"));
        await server.Command("V3_User_getGpData", openId, ("code", "COIN1"), ("platform", "2"));
        await server.Command("V3_User_event", openId, ("event", "seed"), ("params", "{}"));
        await server.Command("V3_User_updateUserInfoV2", openId, ("nickname", "Seed"), ("score", "10"), ("level", "2"));
        // Form fields are text, so the map id is turned into a string here, with the invariant
        // culture to keep it the same under any system settings.
        var map = (await server.Publish(openId)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The cases that like this map again depend on this first like by the same account.
        await server.Command("V3_User_diggMap", openId, ("map_id", map), ("status", "1"));
        // A result is reported for a level that was fetched before, so the order is fetch, report,
        // fetch. The first two steps record a won level. The last fetch leaves the next level
        // open, so that the case with status 5 is refused for its status and not for want of a
        // level.
        await server.Command("V3_User_getProvinceChallengeMapData", openId);
        await server.Command("V3_User_provinceChallengeMap", openId, ("status", "1"));
        await server.Command("V3_User_getProvinceChallengeMapData", openId);
        // The second account only logs in, so it has no city level to report on. It is made here,
        // before the caller's snapshot, so that it counts as part of the starting state.
        return (openId, map, await server.Login("device-fresh"));
    }
}
