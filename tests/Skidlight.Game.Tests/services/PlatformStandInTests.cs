using Skidlight.Engine;

namespace Skidlight.Game.Tests.services;

public class PlatformStandInTests
{
    [Fact]
    public void The_sdk_log_stays_within_its_cap_and_keeps_the_newest_events()
    {
        using var t = new GameTestApp();
        const long cap = 2048;
        var (_, sdk) = PlatformStandIns.Install(t.App, logCapBytes: cap);
        var bridge = VivizEvevoSDK.GetInstance();

        // Five hundred events come to many times the 2048-byte cap, so the log has to roll over
        // repeatedly on the way.
        for (var i = 0; i < 500; i++)
            bridge.LogEventNormal(
                nameof(GPEventType.Progression),
                new Dictionary<string, object> { ["progression01"] = "mainPlay", ["n"] = i.ToString() }
            );
        bridge.LogEventNormal("empty", new Dictionary<string, object>());
        // This value alone is longer than the cap. It must end up as the single line of the
        // current file, still within 2048 bytes, with the "empty {}" event before it moved to the
        // older file.
        bridge.LogEventStatus(nameof(GPEventType.Design), new string('x', 5000));

        var older = sdk.Log.Path + LocalLog.OlderSuffix;
        Assert.InRange(new FileInfo(sdk.Log.Path).Length, 1, cap);
        Assert.InRange(new FileInfo(older).Length, 1, cap);
        Assert.Contains(File.ReadAllLines(older), l => l.EndsWith("empty {}"));
        Assert.Single(File.ReadAllLines(sdk.Log.Path));
    }

    [Fact]
    public void Errors_and_exceptions_are_reported_to_the_local_log_and_nothing_else_is()
    {
        using var t = new GameTestApp();
        t.ExpectError("the bridge broke");
        t.ExpectError("boom");
        t.ExpectError("before the bridge");
        var (_, sdk) = PlatformStandIns.Install(t.App);
        // Logged before the first bridge call, so it must not be among the reports; that leaves
        // two out of three errors.
        t.App.Log.Error("before the bridge was used");
        VivizEvevoSDK.GetInstance().LogEvent("first");

        t.App.Log.Error("the bridge broke");
        t.App.Log.Warning("just a warning");
        try
        {
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException e)
        {
            t.App.Log.Exception(e);
        }
        t.Step();

        var reports = File.ReadAllLines(sdk.Log.Path).Where(l => l.Contains(" error ")).ToArray();
        Assert.Equal(2, reports.Length);
        // In a verbatim string \n is a backslash and an n. Line breaks inside a report are written
        // in that escaped form, so one report stays one line and the count above holds.
        Assert.EndsWith(@"error ERROR: the bridge broke\n|->EndReportError", reports[0]);
        Assert.Contains("error EXCEPTION: InvalidOperationException: boom\\n", reports[1]);
        Assert.EndsWith("|->EndReportError", reports[1]);
    }

    [Fact]
    public void The_activity_logs_in_with_the_same_id_on_every_run_from_one_data_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skidlight-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Starts and disposes a whole app over the shared folder. The seed differs on each
            // call, so an equal id can only have come from the folder.
            string LoginOnce(int seed)
            {
                using var app = new App(new AppOptions { Seed = seed, Host = new HeadlessHost(null, folder) });
                PlatformStandIns.Install(app);
                AccountManager.Instance.Init();
                AccountManager.Instance.LoginPlatform(null);
                app.Step();
                Assert.True(AccountManager.Instance.AuthoriseSuccess);
                return AccountManager.Instance.CurOpenId;
            }

            var first = LoginOnce(seed: 1);
            var second = LoginOnce(seed: 2);

            Assert.Matches("^[0-9a-f]{32}$", first);
            Assert.Equal(first, second);
            // Replaces the stored id with text that does not have the form of one; the next login
            // must come up with a different id from the first.
            File.WriteAllText(Path.Combine(folder, DesktopActivity.IdFileName), "../../etc");
            Assert.NotEqual(first, LoginOnce(seed: 3));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
