namespace Skidlight.Game;

/// <summary>Every kind that a map can hold, with its tilemap, its source character and its parameter layout.</summary>
/// <remarks>
/// The parameter layouts are the contract between the writers of map records (the level maker's snapshot
/// and the level compiler) and the painter that applies them when a level is filled; a slot's place in the
/// array is its meaning, so layouts only ever grow at the end.
/// </remarks>
public static class MapKinds
{
    static readonly MapParameter[] none = [];
    static readonly MapParameter[] powerUp = [MapParameter.Int("type")];
    static readonly MapParameter[] eye =
    [
        MapParameter.Float("spd"),
        MapParameter.Float("waitTime"),
        MapParameter.Float("triggerX"),
        MapParameter.Float("triggerY"),
        MapParameter.Float("triggerZ"),
    ];
    static readonly string[] directions = ["Left", "Right", "Up", "Down"];

    /// <summary>All kinds, walls first.</summary>
    public static readonly IReadOnlyList<MapKind> All =
    [
        new("NormalWall", TileName.Wall0, TilemapName.Wallmap22, true, '#', none),
        new("Road", TileName.Road, TilemapName.StaticMap, true, '=', none),
        new("SpawnPoint", TileName.SpawnPoint, TilemapName.StaticMap, false, 'S', none),
        new("SpawnPoint_Text", TileName.SpawnPoint1, TilemapName.StaticMap, false, 's', none),
        new("EndPoint", TileName.EndPoint, TilemapName.InterActMap, false, 'G', none),
        new("CheckPoint", TileName.CheckPoint, TilemapName.InterActMap, false, 'K', none),
        new("Bean", TileName.Bean, TilemapName.InterActMap, false, 'o', none),
        new("Coin", TileName.Coin, TilemapName.InterActMap, false, 'c', none),
        new("Star", TileName.Star, TilemapName.InterActMap, false, '*', none),
        new("Barrier", TileName.Barrier, TilemapName.InterActMap, false, 'B', none),
        new(
            "RefreshBarrier",
            TileName.RefreshBarrier,
            TilemapName.InterActMap,
            false,
            null,
            [MapParameter.Choice("wallType", "Disposable", "Recycle"), MapParameter.Float("back2OriTime")]
        ),
        new("Shield", TileName.Shield, TilemapName.InterActMap, false, null, powerUp),
        new("Magnet", TileName.Magnet, TilemapName.InterActMap, false, null, powerUp),
        new("Bean2Coin", TileName.Bean2Coin, TilemapName.InterActMap, false, null, powerUp),
        new(
            "Ladder",
            TileName.Ladder,
            TilemapName.InterActMap,
            false,
            null,
            [
                MapParameter.Int("num"),
                MapParameter.Choice("instanDirection", directions),
                MapParameter.Float("spd"),
                MapParameter.Float("waitTime"),
            ]
        ),
        new("Portal", TileName.Portal, TilemapName.InterActMap, false, null, [MapParameter.Int("pair")]),
        new("Spring", TileName.Spring, TilemapName.InterActMap, false, '&', none),
        new("Pi", TileName.Pi, TilemapName.InterActMap, false, '(', none),
        new("Shi", TileName.Shi, TilemapName.InterActMap, false, ')', none),
        new("Po", TileName.Po, TilemapName.InterActMap, false, 'O', none),
        new("NormalStingTrap", TileName.NormalSting, TilemapName.TrapActMap, false, 'X', none),
        new("NormalStingTrap1", TileName.NormalSting1, TilemapName.TrapActMap, false, null, none),
        new("NormalStingTrap2", TileName.NormalSting2, TilemapName.TrapActMap, false, null, none),
        new("NormalStingTrap3", TileName.NormalSting3, TilemapName.TrapActMap, false, null, none),
        new("ToggleStingTrap0", TileName.None, TilemapName.TrapActMap, false, '!', none),
        new(
            "ToggleStingTrap1",
            TileName.ToggleSting,
            TilemapName.TrapActMap,
            false,
            null,
            [MapParameter.Float("stayTime")]
        ),
        new(
            "PuffyTrap",
            TileName.Puffy,
            TilemapName.TrapActMap,
            false,
            null,
            [MapParameter.Float("littleWaitTime"), MapParameter.Float("animeTime")]
        ),
        new(
            "ArrowTrap",
            TileName.Arrow,
            TilemapName.TrapActMap,
            false,
            null,
            [MapParameter.Float("arrowDelay"), MapParameter.Float("arrowSpd")]
        ),
        new(
            "Bat",
            TileName.Bat,
            TilemapName.MonsterMap,
            false,
            null,
            [
                MapParameter.Choice("moveRoute", "Vertical", "Horizontal"),
                MapParameter.Choice("moveDirection", directions),
                MapParameter.Float("spd"),
                MapParameter.Float("collideWaitTime"),
            ]
        ),
        new("Eye", TileName.Eye, TilemapName.MonsterMap, false, null, eye),
        new("Eye_1", TileName.Eye1, TilemapName.MonsterMap, false, null, eye),
        new("Eye_2", TileName.Eye2, TilemapName.MonsterMap, false, null, eye),
        new("Eye_3", TileName.Eye3, TilemapName.MonsterMap, false, null, eye),
        new(EyeActName, TileName.EyeAct, TilemapName.TriggerMap, false, null, none),
        new("Water", TileName.Water, TilemapName.EnvironmentMap, false, null, none),
    ];

    /// <summary>The template of an eye's trigger area.</summary>
    public const string EyeActName = "Eye_Act";

    static readonly Dictionary<string, MapKind> byName = All.ToDictionary(k => k.Name, StringComparer.Ordinal);
    static readonly Dictionary<char, MapKind> bySymbol = All.Where(k => k.Symbol is not null)
        .ToDictionary(k => k.Symbol!.Value);

    /// <summary>The kind of a stored name (exact and case-sensitive), or null.</summary>
    public static MapKind? Named(string name) => byName.GetValueOrDefault(name);

    /// <summary>The kind that a source character stands for without a legend, or null.</summary>
    public static MapKind? OfSymbol(char symbol) => bySymbol.GetValueOrDefault(symbol);

    /// <summary>Whether the stored name is one of the four tracking eyes.</summary>
    public static bool IsEye(string name) => name is "Eye" or "Eye_1" or "Eye_2" or "Eye_3";
}
