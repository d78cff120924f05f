using Skidlight.Engine;

namespace Skidlight.Game.Tests.services;

public class RedeemTests
{
    /// <summary>
    /// Replaced by each call of Ready, so a test must call that before it reads the recorder.
    /// </summary>
    static WindowRecorder rewards = null!;

    static (AccountManager Account, PlayerModel Player, DesktopMakerSdk Sdk) Ready(GameTestApp t, FakeGameServer server)
    {
        rewards = WindowRecorder.Install(WindowName.CommonRewardWindow);
        t.App.UseServer(server.Url);
        var (_, sdk) = PlatformStandIns.Install(t.App);
        var player = foundation.player.PlayerTables.NewPlayer();
        return (AccountManager.Instance, player, sdk);
    }

    // A player with 100 gold and 20 energy redeems; a grant saturates rather than wraps, and never goes below zero.
    [Theory]
    [InlineData(100, 0, 200, 20, new[] { 2001 }, new[] { "coin" })]
    [InlineData(0, 5, 100, 25, new[] { 2002 }, new[] { "energy" })]
    [InlineData(100, 5, 200, 25, new[] { 2001, 2002 }, new[] { "coin", "energy" })]
    [InlineData(-3, 0, 97, 20, new[] { 2001 }, new[] { "coin" })]
    [InlineData(-300, -50, 0, 0, new[] { 2001, 2002 }, new[] { "coin", "energy" })]
    [InlineData(
        int.MaxValue,
        int.MaxValue,
        int.MaxValue,
        int.MaxValue,
        new[] { 2001, 2002 },
        new[] { "coin", "energy" }
    )]
    public void A_redeemed_code_grants_its_worth_reports_it_and_shows_it(
        int coin,
        int power,
        int goldAfter,
        int energyAfter,
        int[] itemIds,
        string[] currencies
    )
    {
        using var t = new GameTestApp();
        // With three dollar signs, only triple braces are filled in; single and double ones remain
        // JSON.
        using var server = new FakeGameServer(_ =>
            FakeAnswer.Json($$$"""[{"code":0,"message":"","data":{"coin":{{{coin}}},"power":{{{power}}}}}]""")
        );
        var (account, player, sdk) = Ready(t, server);
        // Adds the 100 gold the cases count from; the energy of 20 is what the new player already
        // has.
        player.AddRes((int)ResourcesType.Gold, 100);
        var outcome = "";

        // The callbacks append to the outcome, so a repeated call or a mix of both would show, as
        // in "okok".
        account.CheckCode("AB12C", () => outcome += "ok", () => outcome += "failed");

        Assert.True(t.App.StepUntil(() => outcome.Length > 0));
        t.Step();
        Assert.Equal("ok", outcome);
        // A coin of -3 gives 100 - 3 = 97, -300 would give -200 and is held at 0, and int.MaxValue
        // on top of 100 stays at int.MaxValue.
        Assert.Equal((goldAfter, energyAfter), (player.Gold, player.Energy));
        var args = Assert.Single(rewards.Opened);
        // An amount of 0 yields no item and no event, but a negative one yields both.
        Assert.Equal(itemIds, Assert.IsType<List<ItemModel>>(args[0]).Select(i => i.Id));
        Assert.Equal(1, args[1]);
        var events = File.ReadAllLines(sdk.Log.Path).Where(l => l.Contains("Resource")).ToArray();
        Assert.Equal(currencies.Length, events.Length);
        for (var i = 0; i < events.Length; i++)
            Assert.EndsWith(
                $$"""Resource {"flowType":"source","itemType":"continuity","itemId":"redemption","amount":"{{(currencies[i] == "coin" ? coin : power)}}","resourceCurrency":"{{currencies[i]}}"}""",
                events[i]
            );

        var form = server.Calls.Single();
        Assert.Equal(["cmd", "code", "open_id", "game_id", "platform"], form.Names);
        Assert.Equal(["V3_User_getGpData", "AB12C", "", "1315", "2"], form.Fields.Select(f => f.Value));
    }

    [Theory]
    [InlineData("""[{"code":0,"message":"","data":{"coin":0,"power":0}}]""", "ok")]
    [InlineData("""[{"code":7,"message":"used"}]""", "failed")]
    [InlineData("""[{"code":0,"data":{"coin":"lots"}}]""", "failed")]
    [InlineData("http 500", "failed")]
    public void A_code_that_grants_nothing_opens_nothing(string reply, string expected)
    {
        // A grant of zero still counts as a success, while a refused code, an amount that is no
        // number and a failed request count as failures; in each case the player and the window
        // must stay untouched.
        using var t = new GameTestApp();
        using var server = new FakeGameServer(_ =>
            reply == "http 500" ? new FakeAnswer(500, "") : FakeAnswer.Json(reply)
        );
        var (account, player, _) = Ready(t, server);
        var before = (player.Gold, player.Energy);
        var outcome = "";

        account.CheckCode("ZZ999", () => outcome += "ok", () => outcome += "failed");

        // Until the server has the code and its reply has come back to the game, which then says nothing for a
        // refused code; a few frames more would show any late callback.
        var web = t.App.System<WebClient>();
        Assert.True(
            t.App.StepUntil(() => !server.Calls.IsEmpty && web.InFlight == 0, seconds: 5),
            "the reply comes back"
        );
        t.App.StepUntil(() => false, seconds: 0.1);
        Assert.Equal(expected, outcome);
        Assert.Empty(rewards.Opened);
        Assert.Equal(before, (player.Gold, player.Energy));
    }
}
