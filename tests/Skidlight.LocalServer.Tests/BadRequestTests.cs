using System.Text.Json;

namespace Skidlight.LocalServer.Tests;

public class BadRequestTests
{
    const string Account = "{account}";
    static readonly string Big = new('A', CommandForm.FieldLimit + 1);
    static readonly string BigSave = new('A', CommandForm.SaveLimit + 1);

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
    };

    static (string, string)[] Req(string cmd, params (string, string)[] fields) =>
        [("cmd", cmd), ("game_id", "1315"), ("open_id", Account), .. fields];

    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public async Task A_bad_request_is_refused_with_its_code_and_changes_nothing(string name)
    {
        var (path, code, fields) = Cases[name];
        await using var server = await TestServer.Start(privileged: true);
        var openId = await Seed(server);
        var before = server.Snapshot();

        var text = await server.PostText(path, fields.Select(f => (f.Item1, f.Item2 == Account ? openId : f.Item2)));

        var root = JsonDocument.Parse(text).RootElement;
        var reply = root.ValueKind == JsonValueKind.Array ? root[0] : root;
        Assert.Equal(code, reply.GetProperty("code").GetInt32());
        Assert.Equal(JsonValueKind.String, reply.GetProperty("message").ValueKind);
        Assert.Equal(before, server.Snapshot());
    }

    [Fact]
    public async Task A_body_that_is_not_a_form_is_refused()
    {
        await using var server = await TestServer.Start();
        var openId = await Seed(server);
        var before = server.Snapshot();

        var text = await server.PostRaw(
            "/req",
            "application/json",
            $$"""{"cmd":"V3_User_getData","open_id":"{{openId}}"}"""
        );

        Assert.Equal(ReplyCode.BadForm, JsonDocument.Parse(text).RootElement[0].GetProperty("code").GetInt32());
        Assert.Equal(before, server.Snapshot());
    }

    // Something in every table, so that a stray write anywhere shows.
    static async Task<string> Seed(TestServer server)
    {
        var openId = await server.Login("device-0");
        await server.Command("V3_User_setData", openId, ("stage_id", "4"), ("data", "QUJD"), ("power", "9"));
        await server.Command("V3_User_getGpData", openId, ("code", "COIN1"), ("platform", "2"));
        await server.Command("V3_User_event", openId, ("event", "seed"), ("params", "{}"));
        return openId;
    }
}
