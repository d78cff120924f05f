namespace Skidlight.Game;

// The settings pop-up's texts.
public static partial class TextIds
{
    /// <summary>"Done": closes the hub's settings.</summary>
    public const int SettingsDone = 1050;

    /// <summary>"Vibration", before its state.</summary>
    public const int Vibration = 60008;

    /// <summary>"Quit": leaves the level.</summary>
    public const int SettingsQuit = 60009;

    /// <summary>"Continue": resumes the level.</summary>
    public const int SettingsContinue = 60010;

    /// <summary>"On"; "Off" is the next id.</summary>
    public const int SwitchOn = 60015;

    /// <summary>"Off".</summary>
    public const int SwitchOff = 60016;

    /// <summary>"Settings": the title.</summary>
    public const int SettingsTitle = 61007;

    /// <summary>"Sound".</summary>
    public const int SettingsSound = 61008;

    /// <summary>"Music".</summary>
    public const int SettingsMusic = 61009;

    /// <summary>"Privacy".</summary>
    public const int SettingsPrivacy = 61010;
}
