namespace Skidlight.Game;

/// <summary>Text ids of the recording share window.</summary>
public static partial class TextIds
{
    /// <summary>"Sharing failed."</summary>
    public const int ShareFailed = 1022;

    /// <summary>The line while the recording is made ready.</summary>
    public const int SharePreparing = 70001;

    /// <summary>The first of ten lines after a won level.</summary>
    public const int ShareWinLines = 71001;

    /// <summary>The first of ten lines after a lost level.</summary>
    public const int ShareLoseLines = 72001;

    /// <summary>How many lines each of the two sets holds.</summary>
    public const int ShareLineCount = 10;

    /// <summary>The window's title.</summary>
    public const int ShareTitle = 63301;

    /// <summary>The share button.</summary>
    public const int ShareButton = 63302;

    /// <summary>The lower close button.</summary>
    public const int ShareNoThanks = 63303;
}
