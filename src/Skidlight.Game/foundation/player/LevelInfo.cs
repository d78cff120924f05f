namespace Skidlight.Game;

/// <summary>The stored result of one passed level.</summary>
[Serializable]
public sealed class LevelInfo
{
    /// <summary>Stars earned, 0 to 3.</summary>
    public int star;

    /// <summary>Whether the level was cleared perfectly.</summary>
    public bool isPerfect;
}
