/*
 * Holds the hero and the object lists of a level scene. SubInit prepares the skin, the hero and
 * the in-battle window; DestoryAllTrans removes the hero and clears the reference, so a later
 * SubInit creates a fresh one.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the level scene manager: the lists and services that the hero and the level objects use.</summary>
public sealed class BattleObjManager : SceneSingleton<BattleObjManager>
{
    public HeroCtr? heroCtr { get; set; }
    public List<Bean> beans { get; set; } = [];
    public List<Coin> coins { get; set; } = [];
    public List<Star> stars { get; set; } = [];
    public List<Barrier> barriers { get; set; } = [];
    public Water? water { get; set; }
    public bool IsTrapAndMonsterOn { get; set; }
    public int blings;
    public bool? ended;

    public void TrapMonsterStatusSet(bool enabled) => IsTrapAndMonsterOn = enabled;

    public void PlayBlingEffect() => blings++;

    public void EndLvl(bool isWin) => ended = isWin;

    public void SubInit()
    {
        BattleDataManager.Instance.SubInit();
        // The templates must be registered before the character is instantiated below; an existing
        // one skips the registration.
        if (!App.Resources.Has("Prefab/Character00"))
            ObjectTemplates.Register(App.Resources);
        heroCtr ??= App.Resources.Instantiate("Prefab/Character00")?.GetComponent<HeroCtr>();
        WindowManager.Instance.OpenWindow(WindowName.InBattleWindow);
    }

    public void DestoryAllTrans()
    {
        if (heroCtr.IsAlive())
            SceneObject.Destroy(heroCtr.SceneObject);
        heroCtr = null;
    }

    public void Beans2Coin(bool enabled)
    {
        // The list can still hold destroyed beans, so each is checked before it is turned.
        foreach (var b in beans)
            if (b.IsAlive())
                b.Turn2Coin(enabled);
    }

    public void ResurrectPlayerPos()
    {
        // Without a hero or a living checkpoint nobody is moved.
        var cp = BattleDataManager.Instance.CheckPoint;
        if (heroCtr is null || !cp.IsAlive())
            return;
        StartTask(heroCtr.MoveInstantly(cp!.Transform.Position, null));
    }
}
