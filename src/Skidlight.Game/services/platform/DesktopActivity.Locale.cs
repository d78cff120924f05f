using Skidlight.Engine;

namespace Skidlight.Game;

// The activity's resources, as far as the locale queries reach into them.
public sealed partial class DesktopActivity
{
    /// <summary>The activity's resources.</summary>
    public DesktopResources getResources() => new(app.System<Device>().Language);

    /// <summary>The resources of the desktop's activity: only their configuration.</summary>
    public sealed class DesktopResources(string languageTag)
    {
        /// <summary>The configuration, with the system's locale.</summary>
        public DesktopConfiguration getConfiguration() => new(new DesktopLocale(languageTag));
    }

    /// <summary>The configuration of the desktop's activity.</summary>
    public sealed class DesktopConfiguration(DesktopLocale locale)
    {
        /// <summary>The system's locale.</summary>
        public DesktopLocale locale = locale;
    }

    /// <summary>A locale from a system language tag such as "zh-Hans" or "en-GB".</summary>
    public sealed class DesktopLocale(string languageTag)
    {
        readonly string[] parts = languageTag.Split('-', 2);

        /// <summary>The language code.</summary>
        public string getLanguage() => parts[0];

        /// <summary>The country code; empty when the tag's second part names a script rather than a country.</summary>
        public string getCountry() => parts.Length > 1 && parts[1].Length == 2 ? parts[1] : "";
    }
}
