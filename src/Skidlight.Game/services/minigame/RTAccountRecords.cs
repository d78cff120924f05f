namespace Skidlight.Game.MiniGameHost;

/// <summary>The host's answer to a login.</summary>
public class RTLoginStatus : RTCallbackBase
{
    /// <summary>The player's id on the host.</summary>
    public string? playerId;

    /// <summary>The player's shown name.</summary>
    public string? displayName;

    /// <summary>The player's level on the host.</summary>
    public int playerLevel;

    /// <summary>Whether the player is verified, as a number.</summary>
    public int isAuth;

    /// <summary>The time stamp of the signature.</summary>
    public string? ts;

    /// <summary>The host's signature of the login.</summary>
    public string? gameAuthSign;

    /// <summary>The host's result code.</summary>
    public int code;

    /// <summary>The host's extra data.</summary>
    public string? data;
}

/// <summary>The host's answer to a login with the player's real name.</summary>
public class RTLoginWithRealStatus : RTCallbackBase
{
    /// <summary>The player's id on the host.</summary>
    public string? playerId;

    /// <summary>The player's shown name.</summary>
    public string? displayName;

    /// <summary>The player's level on the host.</summary>
    public int playerLevel;

    /// <summary>The time stamp of the signature.</summary>
    public string? ts;

    /// <summary>The host's signature of the login.</summary>
    public string? gameAuthSign;

    /// <summary>The address of the player's large picture.</summary>
    public string? hiResImageUri;

    /// <summary>The address of the player's picture.</summary>
    public string? imageUri;

    /// <summary>The host's result code.</summary>
    public int code;

    /// <summary>The host's extra data.</summary>
    public string? data;
}
