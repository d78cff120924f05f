namespace Skidlight.Game;

// The HUD's texts.
public static partial class TextIds
{
    /// <summary>"Cleared: " before a user level's clears.</summary>
    public const int LevelClears = 1071;

    /// <summary>"Tries: " before its tries.</summary>
    public const int LevelTries = 1072;

    /// <summary>"Flowers: " before its flowers.</summary>
    public const int LevelFlowers = 1073;

    /// <summary>"ID: " before its id.</summary>
    public const int LevelId = 1074;
}
