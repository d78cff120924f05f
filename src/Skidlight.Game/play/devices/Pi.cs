using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The left half of a push block: run into the right half, it makes a whole block.</summary>
public sealed class Pi : Pushable
{
    static readonly Vector3 EffectOffset = new(1, 1, 1);

    /// <summary>The merge has happened.</summary>
    public bool isDes;

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        base.OnCollide(collider);
        // Only a half that moved within the last second merges, so a resting half never starts it.
        if (
            collider.SceneObject.Name == "Shi"
            && !isDes
            && isLateMoving
            && collider.SceneObject.GetComponent<Shi>() is { isDes: false } other
        )
        {
            isDes = other.isDes = true;
            PushMerge.Merge(this, other, EffectOffset);
        }
    }
}
