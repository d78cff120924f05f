namespace Skidlight.Game;

/// <summary>The painted tiles and placed objects of one tilemap of a map.</summary>
/// <remarks>Stored form: the fields are written exactly as the map files hold them.</remarks>
public sealed class TilemapData
{
    /// <summary>The tilemap's name in the level scene, a <see cref="TilemapName"/> member name.</summary>
    public string? mapName;

    /// <summary>The tiles and objects, in the order that they are filled.</summary>
    public List<TileInfo>? tiles;

    /// <summary>No name yet and an empty tile list.</summary>
    public TilemapData() => tiles = [];
}
