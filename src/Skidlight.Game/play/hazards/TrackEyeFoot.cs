using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The leading foot of a tracking eye: a barrier that has turned solid in its way destroys the eye.</summary>
public sealed class TrackEyeFoot : Colliable
{
    /// <summary>The eye on the foot's grandparent.</summary>
    public TrackEye? selfEye;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        selfEye = Transform.Parent?.Parent?.SceneObject.GetComponent<TrackEye>();
    }

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (
            collider.Layer != LevelLayers.ObstacleBarrierLayer
            || collider.Tag != LevelLayers.TagWall
            || collider.SceneObject.GetComponent<RefreshBarrier>() is not { isEntity: true }
        )
            return;
        if (selfCollider is not null)
            selfCollider.Enabled = false;
        if (selfEye is null)
            return;
        selfEye.PlayDestroyAnime(true);
        BattleDataManager.Instance.heroCtr?.trackEyes.Remove(selfEye);
    }
}
