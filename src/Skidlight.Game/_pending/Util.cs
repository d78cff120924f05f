namespace Skidlight.Game;

/// <summary>Stand-in for the level entry routines: the state is reset and the pre-level pop-up opens.</summary>
public static class Util
{
    public static void EnterGame(BattleInitData initData, BattleDataManager.PlayType curType)
    {
        BattleDataManager.Instance.Init(initData, curType);
        if (curType == BattleDataManager.PlayType.Edit)
            BattleObjManager.Instance.SubInit();
        else
            WindowManager.Instance.OpenWindow(WindowName.LevelStartWindow);
    }
}
