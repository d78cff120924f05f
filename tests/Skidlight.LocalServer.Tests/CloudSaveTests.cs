/*
 * Checks that a save uploaded by an account is stored whole, outlives a restart, is replaced by
 * the next upload and stays apart from other accounts' saves. The stage id and the save text are
 * uploaded together with V3_User_setData but read back by two commands, V3_User_getStageId and
 * V3_User_getData.
 */
using System.Text.Json;

namespace Skidlight.LocalServer.Tests;

public class CloudSaveTests
{
    [Fact]
    public async Task An_account_without_a_cloud_save_is_at_stage_0_with_an_empty_save()
    {
        await using var server = await TestServer.Start();
        var openId = await server.Login("device-1");

        var stage = await server.Command("V3_User_getStageId", openId);
        var save = await server.Command("V3_User_getData", openId);

        // A missing save is no error: both commands answer with a default, so a new account needs
        // no upload first.
        Assert.Equal(0, stage.GetProperty("data").GetProperty("stage_id").GetInt32());
        Assert.Equal("", save.GetProperty("data").GetString());
    }

    [Fact]
    public async Task An_uploaded_save_comes_back_whole_after_a_restart_and_a_later_upload_replaces_it()
    {
        await using var server = await TestServer.Start();
        var openId = await server.Login("device-1");
        // A save near the size limit, with the Base64 characters that need escaping in a form.
        var save = Convert.ToBase64String(Enumerable.Range(0, 1_500_000).Select(i => (byte)(i * 7919 >> 3)).ToArray());
        // These two checks guard the test data. An unescaped plus sign in a form is read as a
        // space, and a save without one would never try that. The 1,500,000 bytes give 2,000,000
        // Base64 characters.
        Assert.Contains('+', save);
        Assert.Contains('/', save);

        var upload = await server.Command(
            "V3_User_setData",
            openId,
            ("stage_id", "12"),
            ("data", save),
            ("power", "7")
        );
        Assert.Equal(0, upload.GetProperty("code").GetInt32());
        await server.Restart();

        var stage = await server.Command("V3_User_getStageId", openId);
        Assert.Equal(12, stage.GetProperty("data").GetProperty("stage_id").GetInt32());
        // The game cuts the first and the last character off this reply and reads the rest as one record.
        var text = await server.PostText(
            "/req",
            [("cmd", "V3_User_getData"), ("game_id", "1315"), ("open_id", openId)]
        );
        Assert.StartsWith("[{", text);
        Assert.EndsWith("}]", text);
        // Cutting one character from each end works only if the array holds a single record with
        // nothing around it, hence the checks on both ends above.
        var record = JsonDocument.Parse(text[1..^1]).RootElement;
        Assert.Equal("V3_User_getData", record.GetProperty("cmd").GetString());
        Assert.Equal(0, record.GetProperty("code").GetInt32());
        Assert.Equal(save, record.GetProperty("data").GetString());

        await server.Command("V3_User_setData", openId, ("stage_id", "13"), ("data", "QQ=="), ("power", "0"));
        var later = await server.Command("V3_User_getData", openId);
        Assert.Equal("QQ==", later.GetProperty("data").GetString());
        // Neither reading command returns the power, so the snapshot is used to see it. It went
        // from 7 to 0, which shows that a lower value replaces a higher one.
        Assert.Contains("|13|QQ==|0", server.Snapshot());
    }

    [Fact]
    public async Task Each_account_has_its_own_cloud_save()
    {
        await using var server = await TestServer.Start();
        var first = await server.Login("device-1");
        var second = await server.Login("device-2");

        await server.Command("V3_User_setData", first, ("stage_id", "5"), ("data", "AAAA"), ("power", "3"));

        var other = await server.Command("V3_User_getStageId", second);
        Assert.Equal(0, other.GetProperty("data").GetProperty("stage_id").GetInt32());
    }
}
