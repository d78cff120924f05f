namespace Skidlight.Game;

/// <summary>Whether a downloaded map record is safe to play: a stranger made it, so nothing in it is trusted.</summary>
/// <remarks>
/// A level that passes fills the level scene without an error: its cells lie in the maker's 32 by 32 map, its
/// counts are bounded, each object is a known kind with its own parameter array of finite, sane numbers, portal
/// pairs are at most two, and the hero has a spawn point.
/// </remarks>
public static class LevelCheck
{
    /// <summary>The side of the maker's map in cells, its wall ring included.</summary>
    public const int MapSide = 32;

    /// <summary>The most entries a tilemap of that map can hold; more is not a maker's level.</summary>
    const int MaxTilesPerMap = MapSide * MapSide * 2;

    const int MaxNameLength = 64;
    const double MaxSeconds = 60;
    const double MinArrowDelay = 0.1;
    const double MaxSpeed = 50;
    const double MaxOffset = 2 * MapSide;
    const double MaxInt = 999;

    /// <summary>Null when the record may be played, otherwise what is wrong with it, for the log.</summary>
    public static string? Fault(PrefabMapData? record)
    {
        if (record?.tilemapDatas is not { } maps)
            return "no tilemaps";
        if (record.prefabName is { Length: > MaxNameLength })
            return "a name too long";
        if (record.eyeOnPos is { } eye && (eye.Length != 3 || eye.Any(v => !InRange(v, -MaxOffset, 2 * MaxOffset))))
            return "a focus point outside the map";
        if (maps.Count > Enum.GetValues<TilemapName>().Length)
            return "too many tilemaps";
        var spawn = false;
        var portals = new Dictionary<double, int>();
        var names = new HashSet<string>();
        foreach (var map in maps)
        {
            if (map?.mapName is not { } name || !Enum.TryParse<TilemapName>(name, false, out _) || !names.Add(name))
                return "a tilemap without a known, single name";
            if (map.tiles is not { } tiles)
                continue;
            if (tiles.Count > MaxTilesPerMap)
                return "too many tiles on " + name;
            foreach (var tile in tiles)
            {
                if (TileFault(tile) is { } fault)
                    return fault;
                if (tile.guidForBuildable is "SpawnPoint" or "SpawnPoint_Text" && name == nameof(TilemapName.StaticMap))
                    spawn = true;
                if (
                    tile.guidForBuildable == "Portal"
                    && (portals[tile.extraInfo![0]] = portals.GetValueOrDefault(tile.extraInfo[0]) + 1) > 2
                )
                    return "a portal pair of more than two";
            }
        }
        return spawn ? null : "no spawn point";
    }

    static string? TileFault(TileInfo? tile)
    {
        if (tile?.guidForBuildable is not { Length: > 0 and <= MaxNameLength } guid)
            return "an entry without a name";
        if (tile.position is not [var x, var y, 0] || x < 0 || y < 0 || x >= MapSide || y >= MapSide)
            return guid + " outside the map";
        if (tile.rotation is { } r && (r.Length != 3 || r.Any(v => !InRange(v, -360, 360))))
            return guid + " with a broken rotation";
        if (tile.isTile)
            return null;
        var kind = MapKinds.Named(guid == "NormalStingTrap_Text" ? "NormalStingTrap" : guid);
        if (kind is null || kind.IsTile)
            return "an unknown object " + guid;
        if (!kind.HasParameters)
            return tile.extraInfo is null || tile.extraInfo.Length <= MaxTilesPerMap
                ? null
                : guid + " with too many values";
        // An object without its own array would take its neighbour's, of another layout.
        if (tile.extraInfo is not { } values || values.Length != kind.Parameters.Length)
            return guid + " without its parameters";
        for (var i = 0; i < values.Length; i++)
            if (!Sane(kind.Parameters[i], values[i]))
                return $"{guid} with {kind.Parameters[i].Name} {values[i]}";
        return null;
    }

    static bool Sane(MapParameter p, double v)
    {
        if (double.IsNaN(v) || double.IsInfinity(v))
            return false;
        if (p.Choices.Length > 0)
            return v == Math.Floor(v) && InRange(v, 0, p.Choices.Length - 1);
        return p.Name switch
        {
            "num" => v == Math.Floor(v) && InRange(v, 1, MapSide),
            "spd" or "arrowSpd" => v > 0 && v <= MaxSpeed,
            "arrowDelay" => InRange(v, MinArrowDelay, MaxSeconds),
            "triggerX" or "triggerY" or "triggerZ" => InRange(v, -MaxOffset, MaxOffset),
            _ when p.IsInteger => InRange(v, -MaxInt, MaxInt),
            _ => InRange(v, 0, MaxSeconds),
        };
    }

    static bool InRange(double v, double min, double max) => !double.IsNaN(v) && v >= min && v <= max;
}
