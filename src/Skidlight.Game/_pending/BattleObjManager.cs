namespace Skidlight.Game;

/// <summary>Stand-in for the manager of a level scene: its end and the clearing of its objects.</summary>
public sealed class BattleObjManager : SceneSingleton<BattleObjManager>
{
    public void EndLvl(bool isWin) { }

    public void DestoryAllTrans() { }
}
