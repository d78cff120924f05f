namespace Skidlight.Game;

/// <summary>The eight tilemaps of a level scene.</summary>
public enum TilemapName
{
    /// <summary>The level maker's preview.</summary>
    PreviewMap = 0,

    /// <summary>Walls.</summary>
    Wallmap22 = 1,

    /// <summary>Pickups and devices.</summary>
    InterActMap = 2,

    /// <summary>Traps.</summary>
    TrapActMap = 3,

    /// <summary>Spawn point, goal and checkpoints.</summary>
    StaticMap = 4,

    /// <summary>Monsters.</summary>
    MonsterMap = 5,

    /// <summary>Rising water.</summary>
    EnvironmentMap = 6,

    /// <summary>Trigger areas.</summary>
    TriggerMap = 7,
}
