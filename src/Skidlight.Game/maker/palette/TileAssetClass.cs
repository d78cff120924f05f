namespace Skidlight.Game;

/// <summary>The level maker's palette tabs.</summary>
public enum TileAssetClass
{
    /// <summary>Walls, floor and the plain pickups.</summary>
    BaseAsset = 0,

    /// <summary>Moving parts, monsters and traps.</summary>
    Machine = 1,
}
