namespace Skidlight.Game;

/// <summary>Stand-in of one item of a reward.</summary>
public sealed class ItemModel(int id, int num)
{
    /// <summary>The item id.</summary>
    public int id = id;

    /// <summary>How many.</summary>
    public int num = num;
}
