using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The constants and small fixed tables that several parts of the game share.</summary>
/// <remarks>
/// The tables are fixed and shared; the few values that change while the game runs (the load
/// way, the art variant and the map file bases) live in the running app, so that every new game
/// starts from the same values. Other parts of the game add their rules in partial files.
/// </remarks>
public sealed partial class GlobalConfig : Singleton<GlobalConfig>
{
    sealed class Running
    {
        public ResLoadType ResLoadWay = ResLoadType.Resources;
        public GameVersion CurGameVersion = GameVersion.像素;
        public string SaveEndlessFileName = "";
        public string SaveFileName = "";
    }

    static Running Now => App.Current.Store.Get<Running>();

    /// <summary>Unused offsets of the recording marks.</summary>
    public const float recordOffset1 = 0.5f;

    /// <summary>Unused offsets of the recording marks.</summary>
    public const float recordOffset2 = -0.65f;

    /// <summary>The game's version.</summary>
    public const string Version = "1.0.0";

    /// <summary>Seconds of a day.</summary>
    public const int daySec = 86400;

    /// <summary>Minutes of a day.</summary>
    public const int dayMin = 1440;

    /// <summary>Hours of a day.</summary>
    public const int dayHr = 24;

    /// <summary>Minutes of an hour.</summary>
    public const int hrMin = 60;

    /// <summary>Seconds of an hour.</summary>
    public const int hrSec = 3600;

    /// <summary>Seconds of a minute.</summary>
    public const int minSec = 60;

    /// <summary>How fast the magnet pulls pickups.</summary>
    public const float magnetSpd = 20;

    /// <summary>How fast pulled pickups turn.</summary>
    public const float magnetAngleSpd = 200;

    /// <summary>The "game_id" of every server request.</summary>
    public const int gameId = 1315;

    /// <summary>Cells along each side of the level maker's main grid, per map cell.</summary>
    public const int MainGridNum = 2;

    /// <summary>Where templates load from.</summary>
    public static ResLoadType resLoadWay
    {
        get => Now.ResLoadWay;
        set => Now.ResLoadWay = value;
    }

    /// <summary>The art variant that the launcher chose.</summary>
    public static GameVersion curGameVersion
    {
        get => Now.CurGameVersion;
        set => Now.CurGameVersion = value;
    }

    /// <summary>The base of the endless chunk file's path.</summary>
    public static string saveEndlessFileName => Now.SaveEndlessFileName;

    /// <summary>The base of the level batch files' paths.</summary>
    public static string saveFileName => Now.SaveFileName;

    /// <summary>The game server's base address: scheme and host, no trailing slash.</summary>
    public static string httpAddress =>
        App.Current.Store.Get<DeploymentSettings>().Server?.GetLeftPart(UriPartial.Authority) ?? "";

    /// <summary>The base of the endless chunk file's path, also kept in <see cref="saveEndlessFileName"/>.</summary>
    public static string GetEndlessFileNameBase() =>
        Now.SaveEndlessFileName = App.Current.Host.DataFolder + "/EndLessTilemapData";

    /// <summary>The base of the level batch files' paths, also kept in <see cref="saveFileName"/>.</summary>
    public static string GetGameLvlsFileNameBase() =>
        Now.SaveFileName = App.Current.Host.DataFolder + "/GameLvlsTilemapData";

    /// <summary>Seconds of a free-upgrade timer.</summary>
    public static int GetFreeBtnTime() => 120;

    /// <summary>The energy cap.</summary>
    public static int GetMaxEnergy() => 20;

    /// <summary>Levels shown beyond the current one on the level map.</summary>
    public static int GetShowNextLevel() => 10;

    /// <summary>The five colours of the game's look, as the upgrade and skin rows name them.</summary>
    public static readonly Color[] GameColor =
    [
        new(1, 0.96f, 0, 1),
        new(0.84f, 0, 0.99f, 1),
        new(0, 1, 0.83f, 1),
        new(1, 1, 1, 1),
        new(0, 0, 0, 1),
    ];

    /// <summary>The same colours as hex texts.</summary>
    public static readonly string[] GameColorRGB = ["#FFF500FF", "#D500FDFF", "#00FFD3FF", "#FFFFFFFF", "#000000FF"];

    /// <summary>The named colours of level play.</summary>
    public static readonly IReadOnlyDictionary<InGameColorName, Color> ColorInGame = new Dictionary<
        InGameColorName,
        Color
    >
    {
        [InGameColorName.DangerRed] = new(1, 0, 0.074f, 1),
        [InGameColorName.PrizeYellow] = new(1, 0.9425f, 0, 1),
        [InGameColorName.WallColor0] = new(0, 1, 0.9889f, 1),
        [InGameColorName.WallColor1] = new(0.414f, 0.421f, 0.887f, 1),
    };

    /// <summary>The same colours as hex texts.</summary>
    public static readonly IReadOnlyDictionary<InGameColorName, string> ColorInGameRGB = new Dictionary<
        InGameColorName,
        string
    >
    {
        [InGameColorName.DangerRed] = "FF0013FF",
        [InGameColorName.PrizeYellow] = "FFF000FF",
        [InGameColorName.WallColor0] = "00FFFCFF",
        [InGameColorName.WallColor1] = "6A6BE2FF",
    };

    /// <summary>Unused picture names of two palette entries.</summary>
    public static readonly IReadOnlyDictionary<TileName, string> pixelObjPath = new Dictionary<TileName, string>
    {
        [TileName.Wall0] = "TextWallTex14",
        [TileName.Road] = "Brn00_Pressed",
    };

    /// <summary>The template path of each window.</summary>
    public static readonly IReadOnlyDictionary<WindowName, string> windowPath = new Dictionary<WindowName, string>
    {
        [WindowName.BonusWindow] = "UI/Prefabs/SettingPopupWindow/BonusWindow",
        [WindowName.BattleWindow] = "UI/Prefabs/MainWindow/BattleWindow",
        [WindowName.StickWindow] = "UI/Prefabs/MainWindow/StickWindow",
        [WindowName.SkinWindow] = "UI/Prefabs/SkinWindow/SkinWindow",
        [WindowName.UpgradeWindow] = "UI/Prefabs/UpgradeWindow/UpgradeWindow",
        [WindowName.TurnplateWindow] = "UI/Prefabs/TurnplateWindow/TurnplateWindow",
        [WindowName.TurnplateWXWindow] = "UI/Prefabs/TurnplateWindow/TurnplateWXWindow",
        [WindowName.LevelStartWindow] = "UI/Prefabs/PopWindow/LevelStartWindow",
        [WindowName.InBattleWindow] = "UI/Prefabs/Battle/InBattleWindow",
        [WindowName.ItemAndRevivalWindow] = "UI/Prefabs/PopWindow/ItemAndRevivalWindow",
        [WindowName.LuckyBoxWindow] = "UI/Prefabs/ResultWindow/LuckyBoxWindow",
        [WindowName.WinAndLoseWindow] = "UI/Prefabs/ResultWindow/WinAndLoseWindow",
        [WindowName.SettingPopupWindow] = "UI/Prefabs/SettingPopupWindow/SettingPopupWindow",
        [WindowName.RecordWindow] = "UI/Prefabs/ResultWindow/RecordWindow",
        [WindowName.CommonRewardWindow] = "UI/Prefabs/PopWindow/CommonRewardWindow",
        [WindowName.ConfirmWindow] = "UI/Prefabs/SettingPopupWindow/ConfirmWindow",
        [WindowName.GoldAndEnergyWindow] = "UI/Prefabs/PopWindow/GoldAndEnergyWindow",
        [WindowName.EnergyBoxWindow] = "UI/Prefabs/PopWindow/EnergyBoxWindow",
        [WindowName.MakerWindow] = "UI/Prefabs/Battle/MakerWindow",
        [WindowName.ChallengeWindow] = "UI/Prefabs/ChallengeWindow/ChallengeWindow",
        [WindowName.RankWindow] = "UI/Prefabs/ChallengeWindow/RankWindow",
        [WindowName.ChallengeResultWindow] = "UI/Prefabs/ChallengeWindow/ChallengeResultWindow",
        [WindowName.WXAuthDenyWindow] = "UI/Prefabs/ChallengeWindow/WXAuthDenyWindow",
        [WindowName.MainEditorWindow] = "UI/Prefabs/MapEditorWindow/MainEditorWindow",
        [WindowName.EditorFinishWindow] = "UI/Prefabs/MapEditorWindow/EditorFinishWindow",
        [WindowName.EditorLevelSuccessWindow] = "UI/Prefabs/MapEditorWindow/EditorLevelSuccessWindow",
        [WindowName.EditorLevelFailWindow] = "UI/Prefabs/MapEditorWindow/EditorLevelFailWindow",
        [WindowName.WaitingWindow] = "UI/Prefabs/MapEditorWindow/WaitingWindow",
        [WindowName.EditorConfirmWindow] = "UI/Prefabs/MapEditorWindow/EditorConfirmWindow",
        [WindowName.CityModeWindow] = "UI/Prefabs/MapEditorWindow/CityModeWindow",
        [WindowName.CityModeResultWindow] = "UI/Prefabs/MapEditorWindow/CityModeResultWindow",
        [WindowName.JumpStoreWindow] = "UI/Prefabs/PopWindow/JumpStoreWindow",
        [WindowName.StoreWindow] = "UI/Prefabs/StoreWindow/StoreWindow",
        [WindowName.InfomationWindow] = "UI/Prefabs/PopWindow/InfomationWindow",
    };

    /// <summary>
    /// The level maker's placement rules: painting on the row's tilemap, whether something already on
    /// the column's tilemap at the cell lets the placement through.
    /// </summary>
    public static readonly IReadOnlyDictionary<TilemapName, IReadOnlyDictionary<TilemapName, bool>> editLevelCondition =
        BuildPlacementRules();

    static Dictionary<TilemapName, IReadOnlyDictionary<TilemapName, bool>> BuildPlacementRules()
    {
        // Columns in the order of the tilemaps: Preview, Wall, InterAct, TrapAct, Static, Monster, Environment, Trigger.
        string[] rows =
        [
            "11111111",
            "10000000",
            "10001001",
            "10000000",
            "10100001",
            "10000000",
            "10000000",
            "10101001",
        ];
        var table = new Dictionary<TilemapName, IReadOnlyDictionary<TilemapName, bool>>();
        for (var r = 0; r < rows.Length; r++)
        {
            var row = new Dictionary<TilemapName, bool>();
            for (var c = 0; c < rows[r].Length; c++)
                row[(TilemapName)c] = rows[r][c] == '1';
            table[(TilemapName)r] = row;
        }
        return table;
    }
}

/// <summary>The three tuning constants of the colour breathing of level objects.</summary>
public static class CustomConfig
{
    /// <summary>Seconds between breathing steps.</summary>
    public const float breathInterval0 = 0.04f;

    /// <summary>The count at which the pulse turns back.</summary>
    public const int totalBreathCount0 = 6;

    /// <summary>The brightness step per count.</summary>
    public const float breathFac0 = 0.08f;
}
