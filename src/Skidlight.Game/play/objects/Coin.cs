using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A coin: counted at the touch, paid on the result screen (at the touch in the level maker's plays).</summary>
public sealed class Coin : Pickup
{
    const int CoinGold = 10;

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!FirstTouch(collider))
            return;
        // Counted (and in the maker's plays paid) at the touch, so that a coin still flying to the magnet when the
        // gate ends the level counts.
        BattleDataManager.Instance.CoinNum++;
        if (BattleDataManager.Instance.curPlayType is PlayType.Edit or PlayType.EditPlay)
            PlayerCtr.Instance.AddPlayerResource((int)ResourcesType.Gold, CoinGold);
        CollectOrFly();
    }

    /// <inheritdoc/>
    protected override void Collect()
    {
        if (sr is not null)
            sr.Enabled = false;
        BattleDataManager.Instance.Scene.Forget(this);
        if (aSource is not null)
            AudioManager.Instance.PlayContinuousClip(aSource, "Coin", "");
        Finish();
    }
}
