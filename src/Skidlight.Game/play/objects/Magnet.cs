namespace Skidlight.Game;

/// <summary>The magnet pickup: pickups fly to the hero.</summary>
public sealed class Magnet : PowerUp
{
    /// <inheritdoc/>
    protected override PropsType Offer => PropsType.Magnet;

    /// <inheritdoc/>
    protected override bool IsUnlimited(HeroCtr hero) => hero.magnetEffectOn && hero.magnetCor is null;

    /// <inheritdoc/>
    protected override void Grant(HeroCtr hero) => hero.EnableMagnet(true, false);
}
