namespace Skidlight.LocalServer;

/// <summary>The result codes of a reply; the game treats every code but <see cref="Ok"/> as a refusal.</summary>
public static class ReplyCode
{
    /// <summary>The command succeeded.</summary>
    public const int Ok = 0;

    /// <summary>The body was not a form, or could not be read as one.</summary>
    public const int BadForm = 1;

    /// <summary>The command name is not one the server answers.</summary>
    public const int UnknownCommand = 2;

    /// <summary>A field is missing, given twice, or not of its type.</summary>
    public const int BadField = 3;

    /// <summary>A field or the whole form is over its size limit.</summary>
    public const int TooLarge = 4;

    /// <summary>The open id names no account.</summary>
    public const int UnknownAccount = 5;

    /// <summary>The gift code does not exist.</summary>
    public const int UnknownCode = 6;

    /// <summary>The account has redeemed this gift code before.</summary>
    public const int CodeUsed = 7;

    /// <summary>The account does not hold the media privilege.</summary>
    public const int NotPrivileged = 8;
}
