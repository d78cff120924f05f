using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A glowing seed: counts as a bean at the touch; shown as a coin while the bean-to-coin buff runs, it pays as one.</summary>
public sealed class Bean : Pickup
{
    const int CoinGold = 10;

    /// <summary>Whether the bean is shown and counted as a coin.</summary>
    public bool isCoinWay;

    // Set at the touch: what the bean was then is what it counts as, even while it still flies to the magnet.
    bool taken;

    /// <summary>The coin picture, the child "CoinSprite".</summary>
    public SpriteRenderer? coinSr;

    /// <inheritdoc/>
    protected override float ArrivalSquaredDistance => 0.32f;

    /// <inheritdoc/>
    protected override void Tint(Color c)
    {
        Tint(sr, c);
        Tint(coinSr, c);
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        coinSr = Controls.At(Transform, "CoinSprite", nameof(Bean))?.SceneObject.GetComponent<SpriteRenderer>();
    }

    /// <inheritdoc/>
    public override void WallMapColorInit()
    {
        if (coinSr is not null)
            base.WallMapColorInit();
    }

    /// <summary>Shows the bean as a coin, or back as a bean.</summary>
    public void Turn2Coin(bool enabled)
    {
        if (!functionAvailable || taken)
            return;
        isCoinWay = enabled;
        coinSr?.SceneObject.SetActive(isCoinWay);
        sr?.SceneObject.SetActive(!isCoinWay);
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!FirstTouch(collider))
            return;
        taken = true;
        // Counted and paid at the touch, as a bean or as a coin, so that one still flying to the magnet when the
        // gate ends the level is not lost from the result or the purse.
        if (isCoinWay)
        {
            BattleDataManager.Instance.CoinNum++;
            PlayerCtr.Instance.AddPlayerResource((int)ResourcesType.Gold, CoinGold);
        }
        else
        {
            BattleDataManager.Instance.BeanNum++;
            if (aSource is not null)
                AudioManager.Instance.PlayBeansClip(aSource);
        }
        CollectOrFly();
    }

    /// <inheritdoc/>
    protected override void Collect()
    {
        if (isCoinWay && aSource is not null && (sr?.Enabled == true || coinSr?.Enabled == true))
            AudioManager.Instance.PlayContinuousClip(aSource, "Coin", "GetCoin");
        if (coinSr is not null)
            coinSr.Enabled = false;
        BattleDataManager.Instance.Scene.Forget(this);
        Finish();
    }
}
