using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A tile entry of the palette; its asset name is the name that map records store for its tiles.</summary>
/// <param name="name">The asset's own name.</param>
/// <param name="category">The target tilemap.</param>
/// <param name="tileBase">The tile painted.</param>
/// <param name="tileName">The palette id.</param>
/// <param name="tileType">The palette tab.</param>
public class BuildingObjectBase(
    string name,
    BuildingCategory? category,
    Tile? tileBase,
    TileName tileName,
    TileAssetClass tileType
)
{
    /// <summary>The asset's own name, the key of map records.</summary>
    public string name = name;

    /// <summary>The target tilemap.</summary>
    public BuildingCategory? category = category;

    /// <summary>The tile painted.</summary>
    public Tile? tileBase = tileBase;

    /// <summary>The palette id.</summary>
    public TileName tileName = tileName;

    /// <summary>The palette tab.</summary>
    public TileAssetClass tileType = tileType;

    /// <summary>The target tilemap.</summary>
    public BuildingCategory? Category => category;

    /// <summary>The tile painted.</summary>
    public Tile? TileBase => tileBase;

    /// <summary>The palette id.</summary>
    public TileName TileName => tileName;

    /// <summary>The palette tab.</summary>
    public TileAssetClass TileType => tileType;

    /// <inheritdoc/>
    public override string ToString() => name;
}
