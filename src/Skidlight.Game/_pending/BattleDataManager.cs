namespace Skidlight.Game;

/// <summary>Stand-in for the running level's state: only the members the hub and HUD windows read.</summary>
public sealed class BattleDataManager : Singleton<BattleDataManager>
{
    public enum PlayType
    {
        Normal = 0,
        LockCamera = 1,
        EndLess = 2,
        Edit = 3,
        EditPlay = 4,
        CityMode = 5,
    }

    int starNum;

    public PlayType curPlayType;

    public int CurLvl { get; set; }

    public int SkinId { get; set; }

    public bool GameInProgress { get; set; }

    public int StarNum
    {
        get => CurLvl > 2000 ? 3 : starNum;
        set
        {
            starNum = value;
            if (WindowManager.Instance.GetWinsByName(WindowName.InBattleWindow) is InBattleWindow hud)
                hud.RefreshStar();
        }
    }

    public HeroCtr? heroCtr => BattleObjManager.Instance.heroCtr;

    public void Init(BattleInitData battleInitData, PlayType type)
    {
        CurLvl = battleInitData.curLvl;
        GameInProgress = true;
        StarNum = 0;
        curPlayType = type;
    }

    public void SubInit() => SkinId = PlayerCtr.Instance.CurPlayer!.GetCurLevelSkin() % 100;

    public void SetRecordCut() { }
}
