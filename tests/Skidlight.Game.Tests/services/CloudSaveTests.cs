/*
 * Checks how the start-up comparison with the server's stage decides two things: whether the cloud
 * save is downloaded and applied, and whether later uploads are sent. Each test starts a game in
 * its own SaveFolder, marks the account as logged in at level 5, and runs CheckSave before
 * UploadServerSave, because the check's outcome governs the upload. A fake server answers by the
 * "cmd" field, and its recorded calls show which requests were made.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.save;

namespace Skidlight.Game.Tests.services;

public class CloudSaveTests
{
    // Stands in the answers for the cloud text of this game at level 9, made when the test runs.
    const string CloudSave = "{CLOUD}";
    const int CloudLevel = 9;
    /// <summary>
    /// Used as the text handed to an upload, and also as a download that is valid Base64 but must
    /// not be applied as a save.
    /// </summary>
    const string LocalSave = "TE9DQUwtU0FWRQ==";

    /// <summary>The cloud text of the running game as it would be at the level.</summary>
    static string CloudTextAt(int level)
    {
        var player = PlayerCtr.Instance.CurPlayer!;
        // The level is changed in the live player, written out with the rest of the save data, and
        // put back. The write must fall between the two assignments, and the restore keeps the
        // running game at its own level for the test that follows.
        var was = player.CurLvl;
        player.CurLvl = level;
        var text = Convert.ToBase64String(StoredStream.Write(SaveStoredTypes.Map, GameSave._saveData!));
        player.CurLvl = was;
        return text;
    }

    /// <summary>A logged-in account at level 5 against a server whose stage and download answers are given.</summary>
    static (AccountManager Account, PlayerModel Player) LoggedIn(
        GameTestApp t,
        FakeGameServer server,
        bool login = true
    )
    {
        // Sets the login result directly, so no login request appears among the server's calls.
        // Level 5 is the local side of each stage comparison.
        t.App.UseServer(server.Url);
        var account = AccountManager.Instance;
        account.LoginSuccess = login;
        account.CurOpenId = login ? "srv-1" : "";
        var player = PlayerCtr.Instance.CurPlayer!;
        player.CurLvl = 5;
        return (account, player);
    }

    /// <summary>
    /// Only a stage above the local level 5 leads to a download: 6 does, 5 and "2" do not. Uploads
    /// stay open when the server refuses the stage query, has nothing newer, or its save was
    /// applied. They stay shut after an unreadable stage or a failed download, so a level 5 save
    /// does not overwrite a cloud save that may be further on.
    /// </summary>
    public static TheoryData<string, string?, string?, bool, bool> Cases =>
        new()
        {
            // case, stage answer, download answer, cloud save applied, later upload sent
            { "not logged in", null, null, false, false },
            { "stage transport error", "http 500", null, false, false },
            { "stage unreadable", "{]", null, false, false },
            { "stage refused", """[{"code":1,"message":"no"}]""", null, false, true },
            { "stage missing", """[{"code":0,"data":{}}]""", null, false, false },
            { "not further on", """[{"code":0,"data":{"stage_id":5}}]""", null, false, true },
            { "behind", """[{"code":0,"data":{"stage_id":"2"}}]""", null, false, true },
            {
                "further on",
                """[{"code":0,"data":{"stage_id":6}}]""",
                $$"""[{"cmd":"V3_User_getData","code":"0","data":"{{CloudSave}}","message":""}]""",
                true,
                true
            },
            {
                "download empty",
                """[{"code":0,"data":{"stage_id":6}}]""",
                """[{"code":"0","data":""}]""",
                false,
                false
            },
            {
                "download refused",
                """[{"code":0,"data":{"stage_id":6}}]""",
                """[{"code":"4","data":""}]""",
                false,
                false
            },
            {
                "download not a save",
                """[{"code":0,"data":{"stage_id":6}}]""",
                """[{"code":0,"data":"%%%"}]""",
                false,
                false
            },
            {
                "download Base64 but no save",
                """[{"code":0,"data":{"stage_id":6}}]""",
                $$"""[{"code":"0","data":"{{LocalSave}}"}]""",
                false,
                false
            },
            { "download transport error", """[{"code":0,"data":{"stage_id":6}}]""", "http 500", false, false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_start_up_check_decides_download_and_later_upload(
        string name,
        string? stageAnswer,
        string? downloadAnswer,
        bool applied,
        bool uploads
    )
    {
        using var folder = new SaveFolder();
        using var t = folder.Start();
        // Made after the game has started, since it is written from that game's live save data.
        var cloud = CloudTextAt(CloudLevel);
        // Turns a table entry into a reply: "http 500" becomes a failed status, null becomes an
        // empty success, and other text has its placeholder replaced by the real cloud save.
        FakeAnswer Answer(string? body) =>
            body == "http 500"
                ? new FakeAnswer(500, "")
                : FakeAnswer.Json(body?.Replace(CloudSave, cloud) ?? """[{"code":0,"data":{}}]""");
        using var server = new FakeGameServer(call =>
            call["cmd"] switch
            {
                "V3_User_getStageId" => Answer(stageAnswer),
                "V3_User_getData" => Answer(downloadAnswer),
                _ => FakeAnswer.Json("""[{"code":0,"message":"","data":[]}]"""),
            }
        );
        var (account, player) = LoggedIn(t, server, login: name != "not logged in");
        var finished = 0;

        account.CheckSave(() => finished++);
        Assert.True(t.App.StepUntil(() => finished > 0), name);
        Assert.Equal(1, finished);
        // Expects 9 although the stage answer said 6, which shows that the level came from the
        // downloaded save and not from the stage query.
        Assert.Equal(applied ? CloudLevel : 5, PlayerCtr.Instance.CurPlayer!.CurLvl);
        // A null download answer in the table also means that no download may be requested.
        Assert.Equal(downloadAnswer is null ? 0 : 1, server.WithCmd("V3_User_getData").Length);

        account.UploadServerSave(LocalSave);
        // The wait's result is ignored because the count below decides. An expected upload gets up
        // to 5 seconds; where none is expected, the 0.3 seconds run out in full to give a stray
        // one time to arrive.
        t.App.StepUntil(() => server.WithCmd("V3_User_setData").Length > 0, seconds: uploads ? 5 : 0.3);
        Assert.Equal(uploads ? 1 : 0, server.WithCmd("V3_User_setData").Length);
    }

    [Fact]
    public void The_upload_sends_the_command_fields_then_the_level_save_and_energy()
    {
        using var folder = new SaveFolder();
        using var t = folder.Start();
        using var server = new FakeGameServer(call =>
            FakeAnswer.Json(
                call["cmd"] == "V3_User_getStageId"
                    ? """[{"code":0,"data":{"stage_id":1}}]"""
                    : """[{"code":0,"message":"","data":[]}]"""
            )
        );
        var (account, player) = LoggedIn(t, server);
        var finished = false;
        account.CheckSave(() => finished = true);
        Assert.True(t.App.StepUntil(() => finished));
        // Raised after the check, so the "8" expected below shows that the upload reads the level
        // at the time it is sent.
        player.CurLvl = 8;

        account.UploadServerSave(LocalSave);

        Assert.True(t.App.StepUntil(() => server.WithCmd("V3_User_setData").Length > 0));
        var stage = server.WithCmd("V3_User_getStageId").Single();
        Assert.Equal(["cmd", "game_id", "open_id"], stage.Names);
        var upload = server.WithCmd("V3_User_setData").Single();
        Assert.Equal(ServerRequest.GamePath, upload.Path);
        // Names are compared in the order sent, so moving a field fails the test as surely as
        // dropping one.
        Assert.Equal(["cmd", "game_id", "open_id", "stage_id", "data", "power"], upload.Names);
        Assert.Equal(
            [
                "V3_User_setData",
                "1315",
                "srv-1",
                "8",
                LocalSave,
                player.Energy.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ],
            upload.Fields.Select(f => f.Value)
        );
    }
}
