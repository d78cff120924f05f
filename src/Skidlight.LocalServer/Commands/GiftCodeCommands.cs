using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>The redeem of a gift code, good once per account.</summary>
public static class GiftCodeCommands
{
    /// <summary>Registers the redeem.</summary>
    public static void Register(CommandTable commands) => commands.Add("V3_User_getGpData", Redeem);

    static JsonNode Redeem(CommandContext c)
    {
        var code = c.Form.Text("code");
        var id = c.Account();
        c.Form.Text("platform");
        var gift = c.GiftCodes.Find(code) ?? throw new Refusal(ReplyCode.UnknownCode, "unknown code");
        // The key on (account, code) makes the check and the record one step, so two redeems of
        // the same code racing each other cannot both succeed.
        var added = c.Db.Execute(
            """
            INSERT INTO redemptions (open_id, code, redeemed_at) VALUES ($id, $code, $at)
            ON CONFLICT (open_id, code) DO NOTHING
            """,
            ("$id", id),
            ("$code", code),
            ("$at", DateTimeOffset.UtcNow.ToUnixTimeSeconds())
        );
        return added == 0
            ? throw new Refusal(ReplyCode.CodeUsed, "code already redeemed")
            : new JsonObject { ["coin"] = gift.Coin, ["power"] = gift.Power };
    }
}
