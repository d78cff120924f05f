/*
 * Runs the game-service login through AccountManager, once with the service reported present and
 * once with it missing. Each test initialises the account, hands LoginPlatform a continuation that
 * counts its own calls, and then plays the platform's part by calling AccessGameCenterCallback
 * itself. That count shows whether start-up went on.
 */
using Skidlight.Engine;

namespace Skidlight.Game.Tests.services;

public class GameCenterLoginTests
{
    const string LoginOk = """[{"code":0,"message":"","data":{"open_id":"srv-77"}}]""";

    [Fact]
    public void A_game_service_login_makes_the_account_but_keeps_the_name_and_the_authorisation_as_they_were()
    {
        using var t = new GameTestApp();
        // Only the login path is answered with an open_id; any other request gets a bare code 0.
        using var server = new FakeGameServer(call =>
            FakeAnswer.Json(call.Path == ServerRequest.LoginPath ? LoginOk : """{"code":0}""")
        );
        t.App.UseServer(server.Url);
        var account = AccountManager.Instance;
        account.Init();
        var continued = 0;
        account.LoginPlatform(() => continued++);

        account.AccessGameCenterCallback(true);

        // The reply comes over HTTP, so frames are stepped until the continuation has run rather
        // than for a fixed number.
        Assert.True(t.App.StepUntil(() => continued > 0));
        var login = Assert.Single(server.WithCmd("V2_GameCenter_Login_loginGame"));
        Assert.Equal(["cmd", "game_id", "open_id", "platform"], login.Names);
        // The device id goes out as open_id, but the account afterwards holds the server's srv-77.
        Assert.Equal(t.App.System<Device>().Id, login["open_id"]);
        Assert.Equal("2", login["platform"]);
        Assert.Equal("srv-77", account.CurOpenId);
        Assert.True(account.LoginSuccess);
        Assert.True(account.IsVip);
        Assert.False(account.AuthoriseSuccess);
        Assert.Equal("", account.CurNickName);
    }

    [Fact]
    public void Without_the_game_service_the_login_reports_it_and_start_up_goes_on_once()
    {
        using var t = new GameTestApp();
        t.ExpectError("无法获取GameCenter");
        var account = AccountManager.Instance;
        account.Init();
        var continued = 0;
        account.LoginPlatform(() => continued++);

        account.AccessGameCenterCallback(false);
        // Ten more frames leave room for a second continuation to show up in the count.
        t.Step(10);

        Assert.Equal(1, continued);
        Assert.False(account.LoginSuccess);
        Assert.Single(t.Errors);
    }
}
