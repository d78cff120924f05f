namespace Skidlight.Game;

/// <summary>One level, endless chunk or player-made map: its name and its tilemaps.</summary>
/// <remarks>
/// The fields, their order and their types are the stored form of the built-in map files and of the
/// drafts in the save file, so they are written exactly as those files hold them.
/// </remarks>
public sealed class PrefabMapData
{
    /// <summary>The community level that this map was copied from; 0 when it was not copied.</summary>
    public int copyId;

    /// <summary>"LvlPrefab_" and the number for numbered levels, the chunk name, or "playerLocalMap".</summary>
    public string? prefabName;

    /// <summary>One entry per tilemap of the level scene.</summary>
    public List<TilemapData>? tilemapDatas;

    /// <summary>The map's preview picture as JPEG bytes, or null.</summary>
    public byte[]? mapTex;

    /// <summary>Where the camera's focus point "EyeOn" stands (x, y, z), or null.</summary>
    public float[]? eyeOnPos;

    /// <summary>An empty map: no tilemaps, copy id 0.</summary>
    public PrefabMapData() => tilemapDatas = [];

    /// <summary>A map of the given name, tilemaps and picture, copy id 0, without a focus point.</summary>
    public PrefabMapData(string prefabName, List<TilemapData> tilemapDatas, byte[]? mapTex)
    {
        this.prefabName = prefabName;
        this.tilemapDatas = tilemapDatas;
        this.mapTex = mapTex;
    }

    /// <summary>A map as above with the camera's focus point.</summary>
    public PrefabMapData(string prefabName, List<TilemapData> tilemapDatas, byte[]? mapTex, float[]? eyeOnPos)
        : this(prefabName, tilemapDatas, mapTex) => this.eyeOnPos = eyeOnPos;
}
