namespace Skidlight.Game;

/// <summary>One entry of the level map's list: a level number, from 1.</summary>
public sealed class LevelData
{
    /// <summary>The level number.</summary>
    public int index;
}
