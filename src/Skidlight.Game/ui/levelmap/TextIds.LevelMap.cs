namespace Skidlight.Game;

// The level map's texts.
public static partial class TextIds
{
    /// <summary>The hidden test entry's button.</summary>
    public const int MapTestEntry = 61023;
}
