namespace Skidlight.Game;

/// <summary>Stand-in for the player's language.</summary>
public enum LanguageMode
{
    /// <summary>English.</summary>
    English = 0,

    /// <summary>Simplified Chinese.</summary>
    简体中文 = 1,

    /// <summary>Traditional Chinese.</summary>
    繁体中文 = 2,

    /// <summary>Japanese.</summary>
    日文 = 3,
}
