/*
 * Gives the endless run its hero, its object lists and its portals. SubInit sets the skin through
 * BattleDataManager and then opens the in-battle window, but creates no hero, so heroCtr stays
 * null until it is assigned. BattleDataManager reads that property when the play type is EndLess
 * and no hero was set there.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the endless run's manager: the per-chunk lists and services that the level objects use.</summary>
public sealed class EndlessManager : SceneSingleton<EndlessManager>
{
    public HeroCtr? heroCtr { get; set; }
    public int CurPlayLvl { get; set; } = 1;
    public string curLvlName = "";
    public Dictionary<int, List<Bean>> beans = [];
    public Dictionary<int, List<Coin>> coins = [];
    public Dictionary<int, List<Star>> stars = [];
    public Dictionary<int, List<Barrier>> barriers = [];
    public Dictionary<int, List<IBreathColor>> breathColorObjs = [];
    public Water? water { get; set; }

    public List<Tilemap> tilemaps = [];

    /// <summary>Portals by chunk key, then by pair number.</summary>
    public Dictionary<int, Dictionary<int, List<Portal>>> portals = [];

    /// <summary>
    /// The callback runs before this method returns, so callers must have their own state ready
    /// first.
    /// </summary>
    public void EndLessInit(Action callback) => callback();

    public void EndLvl() { }

    public void SubInit()
    {
        BattleDataManager.Instance.SubInit();
        WindowManager.Instance.OpenWindow(WindowName.InBattleWindow);
    }

    public void DestoryAllTrans() { }

    public void PlayBlingEffect() { }

    public void TrapMonsterStatusSet(bool enabled) { }

    public void TrapStatusSet(bool enabled) { }

    public void MonsterStatusSet(bool enabled) { }

    public void Beans2Coin(bool enabled) { }

    public void ResurrectPlayerPos() { }
}
