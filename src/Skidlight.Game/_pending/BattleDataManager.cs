using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the running-level state: the members that the hero and the level objects use.</summary>
public sealed class BattleDataManager : Singleton<BattleDataManager>
{
    /// <summary>How the level is played.</summary>
    public enum PlayType
    {
        Normal = 0,
        LockCamera = 1,
        EndLess = 2,
        Edit = 3,
        EditPlay = 4,
        CityMode = 5,
    }

    public int BeanNum { get; set; }
    public int CoinNum { get; set; }
    public int StarNum { get; set; }
    public int CurLvl { get; set; }
    public int SkinId { get; set; }
    public Color WallColor { get; set; } = GlobalConfig.ColorInGame[InGameColorName.WallColor0];
    public CheckPoint? CheckPoint { get; set; }
    public PlayType curPlayType;
    public int beginRecordStamp;
    public bool? CurWin;

    public HeroCtr? heroCtr =>
        curPlayType == PlayType.EndLess ? EndlessManager.Instance.heroCtr : BattleObjManager.Instance.heroCtr;

    public void EndLvl(bool isWin) => CurWin = isWin;

    public void SetRecordCut() { }
}
