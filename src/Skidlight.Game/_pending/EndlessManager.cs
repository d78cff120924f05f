namespace Skidlight.Game;

/// <summary>Stand-in for the endless run's manager: the members the hub and HUD windows call.</summary>
public sealed class EndlessManager : SceneSingleton<EndlessManager>
{
    public static int CurPlayLvl { get; set; }

    public static string curLvlName { get; set; } = "";

    public HeroCtr? heroCtr;

    public void SubInit()
    {
        BattleDataManager.Instance.SubInit();
        WindowManager.Instance.OpenWindow(WindowName.InBattleWindow);
    }

    public void DestoryAllTrans() { }
}
