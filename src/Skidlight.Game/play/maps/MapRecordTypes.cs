using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The stored names of the map record classes, for every stream that holds maps.</summary>
public static class MapRecordTypes
{
    /// <summary>The library that written map streams record for the game's own classes; readers ignore it.</summary>
    public const string LibraryName = "Skidlight.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>Lists the three record classes under their bare names in a map, such as the save file's.</summary>
    public static StoredTypeMap AddTo(StoredTypeMap map) =>
        map.Add<PrefabMapData>("PrefabMapData").Add<TilemapData>("TilemapData").Add<TileInfo>("TileInfo");

    /// <summary>A map that holds the record classes alone, as the built-in map files need.</summary>
    public static StoredTypeMap Create() => AddTo(new StoredTypeMap(LibraryName));
}
