namespace Skidlight.Game;

/// <summary>Whether a downloaded map record is safe to play: a stranger made it, so nothing in it is trusted.</summary>
/// <remarks>
/// A level that passes fills the level scene without an error and plays at speed. It holds only what the level
/// maker could have made: tiles in its 32 by 32 map and objects in the field inside the wall ring, each kind on its
/// own tilemap, no two entries on a cell that the maker's placement rules keep apart, at most as many eyes and
/// trigger areas as the maker lets a map hold, and bats whose route and facing agree. Each object is a known kind
/// with its own parameter array of finite, sane numbers, portal pairs are at most two, the hero has a spawn point,
/// and the objects together cost at most <see cref="CostLimit"/>.
/// </remarks>
public static class LevelCheck
{
    /// <summary>The side of the maker's map in cells, its wall ring included.</summary>
    public const int MapSide = 32;

    /// <summary>
    /// The most that a level's objects may cost together, in the units of <see cref="Cost"/>: the fullest level
    /// that the maker can draw stays well within it, and any level at the limit still plays a frame in under 2 ms.
    /// </summary>
    public const int CostLimit = 1600;

    /// <summary>The most trigger areas a map holds: the maker gives each eye one.</summary>
    public const int TriggerAreaLimit = BuildingCreator.EyeLimit;

    /// <summary>The most entries a tilemap of that map can hold; more is not a maker's level.</summary>
    const int MaxTilesPerMap = MapSide * MapSide * 2;

    // The maker places objects from the first cell inside the wall ring to the last cell of the map.
    const int FieldMin = 1;
    const int MaxNameLength = 64;
    const double MaxSeconds = 60;
    const double MinArrowDelay = 0.1;
    const double MaxSpeed = 50;
    const double MaxOffset = 2 * MapSide;
    const double MaxInt = 999;

    /// <summary>What one object costs a frame, against a seed's 1: what the benchmark measured, rounded up.</summary>
    /// <remarks>
    /// A volley of arrows is the dearest: each trap fires its arrow, plays its sound and shows its flash in the
    /// same frame as every other trap of its delay. A ladder costs more for each of its rungs.
    /// </remarks>
    public static int Cost(string kind, double[]? values = null) =>
        kind switch
        {
            "ArrowTrap" => 80,
            "Ladder" => 8 + (int)(values is [var rungs, ..] ? rungs : MapSide),
            _ when MapKinds.IsEye(kind) => 10,
            "Bat" or "PuffyTrap" => 4,
            _ => 1,
        };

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
        var cells = new Dictionary<(int, int), List<TilemapName>>();
        var (cost, eyes, areas) = (0, 0, 0);
        foreach (var map in maps)
        {
            if (
                map?.mapName is not { } name
                || !Enum.TryParse<TilemapName>(name, false, out var tilemap)
                || !names.Add(name)
            )
                return "a tilemap without a known, single name";
            if (map.tiles is not { } tiles)
                continue;
            if (tiles.Count > MaxTilesPerMap)
                return "too many tiles on " + name;
            foreach (var tile in tiles)
            {
                if (TileFault(tile, tilemap) is { } fault)
                    return fault;
                var guid = tile!.guidForBuildable!;
                if (Crowded(cells, tile, tilemap))
                    return $"{guid} on a cell that the maker keeps for another";
                if (tile.isTile)
                    continue;
                if ((cost += Cost(guid, tile.extraInfo)) > CostLimit)
                    return "more objects than a level may hold";
                if (MapKinds.IsEye(guid) && ++eyes > BuildingCreator.EyeLimit)
                    return "more eyes than the maker allows";
                if (guid == MapKinds.EyeActName && ++areas > TriggerAreaLimit)
                    return "more trigger areas than the maker allows";
                if (guid is "SpawnPoint" or "SpawnPoint_Text")
                    spawn = true;
                if (
                    guid == "Portal"
                    && (portals[tile.extraInfo![0]] = portals.GetValueOrDefault(tile.extraInfo[0]) + 1) > 2
                )
                    return "a portal pair of more than two";
            }
        }
        return spawn ? null : "no spawn point";
    }

    // Whether the cell already holds an entry that the maker's placement rules keep off an entry of this tilemap.
    static bool Crowded(Dictionary<(int, int), List<TilemapName>> cells, TileInfo tile, TilemapName tilemap)
    {
        var key = ((int)tile.position![0], (int)tile.position[1]);
        if (!cells.TryGetValue(key, out var here))
            cells[key] = here = [];
        var rules = GlobalConfig.editLevelCondition;
        if (here.Any(other => !rules[tilemap][other] || !rules[other][tilemap]))
            return true;
        here.Add(tilemap);
        return false;
    }

    static string? TileFault(TileInfo? tile, TilemapName tilemap)
    {
        if (tile?.guidForBuildable is not { Length: > 0 and <= MaxNameLength } guid)
            return "an entry without a name";
        var min = tile.isTile ? 0 : FieldMin;
        if (tile.position is not [var x, var y, 0] || x < min || y < min || x >= MapSide || y >= MapSide)
            return guid + " outside the map";
        if (tile.rotation is { } r && (r.Length != 3 || r.Any(v => !InRange(v, -360, 360))))
            return guid + " with a broken rotation";
        if (tile.isTile)
            return null;
        var kind = MapKinds.Named(guid == "NormalStingTrap_Text" ? "NormalStingTrap" : guid);
        if (kind is null || kind.IsTile)
            return "an unknown object " + guid;
        if (kind.Tilemap != tilemap)
            return $"{guid} on {tilemap}";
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
        // A bat flies along its route only when it faces along it; otherwise it stands white and logs an error.
        if (guid == "Bat")
        {
            var sideways = values[0] == (int)Bat.MoveRoute.Horizontal;
            var facesSideways = values[1] is (int)Bat.MoveDirection.Left or (int)Bat.MoveDirection.Right;
            if (sideways != facesSideways)
                return "a bat that faces across its route";
        }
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
