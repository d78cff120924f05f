/*
 * Checks how the local server turns a login into an account, and who holds the privilege. The
 * client sends its own platform id and gets back a different open_id, which the later requests use
 * to name the account. Each test starts its own server, so no accounts carry over between tests.
 */
using System.Text.Json;

namespace Skidlight.LocalServer.Tests;

public class AccountTests
{
    [Fact]
    public async Task A_first_login_creates_an_account_that_later_logins_find_again()
    {
        await using var server = await TestServer.Start();

        // No cmd is sent here; the store login in the next test goes to the same path and is told
        // apart by its cmd.
        var reply = await server.Post("/request", ("game_id", "1315"), ("open_id", "device-1"), ("platform", "2"));
        Assert.Equal(0, reply.GetProperty("code").GetInt32());
        var data = reply.GetProperty("data");
        var openId = data.GetProperty("open_id").GetString();
        Assert.False(string.IsNullOrEmpty(openId));
        Assert.NotEqual("device-1", openId);
        Assert.Equal(JsonValueKind.String, data.GetProperty("nickname").ValueKind);
        Assert.Equal(JsonValueKind.String, data.GetProperty("avatar").ValueKind);

        Assert.Equal(openId, await server.Login("device-1"));
        // The restart shows that the account is kept in storage and not just in the running
        // server's memory.
        await server.Restart();
        Assert.Equal(openId, await server.Login("device-1"));
        Assert.NotEqual(openId, await server.Login("device-2"));
    }

    [Fact]
    public async Task A_store_login_with_the_same_platform_id_is_a_separate_account()
    {
        await using var server = await TestServer.Start();
        var activity = await server.Login("same-id");

        var store = await server.Post(
            "/request",
            ("cmd", "V2_GooglePlay_Login_loginGame"),
            ("game_id", "1315"),
            ("open_id", "same-id"),
            ("platform", "2")
        );

        Assert.Equal(0, store.GetProperty("code").GetInt32());
        Assert.NotEqual(activity, store.GetProperty("data").GetProperty("open_id").GetString());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public async Task The_privilege_is_held_only_when_the_server_is_started_privileged(bool privileged, bool held)
    {
        await using var server = await TestServer.Start(privileged);
        var openId = await server.Login("device-1");

        var text = await server.PostText("/V1/IdCard/isMedia", [("open_id", openId)]);

        // The lookup alone answers with a bare object, not the array of the other paths.
        var root = JsonDocument.Parse(text).RootElement;
        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        // A held privilege is code 0. Without it, any other code will do, so the test does not fix
        // which one.
        Assert.Equal(held, root.GetProperty("code").GetInt32() == 0);
    }
}
