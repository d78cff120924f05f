using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the hero: the end of a level, revival and the unlimited buffs.</summary>
public class HeroCtr : Behaviour
{
    public void EndCalcul()
    {
        BattleDataManager.Instance.EndLvl(false);
        BattleObjManager.Instance.EndLvl(false);
    }

    public void ResurrectPlayer() => EventCenter.Broadcast(GameEventType.PLAYERRESURRECT);

    public void EnableShield(bool enabled, bool noLimit, bool isFade) { }

    public void EnableMagnet(bool enabled, bool noLimit) { }

    public void EnableBean2Coin(bool enabled, bool noLimit) { }
}
