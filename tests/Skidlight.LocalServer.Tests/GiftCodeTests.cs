/*
 * Redeems gift codes over HTTP against a server that TestServer starts with its own three-code
 * table, and loads code tables directly through the GiftCodes constructor. The HTTP tests log in
 * first, because a redemption is sent under the open id that the login returned. They judge a
 * reply by its code field, where 0 means granted. The other two tests need no server: one reads
 * the shipped table, the other a temporary file.
 */
using System.Text.Json;

namespace Skidlight.LocalServer.Tests;

public class GiftCodeTests
{
    static Task<JsonElement> Redeem(TestServer server, string code, string openId) =>
        server.Post(
            "/req",
            ("cmd", "V3_User_getGpData"),
            ("code", code),
            ("open_id", openId),
            ("game_id", "1315"),
            ("platform", "2")
        );

    [Theory]
    [InlineData("COIN1", 100, 0)]
    [InlineData("POWR1", 0, 5)]
    [InlineData("BOTH1", 100, 5)]
    public async Task A_code_grants_its_gold_and_energy_once_per_account(string code, int coin, int power)
    {
        await using var server = await TestServer.Start();
        var first = await server.Login("device-1");
        var second = await server.Login("device-2");

        var granted = await Redeem(server, code, first);
        Assert.Equal(0, granted.GetProperty("code").GetInt32());
        Assert.Equal(coin, granted.GetProperty("data").GetProperty("coin").GetInt32());
        Assert.Equal(power, granted.GetProperty("data").GetProperty("power").GetInt32());

        var again = await Redeem(server, code, first);
        Assert.NotEqual(0, again.GetProperty("code").GetInt32());
        // The restart reopens the same database file, so the refusal after it shows that the
        // redemption was stored and not just held in memory.
        await server.Restart();
        Assert.NotEqual(0, (await Redeem(server, code, first)).GetProperty("code").GetInt32());

        Assert.Equal(0, (await Redeem(server, code, second)).GetProperty("code").GetInt32());
    }

    /// <summary>
    /// COIN1 is in the test table, so coin1 shows that case matters and COIN that a prefix is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("NOPE1")]
    [InlineData("coin1")]
    [InlineData("COIN")]
    public async Task A_code_that_is_not_in_the_table_exactly_grants_nothing(string code)
    {
        await using var server = await TestServer.Start();
        var openId = await server.Login("device-1");
        // Taken after the login, so that nothing but the redemption lies between the two
        // snapshots.
        var before = server.Snapshot();

        var reply = await Redeem(server, code, openId);

        Assert.NotEqual(0, reply.GetProperty("code").GetInt32());
        Assert.Equal(before, server.Snapshot());
    }

    [Fact]
    public void The_shipped_codes_load_and_each_fits_the_five_slots_of_the_keypad()
    {
        var path = new ServerOptions { DatabasePath = "" }.GiftCodesPath;
        _ = new GiftCodes(path);
        var codes = File.ReadLines(path)
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Skip(1)
            .Select(l => l.Split(',')[0])
            .ToList();

        Assert.NotEmpty(codes);
        Assert.All(codes, c => Assert.Equal(5, c.Length));
    }

    [Fact]
    public void A_table_with_a_bad_line_is_refused_with_its_line_number()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "code,coin,power\nGOOD1,1,2\nBAD01,lots,2\n");
            var error = Assert.Throws<FormatException>(() => new GiftCodes(path));
            Assert.Contains(":3:", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
