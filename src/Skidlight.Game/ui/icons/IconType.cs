namespace Skidlight.Game;

/// <summary>The kinds of icon.</summary>
public enum IconType
{
    /// <summary>A character's icon; no screen makes one.</summary>
    SoldierIcon = 0,

    /// <summary>An item of the inventory.</summary>
    ItemIcon = 1,
}
