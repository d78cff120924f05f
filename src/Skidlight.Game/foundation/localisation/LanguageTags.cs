namespace Skidlight.Game;

/// <summary>The language tags of the command line and the system, and the language that each stands for.</summary>
public static class LanguageTags
{
    /// <summary>The language of a tag of <see cref="LaunchOptions.Languages"/>, or null for any other text.</summary>
    public static LanguageMode? Parse(string? tag) =>
        tag switch
        {
            "en" => LanguageMode.English,
            "zh-Hans" => LanguageMode.简体中文,
            "zh-Hant" => LanguageMode.繁体中文,
            "ja" => LanguageMode.日文,
            _ => null,
        };

    /// <summary>The tag of a language.</summary>
    public static string Tag(LanguageMode mode) =>
        mode switch
        {
            LanguageMode.简体中文 => "zh-Hans",
            LanguageMode.繁体中文 => "zh-Hant",
            LanguageMode.日文 => "ja",
            _ => "en",
        };

    /// <summary>
    /// The language of a new player record from the system's language: Traditional Chinese and
    /// Japanese when the system uses them, Simplified Chinese otherwise (English too: the game's home
    /// audience reads Chinese). The tag may come with either separator ("zh-TW", "zh_TW").
    /// </summary>
    public static LanguageMode ForNewRecord(string systemLanguage)
    {
        var tag = systemLanguage.Replace('_', '-');
        if (tag.StartsWith("ja", StringComparison.OrdinalIgnoreCase))
            return LanguageMode.日文;
        // Taiwan, Hong Kong and Macau write the traditional characters when the script is not named.
        string[] traditional = ["zh-Hant", "zh-TW", "zh-HK", "zh-MO"];
        return traditional.Any(t => tag.StartsWith(t, StringComparison.OrdinalIgnoreCase))
            ? LanguageMode.繁体中文
            : LanguageMode.简体中文;
    }
}
