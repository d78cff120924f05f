namespace Skidlight.Game;

public static partial class TextIds
{
    /// <summary>"This level could not be opened": a level that is missing or has no spawn point.</summary>
    public const int LevelCannotOpen = 1130;
}
