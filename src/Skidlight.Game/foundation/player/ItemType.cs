namespace Skidlight.Game;

/// <summary>The kind of an item; any value beyond these marks a counted item kept in the player record.</summary>
public enum ItemType
{
    /// <summary>Gold.</summary>
    Gold = 0,

    /// <summary>Energy.</summary>
    Energy = 1,
}
