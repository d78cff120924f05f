using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The persistent player record: settings, currencies, items, progress, skins, upgrades, wheel slots and counters.</summary>
/// <remarks>
/// The save file stores these fields by name, type and order, so they are declared exactly as stored;
/// renaming, retyping or reordering one breaks the saves that players already have. The collection
/// accessors hand out copies, so that the record changes only through its own operations.
/// </remarks>
[Serializable]
public sealed partial class PlayerModel
{
    /// <summary>The id of the skin that every player owns from the start.</summary>
    public const int DefaultSkinId = 1000;

    const int NewMusicVolume = 40;
    const int NewSoundVolume = 75;
    const string NewName = "NewPlayer";

    int musicVolume;
    int soundVolume;
    bool vibrate;
    LanguageMode curLanguage;
    int saveId;
    // The device-derived player id is stored in the save under this member name, though nothing reads it back.
#pragma warning disable IDE0052
    string? userId;
#pragma warning restore IDE0052
    string? name;
    int gold;
    int energy;
    long lastGetEneryTimeStamp;
    Dictionary<int, int>? items;
    int curLvl;
    Dictionary<int, LevelInfo>? playerLevelData;
    int freeTurnplate;
    bool iosGood;
    bool firstDGMode;
    int castTurnplate;
    Dictionary<int, TurnplateInfo>? playerTurnplateData;

    /// <summary>The skin armed for a trial in the next level, 0 for none; the trial offers set it directly.</summary>
    public int playerTrySkin;
    int curSelectSkin;
    List<int>? playerSkinData;
    Dictionary<int, int>? playerTrySkinData;
    Dictionary<int, int>? playerAttributeData;
    Dictionary<int, long>? playerAttributeTimeData;

    /// <summary>Hub bubbles drawn today, claimed or not.</summary>
    public int CurDayFloatRwdTimes { get; set; }

    /// <summary>Shares rewarded today.</summary>
    public int CurDayShareTimes { get; set; }

    /// <summary>Whether the hub's energy box has been taken.</summary>
    public bool CurEnergyBoxGet { get; set; }

    /// <summary>The endless challenge's score slot.</summary>
    public int RankBestScore { get; set; }

    /// <summary>Counts of once-only and 24-hour design events.</summary>
    public Dictionary<string, int>? gpDesign;

    /// <summary>Seconds stamp of the record's creation, which opens the 24-hour analytics window.</summary>
    public long gpFirstTime;
    long curOnlineStamp;
    long firstLoginStamp;

    /// <summary>Whether the cleared-level counter has been set at least once.</summary>
    public bool PlayPoBefore;
    int curPlayPoCount;

    /// <summary>Redeem codes already used.</summary>
    public List<string>? bonusCodeList;
    Dictionary<int, PrefabMapData>? curPrefabMapDatas;

    /// <summary>A record with its save id and name; <see cref="InitPlayerInfo"/> fills in a new player's values.</summary>
    public PlayerModel(int initId, string initName)
    {
        gpDesign = [];
        bonusCodeList = [];
        saveId = initId;
        name = initName;
        userId =
            App.Current.Host.DeviceId + App.Current.Random.Range(1000, 5000).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills in the values of a new player. The configuration tables must be loaded.</summary>
    public void InitPlayerInfo()
    {
        curLanguage = LanguageTags.ForNewRecord(App.Current.Host.SystemLanguage);
        gold = 0;
        energy = GlobalConfig.GetMaxEnergy();
        curLvl = 1;
        musicVolume = NewMusicVolume;
        soundVolume = NewSoundVolume;
        playerTrySkin = 0;
        curSelectSkin = DefaultSkinId;
        playerLevelData = [];
        playerTrySkinData = [];
        playerSkinData = [DefaultSkinId];
        var now = GameTools.GetTimeStampBySecond();
        playerAttributeData = [];
        playerAttributeTimeData = [];
        foreach (var row in ConfigReader.configData.Table_Upgrade)
        {
            playerAttributeData[row.id] = 0;
            playerAttributeTimeData[row.id] = now;
        }
        iosGood = false;
        firstDGMode = false;
        freeTurnplate = 1;
        castTurnplate = 0;
        RefreshTurnplateData();
        lastGetEneryTimeStamp = 0;
        RankBestScore = 0;
        CurDayFloatRwdTimes = 0;
        CurDayShareTimes = 0;
        CurEnergyBoxGet = false;
        gpDesign = [];
        gpFirstTime = now;
    }

    /// <summary>Music volume in percent.</summary>
    public int MusicVolume
    {
        get => musicVolume;
        set => musicVolume = value;
    }

    /// <summary>Effect volume in percent.</summary>
    public int SoundVolume
    {
        get => soundVolume;
        set => soundVolume = value;
    }

    /// <summary>Whether vibration feedback is on.</summary>
    public bool Vibrate
    {
        get => vibrate;
        set => vibrate = value;
    }

    /// <summary>The language of all texts.</summary>
    public LanguageMode CurLanguage
    {
        get => curLanguage;
        set => curLanguage = value;
    }

    /// <summary>The next numbered level to clear.</summary>
    public int CurLvl
    {
        get => curLvl;
        set => curLvl = value;
    }

    /// <summary>Free wheel spins left today.</summary>
    public int FreeTurnplate
    {
        get => freeTurnplate;
        set => freeTurnplate = value;
    }

    /// <summary>Whether the rating prompt has been shown.</summary>
    public bool IosGood
    {
        get => iosGood;
        set => iosGood = value;
    }

    /// <summary>Whether the hub's work-mode button has been used once.</summary>
    public bool FirstDGMode
    {
        get => firstDGMode;
        set => firstDGMode = value;
    }

    /// <summary>Paid wheel spins used today.</summary>
    public int CastTurnplate
    {
        get => castTurnplate;
        set => castTurnplate = value;
    }

    /// <summary>The selected skin.</summary>
    public int CurSelectSkin
    {
        get => curSelectSkin;
        set => curSelectSkin = value;
    }

    /// <summary>Seconds stamp from which the next energy point regenerates.</summary>
    public long LastGetEneryTimeStamp
    {
        get => lastGetEneryTimeStamp;
        set => lastGetEneryTimeStamp = value;
    }

    /// <summary>Seconds stamp of the first day's first query; taken as now on the first read.</summary>
    public long FirstLoginStamp
    {
        get
        {
            if (firstLoginStamp == 0)
                firstLoginStamp = GameTools.GetTimeStampBySecond();
            return firstLoginStamp;
        }
        set => firstLoginStamp = value;
    }

    /// <summary>Seconds stamp of the previous start; taken as now on the first read, so a new record is never a new day.</summary>
    public long CurOnlineStamp
    {
        get
        {
            if (curOnlineStamp == 0)
                curOnlineStamp = GameTools.GetTimeStampBySecond();
            return curOnlineStamp;
        }
        set => curOnlineStamp = value;
    }

    /// <summary>Clears of the special level band, modulo 4.</summary>
    public int CurPlayPoCount
    {
        get => curPlayPoCount %= 4;
        set
        {
            curPlayPoCount = value % 4;
            PlayPoBefore = true;
        }
    }

    /// <summary>The player's level drafts by draft id: the stored map itself, which the level maker edits in place.</summary>
    public Dictionary<int, PrefabMapData> CurPrefabMapDatas
    {
        get => curPrefabMapDatas ??= [];
        set => curPrefabMapDatas = value;
    }

    /// <summary>The key of the record in the registry.</summary>
    public int SaveId => saveId;

    /// <summary>The player's name.</summary>
    public string Name => name ?? NewName;

    /// <summary>Gold.</summary>
    public int Gold => gold;

    /// <summary>Energy; a negative stored value is mended to 0 first.</summary>
    public int Energy
    {
        get
        {
            if (energy < 0)
                energy = 0;
            return energy;
        }
    }

    /// <summary>A copy of the counted items; the first read in a run adds every table item that is missing, at 0.</summary>
    public Dictionary<int, int> Items => new(StoredItems());

    /// <summary>A copy of the passed levels' results.</summary>
    public Dictionary<int, LevelInfo> PlayerLevelData => new(playerLevelData ??= []);

    /// <summary>A copy of the wheel slots.</summary>
    public Dictionary<int, TurnplateInfo> PlayerTurnplateData => new(playerTurnplateData ??= []);

    /// <summary>A copy of the trial counts per skin.</summary>
    public Dictionary<int, int> PlayerTrySkinData => new(playerTrySkinData ??= []);

    /// <summary>A copy of the owned skins.</summary>
    public List<int> PlayerSkinData => [.. playerSkinData ??= [DefaultSkinId]];

    /// <summary>A copy of the upgrade levels.</summary>
    public Dictionary<int, int> PlayerAttributeData => new(StoredAttributes());

    /// <summary>A copy of the free-upgrade end stamps.</summary>
    public Dictionary<int, long> PlayerAttributeTimeData => new(StoredAttributeTimes());

    Dictionary<int, int> StoredItems()
    {
        items ??= [];
        if (!TempStoreManager.Instance.JudgeModelInit("Items"))
            foreach (var row in ConfigReader.configData.Table_Item)
                items.TryAdd(row.id, 0);
        return items;
    }

    Dictionary<int, int> StoredAttributes()
    {
        if (playerAttributeData is null)
        {
            playerAttributeData = [];
            foreach (var row in ConfigReader.configData.Table_Upgrade)
                playerAttributeData[row.id] = 0;
        }
        return playerAttributeData;
    }

    Dictionary<int, long> StoredAttributeTimes()
    {
        if (playerAttributeTimeData is null)
        {
            playerAttributeTimeData = [];
            var now = GameTools.GetTimeStampBySecond();
            foreach (var row in ConfigReader.configData.Table_Upgrade)
                playerAttributeTimeData[row.id] = now;
        }
        return playerAttributeTimeData;
    }
}
