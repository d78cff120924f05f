using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The state of the level being played: its counters, number, play type, skin, checkpoint and outcome.</summary>
/// <remarks>An ended level's values stay readable until the next entry: the result windows read them after the scene is gone.</remarks>
public sealed class BattleDataManager : Singleton<BattleDataManager>
{
    /// <summary>Levels above this number are reward levels, which always count three stars.</summary>
    public const int LastPlainLevel = 2000;

    const int RewardStars = 3;

    /// <summary>The first of the night shift's levels, which the hub draws from and which hold no stars.</summary>
    public const int FirstWorkLevel = 901;

    /// <summary>The last of the night shift's levels.</summary>
    public const int LastWorkLevel = 903;

    /// <summary>Whether the running level is one of the night shift's.</summary>
    public bool IsWorkLevel => CurLvl is >= FirstWorkLevel and <= LastWorkLevel;

    int starNum;

    /// <summary>Beans collected.</summary>
    public int BeanNum { get; set; }

    /// <summary>Coins collected.</summary>
    public int CoinNum { get; set; }

    /// <summary>Beans placed in the level.</summary>
    public int AllBeanNum { get; set; }

    /// <summary>Coins placed in the level.</summary>
    public int AllCoinNum { get; set; }

    /// <summary>The base colour of the breathing walls and objects.</summary>
    public Color WallColor { get; set; } = GlobalConfig.ColorInGame[InGameColorName.WallColor0];

    /// <summary>A level is running.</summary>
    public bool GameInProgress { get; set; }

    /// <summary>The level number; -1 for endless runs and map-record levels.</summary>
    public int CurLvl { get; set; }

    /// <summary>The level ended won.</summary>
    public bool CurWin { get; set; }

    /// <summary>The hero's skin in this level.</summary>
    public int SkinId { get; set; }

    /// <summary>The last checkpoint touched.</summary>
    public CheckPoint? CheckPoint { get; set; }

    /// <summary>Whether stopping the screen recording succeeded.</summary>
    public bool IsRecordSuccess { get; set; }

    /// <summary>Rising water is on.</summary>
    public bool isWaterOn { get; set; }

    /// <summary>A ready level scene handed in by the entry.</summary>
    public Transform? straightTrans { get; set; }

    /// <summary>The current player.</summary>
    public PlayerModel? curPlayer;

    /// <summary>How the level is played.</summary>
    public PlayType curPlayType;

    /// <summary>Milliseconds since start at which the recording began.</summary>
    public int beginRecordStamp;

    /// <summary>Recording cut marks, milliseconds since its start.</summary>
    public readonly List<int> recordCutStamp = [];

    /// <summary>The same marks, milliseconds since app start.</summary>
    public readonly List<float> recordCutRealStamp = [];

    /// <summary>The recording's length in milliseconds.</summary>
    public int endRecordStamp;

    /// <summary>Advert start and end marks, milliseconds since app start.</summary>
    public readonly List<float> adStamp = [];

    /// <summary>Stars collected; three in reward levels. Setting it redraws the HUD's stars.</summary>
    public int StarNum
    {
        get => CurLvl > LastPlainLevel ? RewardStars : starNum;
        set
        {
            starNum = value;
            if (WindowManager.Instance.GetWinsByName(WindowName.InBattleWindow) is InBattleWindow hud)
                hud.RefreshStar();
        }
    }

    /// <summary>The manager of the running level's scene: the endless climb's, or the one of every other level.</summary>
    public ILevelScene Scene => curPlayType == PlayType.EndLess ? EndlessManager.Instance : BattleObjManager.Instance;

    /// <summary>The hero of the running level.</summary>
    public HeroCtr? heroCtr => Scene.heroCtr;

    /// <summary>Resets the state for a new level.</summary>
    public void Init(BattleInitData battleInitData, PlayType curPlayType)
    {
        straightTrans = battleInitData.starightTrans;
        CurLvl = battleInitData.curLvl;
        isWaterOn = battleInitData.waterOn;
        curPlayer = PlayerCtr.Instance.CurPlayer;
        GameInProgress = true;
        BeanNum = CoinNum = 0;
        StarNum = 0;
        WallColor = GlobalConfig.ColorInGame[InGameColorName.WallColor0];
        CheckPoint = null;
        IsRecordSuccess = false;
        beginRecordStamp = endRecordStamp = 0;
        recordCutStamp.Clear();
        recordCutRealStamp.Clear();
        adStamp.Clear();
        this.curPlayType = curPlayType;
    }

    /// <summary>Fixes the hero's skin when play starts; an armed trial skin is used up.</summary>
    public void SubInit() => SkinId = (curPlayer?.GetCurLevelSkin() ?? 0) % 100;

    /// <summary>Ends the level; a won numbered level is written into the player record.</summary>
    public void EndLvl(bool isWin)
    {
        GameInProgress = false;
        LevelPause.CloseAll();
        CurWin = isWin;
        if (!isWin || curPlayType != PlayType.Normal)
            return;
        var stars = CurLvl > LastPlainLevel ? RewardStars : starNum;
        // A bean taken while it showed as a coin counts as a coin, so only the sums compare.
        var perfect = BeanNum + CoinNum == AllBeanNum + AllCoinNum;
        curPlayer?.UpdatePlayerLevelData(CurLvl, stars, perfect);
    }

    static float RealMilliseconds => (float)App.Current.Time.RealTime * 1000;

    /// <summary>Marks a cut in the screen recording.</summary>
    public void SetRecordCut()
    {
        recordCutRealStamp.Add(RealMilliseconds);
        recordCutStamp.Add((int)RealMilliseconds - beginRecordStamp);
    }

    /// <summary>Marks an advert's start or end.</summary>
    public void SetAdCut() => adStamp.Add(RealMilliseconds);

    /// <summary>Stops the screen recording and notes whether it succeeded.</summary>
    public void CheckRecordOver()
    {
        endRecordStamp = (int)RealMilliseconds - beginRecordStamp;
        IsRecordSuccess =
            recordCutStamp.Count > 0 ? ThirdSdkRecorder.StopRecord(recordCutStamp) : ThirdSdkRecorder.StopRecord();
        App.Current.Log.Info("IsRecordSuccess" + (IsRecordSuccess ? "True" : "False"));
    }

    /// <summary>Whether the cell of the given grid holds a wall of the running level.</summary>
    public bool HasAsset(Int3 tgtPos, Grid grid)
    {
        foreach (var map in Scene.WallMaps(grid))
            if (map.HasTile(tgtPos) || Util.GetPrefabTile(map.Transform, tgtPos) is not null)
                return true;
        return false;
    }
}
