using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A convex polygon collider, its points in local units in either winding.</summary>
public sealed class PolygonCollider : Collider
{
    Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The corners, at least three; the collider keeps its own copy.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Count < 3)
                throw new ArgumentException("A polygon needs at least three points.", nameof(value));
            points = [.. value];
            ShapeChanged();
        }
    }

    internal override void BuildParts() => AddPolygon(Affine2.FromTransform(Transform), points);
}
