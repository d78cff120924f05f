using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the hero: the buff switches and the end of a lost level.</summary>
public sealed class HeroCtr : Behaviour
{
    public bool shieldOn;
    public bool bean2CoinOn;

    public void EnableShield(bool enabled, bool noLimit, bool isFade) => shieldOn = enabled;

    public void EnableBean2Coin(bool enabled, bool noLimit) => bean2CoinOn = enabled;

    public void EndCalcul() => BattleDataManager.Instance.GameInProgress = false;
}
