using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The right half of a push block: run into the left half, it makes a whole block.</summary>
public sealed class Shi : Pushable
{
    /// <summary>The merge has happened.</summary>
    public bool isDes;

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        base.OnCollide(collider);
        if (
            collider.SceneObject.Name == "Pi"
            && !isDes
            && isLateMoving
            && collider.SceneObject.GetComponent<Pi>() is { isDes: false } other
        )
        {
            isDes = other.isDes = true;
            PushMerge.Merge(this, other, Vector3.Zero);
        }
    }
}
