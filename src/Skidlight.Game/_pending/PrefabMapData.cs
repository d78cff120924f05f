using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for a map record, which the save holds among the player's drafts.</summary>
[Serializable]
public sealed class PrefabMapData
{
    /// <summary>The level's name.</summary>
    public string? prefabName;

    /// <summary>Lists the map record and the classes below it under their stored names.</summary>
    public static StoredTypeMap ListStoredTypes(StoredTypeMap map) => map.Add<PrefabMapData>("PrefabMapData");
}
