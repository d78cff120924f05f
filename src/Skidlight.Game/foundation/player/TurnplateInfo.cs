namespace Skidlight.Game;

/// <summary>One stored slot of the prize wheel.</summary>
[Serializable]
public sealed class TurnplateInfo
{
    /// <summary>The slot, 0 to 5.</summary>
    public int index;

    /// <summary>The prize's item id.</summary>
    public int itemId;

    /// <summary>The amount granted.</summary>
    public int count;

    /// <summary>The draw weight.</summary>
    public int weight;

    /// <summary>Whether the slot has been won once and now holds a skin chip.</summary>
    public bool isGet;

    /// <summary>The multiplier that the wheel screen shows.</summary>
    public int mul;
}
