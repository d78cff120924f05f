namespace Skidlight.Game;

/// <summary>The bean-to-coin pickup: every bean shows, and pays, as a coin.</summary>
public sealed class Bean2Coin : PowerUp
{
    /// <inheritdoc/>
    protected override PropsType Offer => PropsType.BeanToCoin;

    /// <inheritdoc/>
    protected override bool IsUnlimited(HeroCtr hero) => hero.bean2CoinOn && hero.bean2CoinCor is null;

    /// <inheritdoc/>
    protected override void Grant(HeroCtr hero) => hero.EnableBean2Coin(true, false);
}
