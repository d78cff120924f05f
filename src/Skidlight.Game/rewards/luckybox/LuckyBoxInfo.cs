namespace Skidlight.Game;

/// <summary>One prize of the lucky box.</summary>
public sealed class LuckyBoxInfo
{
    /// <summary>Its place in the drawn order, 0 to 8.</summary>
    public int index;

    /// <summary>The item.</summary>
    public int itemId;

    /// <summary>How many.</summary>
    public int count;

    /// <summary>The draw weight of a free pick.</summary>
    public int weight;

    /// <summary>Already drawn.</summary>
    public bool isopen;
}
