using System.Runtime.InteropServices;
using SDL;
using Skidlight.Game;
using static SDL.SDL3;

namespace Skidlight.Desktop;

/// <summary>The system's language among those that the game ships, from the user's preferred locales.</summary>
static class SystemLanguage
{
    /// <summary>Regions whose Chinese is written in traditional characters.</summary>
    static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };

    /// <summary>Reads SDL's preferred locales and picks the first that the game has; English when none.</summary>
    public static unsafe string FromSdl()
    {
        var locales = new List<(string Language, string? Country)>();
        int count;
        var list = SDL_GetPreferredLocales(&count);
        if (list != null)
        {
            for (var i = 0; i < count; i++)
            {
                var language = Marshal.PtrToStringUTF8((IntPtr)list[i]->language);
                if (language is not null)
                    locales.Add((language, Marshal.PtrToStringUTF8((IntPtr)list[i]->country)));
            }
            SDL_free(list);
        }
        return Pick(locales);
    }

    /// <summary>The first locale that maps to a shipped language, in the user's order of preference.</summary>
    public static string Pick(IEnumerable<(string Language, string? Country)> locales)
    {
        foreach (var (language, country) in locales)
        {
            var tag = language.Replace('_', '-');
            var primary = tag.Split('-')[0].ToLowerInvariant();
            switch (primary)
            {
                case "en":
                    return "en";
                case "ja":
                    return "ja";
                case "zh":
                    var traditional =
                        tag.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                        || (
                            !tag.Contains("Hans", StringComparison.OrdinalIgnoreCase)
                            && country is not null
                            && TraditionalRegions.Contains(country)
                        );
                    return traditional ? "zh-Hant" : "zh-Hans";
            }
        }
        return LaunchOptions.Languages[0];
    }
}
