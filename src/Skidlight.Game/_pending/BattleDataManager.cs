namespace Skidlight.Game;

/// <summary>Stand-in for the running level's state: the values and end-of-level calls that the result windows use.</summary>
public sealed class BattleDataManager : Singleton<BattleDataManager>
{
    public bool CurWin { get; set; }
    public int CurLvl { get; set; }
    public int BeanNum { get; set; }
    public int CoinNum { get; set; }
    public int SkinId { get; set; }
    public int StarNum { get; set; }
    public PlayType curPlayType;
    public HeroCtr? heroCtr;
    public bool GameInProgress { get; set; }

    public void EndLvl(bool isWin)
    {
        GameInProgress = false;
        CurWin = isWin;
    }

    public void CheckRecordOver() { }

    public void SetRecordCut() { }

    public void SetAdCut() { }
}
