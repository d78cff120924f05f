/*
 * Provides the save classes, the type map and the filled graphs that the storage tests share. Save
 * builds the full graph from the outer data object down to maps made by Level, and Map lists the
 * classes under the names they have in a stream. The values are chosen to reach edge cases such as
 * nulls, empty collections, shared objects and numbers near the ends of their types, so changing
 * one can quietly weaken a test elsewhere.
 */
using Skidlight.Engine;

// The sample classes stand in the global namespace because stored streams name the game's classes without one; the
// classic formatter then records the same bare names as our type map, so both sides read each other's streams.
#pragma warning disable CA1050

/// <summary>The save's outer class, whose nested data class is stored as "StoredSave+Data".</summary>
public static class StoredSave
{
    [Serializable]
    public sealed class Data
    {
        /// <summary>
        /// Elements are declared as plain objects, so the stream alone tells which class stands
        /// here.
        /// </summary>
        public List<object>? _saveList;
        public string? _version;
    }
}

[Serializable]
public sealed class StoredRegistry
{
    public Dictionary<int, StoredPlayer>? playerInfoDic;
    public int curId;
    public StoredStage curStage;
    /// <summary>
    /// In the sample this is the same instance as the dictionary's entry, and tests check that it
    /// stays so.
    /// </summary>
    public StoredPlayer? curPlayer;
}

public enum StoredStage
{
    Login,
    InGame,
}

/// <summary>
/// Based on byte, unlike StoredStage, so enums of two widths are covered.
/// </summary>
public enum StoredLanguage : byte
{
    English,
    Simplified,
    Traditional,
}

/// <summary>
/// A struct with an enum inside, which has no identity of its own and is stored as part of the
/// player.
/// </summary>
[Serializable]
public struct StoredSpot
{
    public int x;
    public StoredLanguage tint;
}

/// <summary>
/// Gathers the member shapes a save can have: numbers of several sizes, enums, a struct, lists,
/// arrays with nulls, and dictionaries keyed by int, text and enum.
/// </summary>
[Serializable]
public sealed class StoredPlayer
{
    public int musicVolume;
    public bool vibrate;
    public StoredLanguage curLanguage;
    public string? name;
    public long lastStamp;
    public float ratio;
    public double weight;
    public byte flags;
    public StoredSpot spot;
    public Dictionary<int, StoredStars>? playerLevelData;
    public Dictionary<string, int>? gpDesign;
    public Dictionary<StoredLanguage, long>? byLanguage;
    public List<int>? playerSkinData;
    public List<string>? bonusCodeList;
    public string?[]? notes;
    public StoredStars?[]? recent;
    public Dictionary<int, StoredMap>? curPrefabMapDatas;
    /// <summary>
    /// An auto-property, so the stream holds its compiler-made backing field and not this name.
    /// </summary>
    public int CurDayShareTimes { get; set; }
}

[Serializable]
public sealed class StoredStars
{
    public int star;
    public bool isPerfect;
}

[Serializable]
public sealed class StoredMap
{
    public int copyId;
    public string? prefabName;
    public List<StoredLayer>? tilemapDatas;
    public byte[]? mapTex;
    public float[]? eyeOnPos;
}

[Serializable]
public sealed class StoredLayer
{
    public string? mapName;
    public List<StoredTile>? tiles;
}

/// <summary>
/// The tile variants in StoredStreamTests repeat these field names and types. Renaming or retyping
/// a field here changes which of those streams can be read.
/// </summary>
[Serializable]
public sealed class StoredTile
{
    public int[]? position;
    public double[]? rotation;
    public string? guidForBuildable;
    public bool isTile;
    public double[]? extraInfo;
}

/// <summary>The sample graph and its type map.</summary>
static class StoredSamples
{
    /// <summary>
    /// Our writer records this text as the library, and the binder in ClassicFormatterTests
    /// searches for exactly the same text, so both must use this constant.
    /// </summary>
    public const string GameLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Returns a new map each time, so a caller may add types without affecting others. Collections
    /// of the listed classes need no entry; tests write a list of StoredMap as the root with this
    /// map.
    /// </summary>
    public static StoredTypeMap Map(string library = GameLibrary) =>
        new StoredTypeMap(library)
            .Add<StoredSave.Data>("StoredSave+Data")
            .Add<StoredRegistry>("StoredRegistry")
            .Add<StoredStage>("StoredStage")
            .Add<StoredLanguage>("StoredLanguage")
            .Add<StoredSpot>("StoredSpot")
            .Add<StoredPlayer>("StoredPlayer")
            .Add<StoredStars>("StoredStars")
            .Add<StoredMap>("StoredMap")
            .Add<StoredLayer>("StoredLayer")
            .Add<StoredTile>("StoredTile");

    /// <summary>
    /// Only the name varies; the arrays and layers are new on each call, so two levels share none
    /// of them. One tile leaves extraInfo null, the other leaves isTile false, and the second layer
    /// has an empty tile list, which must not come back as null.
    /// </summary>
    public static StoredMap Level(string name) =>
        new()
        {
            prefabName = name,
            tilemapDatas =
            [
                new()
                {
                    mapName = "Wallmap22",
                    tiles =
                    [
                        new()
                        {
                            position = [3, -4, 0],
                            rotation = [0, 0, 0],
                            guidForBuildable = "Hedge",
                            isTile = true,
                        },
                        new()
                        {
                            position = [1, 2, 0],
                            rotation = [0, 0, 90],
                            guidForBuildable = "Ladder",
                            extraInfo = [4, 1, 2.5, 0.75],
                        },
                    ],
                },
                new() { mapName = "InterActMap", tiles = [] },
            ],
            mapTex = [0xFF, 0xD8, 0xFF, 0x00],
            eyeOnPos = [1.5f, -2f, 0f],
        };

    /// <summary>A save holding one player, reached both through the registry's dictionary and its current-player field.</summary>
    public static StoredSave.Data Save(bool withCollections = true)
    {
        // Several values would be lost in a narrower type: lastStamp needs more than 32 bits,
        // weight exceeds a float's range, and 200 does not fit a signed byte. The ratio 0.25 is
        // exact in binary.
        var player = new StoredPlayer
        {
            musicVolume = 40,
            vibrate = true,
            curLanguage = StoredLanguage.Traditional,
            name = "NewPlayer",
            lastStamp = 1_700_000_000_123,
            ratio = 0.25f,
            weight = -1e300,
            flags = 200,
            spot = new() { x = -7, tint = StoredLanguage.Simplified },
            CurDayShareTimes = 3,
        };
        if (withCollections)
        {
            // This one object goes into the dictionary and twice into recent, so a reader that
            // duplicates shared objects is caught.
            var stars = new StoredStars { star = 3, isPerfect = true };
            player.playerLevelData = new()
            {
                [1] = stars,
                [2] = new() { star = 1 },
            };
            player.gpDesign = new() { ["first_win"] = 1, ["ad_watch"] = 12 };
            // Pairs the enum's zero value as key with the lowest long.
            player.byLanguage = new() { [StoredLanguage.English] = long.MinValue };
            // Spare capacity: the stored item array is longer than the list.
            player.playerSkinData = new List<int>(16) { 1000, 1003 };
            player.bonusCodeList = ["GIFT2024", ""];
            // Three nulls in a row can be stored as a single record, whereas the lone null in
            // recent needs no such run.
            player.notes = ["a", null, null, null, "b"];
            player.recent = [stars, null, stars];
            player.curPrefabMapDatas = new() { [1] = Level("playerLocalMap"), [2] = Level("LvlPrefab_2") };
        }
        // The player is entered twice, which makes it the shared record that the tests look for.
        var registry = new StoredRegistry
        {
            playerInfoDic = new() { [1] = player },
            curId = 1,
            curStage = StoredStage.InGame,
            curPlayer = player,
        };
        return new() { _saveList = [registry], _version = "" };
    }
}
