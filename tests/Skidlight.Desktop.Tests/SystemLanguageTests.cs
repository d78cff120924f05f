/*
 * Checks how SystemLanguage.Pick turns locales, in order of preference, into one of the languages
 * en, ja, zh-Hans and zh-Hant. For Chinese, a script in the language tag outranks the country, and
 * the country decides when no script is given.
 */
using Skidlight.Desktop;

namespace Skidlight.Desktop.Tests;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("en", "US", "en")]
    [InlineData("ja", "JP", "ja")]
    [InlineData("zh", "CN", "zh-Hans")]
    [InlineData("zh", "TW", "zh-Hant")]
    [InlineData("zh", "HK", "zh-Hant")]
    [InlineData("zh_Hant", null, "zh-Hant")]
    [InlineData("zh-Hans", "HK", "zh-Hans")]
    [InlineData("zh", null, "zh-Hans")]
    [InlineData("fr", "FR", "en")]
    public void The_first_preferred_locale_picks_a_shipped_language(string language, string? country, string expected)
    {
        Assert.Equal(expected, SystemLanguage.Pick([(language, country)]));
    }

    [Fact]
    public void Locales_that_the_game_lacks_are_skipped_in_order_of_preference()
    {
        // German is passed over and Japanese wins because it comes before English; an empty list
        // falls back to English.
        Assert.Equal("ja", SystemLanguage.Pick([("de", "DE"), ("ja", null), ("en", "GB")]));
        Assert.Equal("en", SystemLanguage.Pick([]));
    }
}
