using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The level's resources: cached loads by class, the palette lookups, and the filling of a level scene from a map record.</summary>
/// <remarks>The lookup tables are rebuilt at every level entry and emptied at every level end.</remarks>
public sealed partial class BattleResManager : Singleton<BattleResManager>
{
    const string TileNotFoundTail = " 没有对应SO";

    /// <summary>The name under which a text-art spike trap is stored but painted with the plain one's brush.</summary>
    const string TextStingTrap = "NormalStingTrap_Text";

    /// <summary>Single loads by resource name; made by the first <see cref="Init"/>.</summary>
    public Dictionary<string, object?>? resPool;

    /// <summary>Folder loads by resource name; made by the first <see cref="Init"/>.</summary>
    public Dictionary<string, object[]>? resPools;

    /// <summary>The tilemaps of the level scene being filled, by name.</summary>
    public readonly Dictionary<string, Tilemap> tilemaps = new(StringComparer.Ordinal);

    /// <summary>Tile asset name to tile.</summary>
    public readonly Dictionary<string, Tile> guidToTileBase = new(StringComparer.Ordinal);

    /// <summary>Object template name to the brush that places it.</summary>
    public readonly Dictionary<string, CustomPrefabBrush> guidToPrefabTile = new(StringComparer.Ordinal);

    /// <summary>The name of the last endless chunk that a lookup found.</summary>
    public string LastInitEnelessLvl { get; set; } = "";

    /// <summary>Prepares a level start: the caches, the effect pools and the palette lookups.</summary>
    public void Init()
    {
        var resources = App.Current.Resources;
        LevelAssets.Register(resources);
        resPool ??= new(StringComparer.Ordinal);
        resPools ??= new(StringComparer.Ordinal);
        ResetEffectPools();
        guidToPrefabTile.Clear();
        guidToTileBase.Clear();
        foreach (var brush in resources.LoadAll<CustomPrefabBrush>(PaletteAssets.BrushFolder))
            if (brush.Prefab is not null)
                guidToPrefabTile.TryAdd(brush.PrefabName, brush);
        foreach (var building in resources.LoadAll<BuildingObjectBase>(PaletteAssets.BuildableFolder))
            if (building.tileBase is not null)
                guidToTileBase.TryAdd(building.name, building.tileBase);
    }

    /// <summary>Forgets the caches and lookups of the level that ended.</summary>
    public void EndLvl()
    {
        resPool?.Clear();
        resPools?.Clear();
        tilemaps.Clear();
        guidToTileBase.Clear();
        guidToPrefabTile.Clear();
    }

    /// <summary>A resource of the class by name, cached; nothing when it is missing or of another kind.</summary>
    public T? LoadRes<T>(BattleResClass resType, string resName)
        where T : class
    {
        resPool ??= new(StringComparer.Ordinal);
        if (!resPool.TryGetValue(resName, out var found))
            resPool[resName] = found = Load(resType, resName);
        return found as T;
    }

    /// <summary>Every resource of the class at the path, cached.</summary>
    public T[] LoadAll<T>(BattleResClass resType, string resName)
        where T : class
    {
        resPools ??= new(StringComparer.Ordinal);
        if (!resPools.TryGetValue(resName, out var found))
            resPools[resName] = found = [.. App.Current.Resources.LoadAll<object>(resType.Folder() + resName)];
        return [.. found.OfType<T>()];
    }

    static object? Load(BattleResClass resType, string resName)
    {
        var resources = App.Current.Resources;
        var path = resType.Folder() + resName;
        return resType switch
        {
            BattleResClass.Audio => resources.Load<AudioClip>(path),
            BattleResClass.lnGameSprite => resources.Load<Sprite>(path),
            _ => resources.Load<SceneObject>(path),
        };
    }

    /// <summary>Gathers the tilemaps of a level scene by name; the environment and preview maps are never filled from records.</summary>
    public void initTilemaps(Transform trans)
    {
        tilemaps.Clear();
        foreach (var map in trans.SceneObject.GetComponentsInChildren<Tilemap>(includeInactive: true))
            if (map.Name is not (nameof(TilemapName.EnvironmentMap) or nameof(TilemapName.PreviewMap)))
                tilemaps.TryAdd(map.Name, map);
    }

    /// <summary>The ending of tile names in the player's language: Traditional Chinese and Japanese have their own tiles.</summary>
    public string GetGUIDSuffix() =>
        PlayerCtr.Instance.CurPlayer?.CurLanguage switch
        {
            LanguageMode.繁体中文 => "_tr_ch",
            LanguageMode.日文 => "_jp",
            _ => "",
        };

    /// <summary>Paints the records' tiles and places their objects on the gathered tilemaps.</summary>
    public void SetTileAndPrefab2Tilemaps(List<TilemapData>? tilemapDatas)
    {
        if (tilemapDatas is null)
            return;
        var suffix = GetGUIDSuffix();
        foreach (var data in tilemapDatas)
        {
            if (data?.mapName is null || !tilemaps.TryGetValue(data.mapName, out var map))
                continue;
            map.ClearAllTiles();
            if (data.tiles is not { Count: > 0 })
                continue;
            // An entry without parameters takes the last array of this tilemap: stored maps rely on it.
            float[] current = [0];
            foreach (var info in data.tiles)
            {
                if (info?.position is not { Length: >= 3 } p || info.guidForBuildable is null)
                    continue;
                var cell = new Int3(p[0], p[1], p[2]);
                var rotation = Narrow(info.rotation, 3);
                if (info.extraInfo is not null)
                    current = Narrow(info.extraInfo, info.extraInfo.Length);
                if (info.isTile)
                {
                    if (guidToTileBase.TryGetValue(info.guidForBuildable + suffix, out var tile))
                        map.SetTile(cell, tile);
                    continue;
                }
                var key = info.guidForBuildable == TextStingTrap ? "NormalStingTrap" : info.guidForBuildable;
                if (guidToPrefabTile.TryGetValue(key, out var brush))
                    brush.Paint(map, cell, rotation[0], rotation[1], rotation[2], current);
                else
                    App.Current.Log.Error(key + TileNotFoundTail);
            }
        }
    }

    static float[] Narrow(double[]? values, int length)
    {
        var narrow = new float[length];
        if (values is not null)
            for (var i = 0; i < length && i < values.Length; i++)
                narrow[i] = (float)values[i];
        return narrow;
    }

    /// <summary>A fresh copy of the generic level scene with its tilemaps gathered.</summary>
    Transform NewLevelScene()
    {
        LevelAssets.Register(App.Current.Resources);
        var scene = App.Current.Resources.Instantiate(LevelTemplate.Path)!.Transform;
        initTilemaps(scene);
        return scene;
    }

    /// <summary>The record name of a numbered level.</summary>
    static string LevelName(int curLvl) => MapReader.LevelNamePrefix + curLvl.ToString(CultureInfo.InvariantCulture);

    static void PlaceEyeOn(Transform scene, PrefabMapData record)
    {
        if (record.eyeOnPos is { Length: >= 3 } e && scene.Find(LevelTemplate.EyeOnName) is { } eyeOn)
            eyeOn.Position = new Vector3(e[0], e[1], e[2]);
    }
}
