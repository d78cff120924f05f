using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Skidlight.LocalServer;

/// <summary>The login forms of "/request" and the privilege lookup.</summary>
public static class AccountCommands
{
    /// <summary>The activity's own login sends no "cmd" at all.</summary>
    public const string ActivityLogin = "";

    /// <summary>The login of a store account.</summary>
    public const string StoreLogin = "V2_GooglePlay_Login_loginGame";

    /// <summary>The login of a Game Center player.</summary>
    public const string GameCenterLogin = "V2_GameCenter_Login_loginGame";

    /// <summary>Registers the three login forms.</summary>
    public static void Register(CommandTable logins)
    {
        foreach (var kind in (string[])[ActivityLogin, StoreLogin, GameCenterLogin])
            logins.Add(kind, c => Login(c, kind));
    }

    /// <summary>The privilege lookup: a refusal unless the server was started to grant it.</summary>
    public static JsonNode CheckPrivilege(CommandContext c)
    {
        c.Account();
        return c.Options.Privileged ? Envelope.Empty : throw new Refusal(ReplyCode.NotPrivileged, "no media privilege");
    }

    /// <summary>The name of a new account, before the game sends one with a score: the platform's own, as the desktop activity makes it.</summary>
    public static string FirstNickname(string platformId) => "Player " + platformId[..Math.Min(6, platformId.Length)];

    // The account is found by the platform's id and the kind of login; the game then uses the
    // server's own open id, minted here on first sight, for every later command. The login carries no
    // name, yet a level can be published before any score is, so a new account is named as its platform
    // names the player.
    static JsonObject Login(CommandContext c, string kind)
    {
        var platformId = c.Form.Text("open_id");
        c.Form.Text("platform");
        (string Name, object? Value)[] key = [("$kind", kind), ("$platform", platformId)];
        c.Db.Execute(
            """
            INSERT INTO accounts (open_id, login_kind, platform_id, nickname) VALUES ($id, $kind, $platform, $name)
            ON CONFLICT (login_kind, platform_id) DO NOTHING
            """,
            [
                ("$id", Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16))),
                ("$name", FirstNickname(platformId)),
                .. key,
            ]
        );
        return c.Db.Row(
            "SELECT open_id, nickname, avatar FROM accounts WHERE login_kind = $kind AND platform_id = $platform",
            r => new JsonObject
            {
                ["open_id"] = r.GetString(0),
                ["nickname"] = r.GetString(1),
                ["avatar"] = r.GetString(2),
            },
            key
        )!;
    }
}
