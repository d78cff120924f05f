using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A checkpoint: whatever its filter lets through makes it the level's revival point.</summary>
public sealed class CheckPoint : Colliable
{
    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (BattleDataManager.Instance.CheckPoint == this)
            return;
        BattleDataManager.Instance.CheckPoint = this;
        // The lantern lights, so the player sees where a revival will start.
        Controls.At(Transform, "Lit", nameof(CheckPoint))?.SceneObject.SetActive(true);
    }
}
