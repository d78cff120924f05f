/*
 * Checks the account login against a loopback server, from the platform's id through the server's
 * account id to the privilege lookup. The rule shared by the tests is that the continuation runs
 * exactly once, whether the login succeeds, is refused or gets no usable answer, since start-up
 * waits on it. StartLogin begins the server cases, and StepUntil then steps frames while the real
 * requests travel. The failure message of the platform activity and the nickname rule are tested
 * without a server.
 */
using System.Diagnostics;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.services;

public class AccountLoginTests
{
    const string NetworkErrorToast = "网络连接错误，请稍后再试";
    const string LoginOk = """[{"code":0,"message":"","data":{"open_id":"srv-77"}}]""";

    /// <summary>
    /// The platform pieces go in before Init, and Init comes before LoginPlatform. Callers must
    /// already have pointed the app at their server, because the request starts here.
    /// </summary>
    static void StartLogin(GameTestApp t, Action onDone)
    {
        PlatformStandIns.Install(t.App);
        var account = AccountManager.Instance;
        account.Init();
        account.LoginPlatform(onDone);
    }

    [Theory]
    [InlineData("refuses")]
    [InlineData("hangs")]
    [InlineData("not json")]
    [InlineData("empty array")]
    [InlineData("no code")]
    [InlineData("no open id")]
    [InlineData("open id not a name")]
    [InlineData("http 500")]
    public void A_server_that_gives_no_usable_answer_costs_only_the_login(string kind)
    {
        using var t = new GameTestApp();
        // Two kinds never reach a written case: "refuses" goes to an address where nothing
        // listens, and "http 500" takes the default branch.
        using var server = new FakeGameServer(_ =>
            kind switch
            {
                "hangs" => FakeAnswer.Silence,
                "not json" => FakeAnswer.Json("<html>busy</html>"),
                "empty array" => FakeAnswer.Json("[]"),
                "no code" => FakeAnswer.Json("""[{"message":"?"}]"""),
                "no open id" => FakeAnswer.Json("""[{"code":0,"data":{}}]"""),
                "open id not a name" => FakeAnswer.Json("""[{"code":0,"data":{"open_id":{"id":7}}}]"""),
                _ => new FakeAnswer(500, "oops"),
            }
        );
        t.App.UseServer(kind == "refuses" ? FakeGameServer.RefusingUrl() : server.Url, timeoutSeconds: 0.5);
        var continued = 0;
        StartLogin(t, () => continued++);

        // Well before the ten seconds that a request may take by default: the test's limit of half a second holds.
        Assert.True(t.App.StepUntil(() => continued > 0, seconds: 8));
        // Thirty more frames give a second callback the chance to show itself before the count is
        // checked.
        t.Step(30);
        Assert.Equal(1, continued);
        var account = AccountManager.Instance;
        Assert.False(account.LoginSuccess);
        // The platform's own authorisation stands even though the game server failed; only the
        // server login is lost.
        Assert.True(account.AuthoriseSuccess);
        Assert.False(account.IsVip);
        // Held for the hub: the toast service does not exist at the login step.
        Assert.Equal([NetworkErrorToast], HeldTips.Pending);
        // The toast needs coroutines and the UI root, so both are set up before Tips; ShowAll then
        // hands over the held message and empties the list.
        CoroutineManager.Initialize();
        UIRoot.Init();
        Tips.Instance.Init();
        HeldTips.ShowAll();
        Assert.Equal(NetworkErrorToast, Tips.Instance.newTips?.GetComponentInChildren<Text>()?.Value);
        Assert.Empty(HeldTips.Pending);
    }

    /// <summary>
    /// Code 0 grants the privilege whether it comes as a number or as text. Another code, or a
    /// reply that cannot be read, denies it without undoing the login.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0}""", true)]
    [InlineData("""{"code":3}""", false)]
    [InlineData("""{"code":"0"}""", true)]
    [InlineData("rubbish", false)]
    public void A_login_turns_the_platform_id_into_the_server_account_and_looks_up_the_privilege(
        string privilegeReply,
        bool privileged
    )
    {
        using var t = new GameTestApp();
        using var server = new FakeGameServer(call =>
            call.Path == ServerRequest.LoginPath ? FakeAnswer.Json(LoginOk) : FakeAnswer.Json(privilegeReply)
        );
        t.App.UseServer(server.Url);
        var continued = 0;

        StartLogin(t, () => continued++);

        Assert.True(t.App.StepUntil(() => continued > 0));
        var account = AccountManager.Instance;
        Assert.True(account.LoginSuccess);
        Assert.True(account.AuthoriseSuccess);
        Assert.Equal(privileged, account.IsVip);
        Assert.Equal("srv-77", account.CurOpenId);
        Assert.StartsWith("Player ", account.CurNickName);
        Assert.Equal(1, continued);

        var calls = server.Calls.ToArray();
        // The order matters: the lookup needs the account id that the login returns.
        Assert.Equal([ServerRequest.LoginPath, ServerRequest.PrivilegePath], calls.Select(c => c.Path));
        // The activity's login carries no command: exactly these three fields, in this order.
        Assert.Equal(["game_id", "open_id", "platform"], calls[0].Names);
        Assert.Equal("1315", calls[0]["game_id"]);
        Assert.Equal("2", calls[0]["platform"]);
        // A second DesktopActivity gives the same id as the login sent, so the id is kept between
        // instances and not made anew each time.
        Assert.Equal(new DesktopActivity(t.App).LoadOrMakeId(), calls[0]["open_id"]);
        Assert.Equal(["open_id"], calls[1].Names);
        // The lookup carries the server's id, not the platform id sent in the first call.
        Assert.Equal("srv-77", calls[1]["open_id"]);
        Assert.Empty(HeldTips.Pending);
    }

    /// <summary>
    /// The third id is larger than an unsigned 64-bit integer can hold (about 1.8 x 10^19), so it
    /// passes only if the digits are kept as text and not parsed into a number.
    /// </summary>
    [Theory]
    [InlineData("\"srv-77\"", "srv-77")]
    [InlineData("8812345", "8812345")]
    [InlineData("98765432109876543210", "98765432109876543210")]
    public void The_server_account_id_may_come_as_text_or_as_a_number(string openId, string expected)
    {
        using var t = new GameTestApp();
        // With three dollar signs only triple braces mark a hole, so the JSON's own braces stay
        // literal; openId brings its own quotes when it is text.
        using var server = new FakeGameServer(call =>
            FakeAnswer.Json(
                call.Path == ServerRequest.LoginPath
                    ? $$$"""[{"code":0,"message":"","data":{"open_id":{{{openId}}}}}]"""
                    : """{"code":3}"""
            )
        );
        t.App.UseServer(server.Url);
        var continued = 0;

        StartLogin(t, () => continued++);

        Assert.True(t.App.StepUntil(() => continued > 0));
        Assert.True(AccountManager.Instance.LoginSuccess);
        Assert.Equal(expected, AccountManager.Instance.CurOpenId);
        // The last call is the privilege lookup, so the id must also survive being sent back.
        Assert.Equal(expected, server.Calls.Last()["open_id"]);
        Assert.Empty(HeldTips.Pending);
    }

    [Fact]
    public void A_refused_login_continues_first_and_then_logs_the_refusal()
    {
        using var t = new GameTestApp();
        // Declares the logged refusal as expected; its text is the answer's code and message
        // joined by a colon.
        t.ExpectError("9:banned");
        using var server = new FakeGameServer(_ => FakeAnswer.Json("""[{"code":9,"message":"banned","data":[]}]"""));
        t.App.UseServer(server.Url);
        // Starts at -1 so that a callback that never ran differs from one that ran while the error
        // count was still 0.
        var errorsWhenContinued = -1;

        StartLogin(t, () => errorsWhenContinued = t.Errors.Count);

        Assert.True(t.App.StepUntil(() => t.Errors.Count > 0));
        Assert.Equal(0, errorsWhenContinued);
        Assert.False(AccountManager.Instance.LoginSuccess);
        Assert.True(AccountManager.Instance.AuthoriseSuccess);
        Assert.Empty(HeldTips.Pending);
        // A refusal ends the exchange: no privilege lookup follows.
        Assert.Single(server.Calls);
    }

    [Fact]
    public void The_activity_failure_message_continues_once_with_every_flag_clear()
    {
        using var t = new GameTestApp();
        t.ExpectError("登录失败");
        PlatformHelper.Ensure();
        var account = AccountManager.Instance;
        account.Init();
        var continued = 0;
        account.LoginPlatform(() => continued++);

        // The failure is sent twice to show that a repeated message does not continue the start-up
        // again.
        t.App.Messages.Send(PlatformHelper.ObjectName, "OnLoginFailed", "42");
        t.App.Messages.Send(PlatformHelper.ObjectName, "OnLoginFailed", "42");
        t.Step(2);

        Assert.Equal(1, continued);
        // Unlike a failure of the server, a failure in the platform's login leaves authorisation
        // unset too.
        Assert.False(account.LoginSuccess || account.AuthoriseSuccess || account.IsVip);
    }

    /// <summary>
    /// Six characters stay whole; from seven on, the first seven are kept and dots follow, so
    /// "abcdefghi" loses "hi".
    /// </summary>
    [Theory]
    [InlineData("abcdef", "用户:abcdef")]
    [InlineData("abcdefg", "用户:abcdefg...")]
    [InlineData("abcdefghi", "用户:abcdefg...")]
    public void The_store_account_nickname_is_cut_to_seven_characters(string openId, string expected) =>
        Assert.Equal(expected, AccountManager.AdapterNickName(openId));
}
