using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the level scene manager: play starts by placing the hero and opening the HUD.</summary>
public sealed class BattleObjManager : SceneSingleton<BattleObjManager>
{
    public HeroCtr? heroCtr;

    public void SubInit()
    {
        BattleDataManager.Instance.SubInit();
        heroCtr ??= new SceneObject("Hero").AddComponent<HeroCtr>();
        WindowManager.Instance.OpenWindow(WindowName.InBattleWindow);
    }

    public void DestoryAllTrans()
    {
        if (heroCtr.IsAlive())
            SceneObject.Destroy(heroCtr.SceneObject);
        heroCtr = null;
    }
}
