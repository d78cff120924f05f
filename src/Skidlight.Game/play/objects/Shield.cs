using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The shield pickup: a bubble that takes one hit.</summary>
public sealed class Shield : PowerUp
{
    /// <inheritdoc/>
    protected override PropsType Offer => PropsType.Shield;

    /// <inheritdoc/>
    protected override bool IsUnlimited(HeroCtr hero) => hero.shieldEffect.IsAlive() && hero.shieldCor is null;

    /// <inheritdoc/>
    protected override void Grant(HeroCtr hero) => hero.EnableShield(true, false, false);
}
