using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A circle collider; under uneven scale it takes the larger axis scale.</summary>
public sealed class CircleCollider : Collider
{
    float radius = 0.5f;
    Vector2 offset;

    /// <summary>The radius in local units.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (radius == value)
                return;
            radius = value;
            ShapeChanged();
        }
    }

    /// <summary>The centre relative to the object, in local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (offset == value)
                return;
            offset = value;
            ShapeChanged();
        }
    }

    internal override void BuildParts() => AddCircle(Affine2.FromTransform(Transform), offset, radius);
}
