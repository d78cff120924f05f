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

    /// <summary>The map id names no level that the command can use.</summary>
    public const int UnknownMap = 9;

    /// <summary>The account has liked this level before.</summary>
    public const int AlreadyLiked = 10;

    /// <summary>Only the level's author may do this.</summary>
    public const int NotAuthor = 11;

    /// <summary>The account has no city level to play or report: the run is past its last level.</summary>
    public const int NoCityLevel = 12;
}
