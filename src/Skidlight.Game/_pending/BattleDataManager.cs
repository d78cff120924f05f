/*
 * Keeps the state of the level being played: counters, level number, skin, play type and outcome.
 * Init starts a level and EndLvl records how it ended, while SubInit takes the skin from the
 * current player. Setting StarNum, which Init does too, also refreshes the in-battle window when
 * one is found.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the running-level state: the members that the hero, the level objects and the result windows use.</summary>
public sealed class BattleDataManager : Singleton<BattleDataManager>
{
    public int BeanNum { get; set; }
    public int CoinNum { get; set; }
    int starNum;

    public int StarNum
    {
        // Levels above 2000 report 3 stars whatever was stored; level 2000 itself still returns
        // the stored count.
        get => CurLvl > 2000 ? 3 : starNum;
        set
        {
            starNum = value;
            if (WindowManager.Instance.GetWinsByName(WindowName.InBattleWindow) is InBattleWindow hud)
                hud.RefreshStar();
        }
    }
    public int CurLvl { get; set; }
    public int SkinId { get; set; }
    public Color WallColor { get; set; } = GlobalConfig.ColorInGame[InGameColorName.WallColor0];
    public CheckPoint? CheckPoint { get; set; }
    public PlayType curPlayType;
    public int beginRecordStamp;
    public bool CurWin { get; set; }
    public bool GameInProgress { get; set; }

    HeroCtr? setHero;

    public HeroCtr? heroCtr
    {
        // A hero that was assigned wins; otherwise the manager matching curPlayType supplies it,
        // so assigning null brings that lookup back.
        get =>
            setHero
            ?? (curPlayType == PlayType.EndLess ? EndlessManager.Instance.heroCtr : BattleObjManager.Instance.heroCtr);
        set => setHero = value;
    }

    public void EndLvl(bool isWin)
    {
        GameInProgress = false;
        CurWin = isWin;
    }

    public void Init(BattleInitData battleInitData, PlayType type)
    {
        CurLvl = battleInitData.curLvl;
        GameInProgress = true;
        StarNum = 0;
        curPlayType = type;
    }

    /// <summary>
    /// Needs a current player. Only the last two digits are kept, so 1203 gives skin 3.
    /// </summary>
    public void SubInit() => SkinId = PlayerCtr.Instance.CurPlayer!.GetCurLevelSkin() % 100;

    public void CheckRecordOver() { }

    public void SetRecordCut() { }

    public void SetAdCut() { }
}
