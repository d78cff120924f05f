using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Lays a band of quads along a chain of world points, as trails and lines draw.</summary>
internal static class Strip
{
    /// <summary>Adds the quad of the segment from point i to point i + 1, its ends square to the chain so that segments meet.</summary>
    public static void AddSegment(
        WorldPainter painter,
        ReadOnlySpan<Vector2> points,
        int i,
        float halfWidth,
        int texture,
        RectF source,
        Color color
    )
    {
        var a = points[i];
        var b = points[i + 1];
        var na = Normal(points, i) * halfWidth;
        var nb = Normal(points, i + 1) * halfWidth;
        painter.AddWorld(a - na, b - nb, b + nb, a + na, texture, source, color);
    }

    static Vector2 Normal(ReadOnlySpan<Vector2> points, int i)
    {
        var before = i > 0 ? Unit(points[i] - points[i - 1]) : Vector2.Zero;
        var after = i < points.Length - 1 ? Unit(points[i + 1] - points[i]) : Vector2.Zero;
        var direction = Unit(before + after);
        if (direction == Vector2.Zero)
            direction = before != Vector2.Zero ? before : after;
        return new(-direction.Y, direction.X);
    }

    static Vector2 Unit(Vector2 v)
    {
        var length = v.Length();
        return length < 1e-6f ? Vector2.Zero : v / length;
    }
}
