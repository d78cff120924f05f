/*
 * Feeds switch documents to CloudConfigManager through a real HTTP request to a loopback server.
 * Download does the whole round: it stores the server's address, starts the load, steps frames
 * until the callback and hands back the switches with the logged messages. The tests then compare
 * the switches with the defaults to see how far a document was applied.
 */
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.foundation.cloud;

public class SwitchDownloadTests
{
    static (CloudConfigData Switches, List<string> Log) Download(string document)
    {
        using var t = new GameTestApp();
        t.ExpectError("传入了错误的类型值");
        var log = new List<string>();
        t.App.Log.AddHook(e => log.Add(e.Message));
        var body = Encoding.UTF8.GetBytes(document);
        using var server = new LoopbackServer(
            (_, stream, token) => LoopbackServer.Reply(stream, 200, body, token: token)
        );
        // The address must be in the store before InitCloudConfig runs; without one the defaults
        // apply and nothing is requested.
        t.App.Store.Set(
            new DeploymentSettings
            {
                Pages = new Dictionary<string, string> { [CloudConfigManager.SwitchesPage] = server.Url("/switches") },
            }
        );
        var finished = 0;
        CloudConfigManager.InitCloudConfig(() => finished++);
        Frames.RunUntil(t, () => finished > 0);
        // The extra frames would expose a second callback and give the loader's scene object time
        // to go.
        t.Step(3);
        Assert.Equal(1, finished);
        Assert.Null(t.App.Scene.FindByName("LoadCloudConfigPlugin"));
        return (CloudConfigManager.configData, log);
    }

    [Fact]
    public void The_first_element_of_a_document_for_this_version_is_in_force()
    {
        var (s, log) = Download(
            """{"configData":[{"Version":"1.0.0","LuckyBoxSwitch":"0","InterShowDuration":"90","shareTitle":"a&&b","ImageInfo":{"k":"v"}},{"LevelAllOpen":"1"}]}"""
        );
        Assert.False(s.luckBoxSwitch);
        // The second element sets LevelAllOpen to "1"; the value stays false because only the
        // first element counts.
        Assert.False(s.levelAllOpen);
        Assert.Equal(90, s.interShowDuration);
        // The text is split at each "&" and empty pieces are kept, so "a&&b" gives three titles.
        Assert.Equal(["a", "", "b"], s.shareTitle);
        Assert.Equal("v", s.shareImage["k"]);
        Assert.Contains("加载无错误，完成加载，执行下一步", log);
    }

    [Fact]
    public void A_bad_flag_stops_its_element_after_the_share_texts()
    {
        var (s, log) = Download("""{"configData":[{"BtnChangePos":"yes","topics":"x&y","LuckyBoxSwitch":"0"}]}""");
        Assert.Equal(["x", "y"], s.topics);
        // The document asks for "0", but reading stopped at the bad BtnChangePos, so the default
        // true remains.
        Assert.True(s.luckBoxSwitch);
        Assert.Contains("传入了错误的类型值 BtnChangePos", log);
    }

    [Theory]
    [InlineData("""{"configData":[{"Version":"0.9","LuckyBoxSwitch":"0"}]}""", false)]
    [InlineData("not json", true)]
    [InlineData("""{"configData":[]}""", true)]
    [InlineData("""{"configData":[{"RecordAward":"many"}]}""", true)]
    public void An_old_or_unreadable_document_leaves_the_defaults(string document, bool logsFailure)
    {
        var (s, log) = Download(document);
        Assert.True(s.luckBoxSwitch);
        Assert.Equal(500, s.recordAward);
        // An old version is passed over without the failure message; the three documents that
        // cannot be read do log it.
        Assert.Equal(logsFailure, log.Contains("加载有错误，使用预设配置，执行下一步"));
    }
}
