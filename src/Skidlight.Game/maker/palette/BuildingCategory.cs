namespace Skidlight.Game;

/// <summary>A palette category: the tilemap that its entries are painted on and that tilemap's drawing order.</summary>
/// <param name="sortingOrder">The drawing order given to the tilemap.</param>
/// <param name="tilemap">The tilemap that entries of this category go on.</param>
public sealed class BuildingCategory(int sortingOrder, TilemapName tilemap)
{
    /// <summary>The drawing order given to the tilemap.</summary>
    public readonly int sortingOrder = sortingOrder;

    /// <summary>The tilemap that entries of this category go on.</summary>
    public readonly TilemapName tilemap = tilemap;

    /// <summary>The drawing order given to the tilemap.</summary>
    public int SortingOrder => sortingOrder;

    /// <summary>The tilemap that entries of this category go on.</summary>
    public TilemapName Tilemap => tilemap;
}
