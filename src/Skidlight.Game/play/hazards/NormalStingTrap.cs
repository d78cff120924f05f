using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Fixed spikes: a block that kills the hero whose foot runs into it.</summary>
public sealed class NormalStingTrap : Colliable
{
    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!IsHero(collider, LevelLayers.TagPlayerFoot))
            return;
        collider
            .SceneObject.GetComponent<HeroFoot>()
            ?.ultraParent.SceneObject.GetComponent<HeroCtr>()
            ?.PlayerDieAnime("NormalStingTrap");
    }
}
