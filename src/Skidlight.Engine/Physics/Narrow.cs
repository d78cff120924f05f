/*
 * Measures how far two world shapes reach into each other and compares that with an epsilon.
 * Circles go through the point-to-part distance, two boxes through their bounds, and the remaining
 * pairs through a separating-axis test over vertices. Each part indexes into the vertex array
 * passed with it, so the two must stay paired. The polygon tests hold only for convex shapes.
 */
using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Exact overlap tests between two world shapes.</summary>
/// <remarks>
/// Shapes overlap only when they reach into each other by more than the epsilon, so that objects
/// whose boxes merely share an edge (neighbours on the level grid) never touch.
/// </remarks>
internal static class Narrow
{
    /// <summary>Whether two parts overlap by more than the epsilon.</summary>
    public static bool Overlaps(in ShapePart a, Vector2[] av, in ShapePart b, Vector2[] bv, float epsilon)
    {
        // The depth is the radius less the distance from the centre to the other part: two circles
        // of radius 1 with centres 1.5 apart give 1 - 0.5 = 0.5.
        if (a.Kind == ShapeKind.Circle)
            return a.Radius - Distance(a.Center, b, bv) > epsilon;
        if (b.Kind == ShapeKind.Circle)
            return b.Radius - Distance(b.Center, a, av) > epsilon;
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > epsilon
                && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > epsilon;
        // A box meeting a polygon also lands here, through its vertices. Both edge sets are tried,
        // since the parting axis may belong to either shape.
        var pa = av.AsSpan(a.FirstVertex, a.VertexCount);
        var pb = bv.AsSpan(b.FirstVertex, b.VertexCount);
        return !Separated(pa, pa, pb, epsilon) && !Separated(pb, pa, pb, epsilon);
    }

    /// <summary>The distance from a point to a part: zero inside it.</summary>
    public static float Distance(Vector2 p, in ShapePart s, Vector2[] vertices)
    {
        switch (s.Kind)
        {
            case ShapeKind.Circle:
                return MathF.Max(0, Vector2.Distance(p, s.Center) - s.Radius);
            case ShapeKind.Box:
            {
                // Negative inside the box's span, hence the clamp: for a span of 0 to 2, x = 3
                // gives 1 and x = 1 gives 0.
                var dx = MathF.Max(MathF.Max(s.Min.X - p.X, p.X - s.Max.X), 0);
                var dy = MathF.Max(MathF.Max(s.Min.Y - p.Y, p.Y - s.Max.Y), 0);
                return MathF.Sqrt(dx * dx + dy * dy);
            }
            default:
            {
                var poly = vertices.AsSpan(s.FirstVertex, s.VertexCount);
                // The inside test comes first because the edge distance is positive for interior
                // points too.
                return Inside(p, poly) ? 0 : EdgeDistance(p, poly);
            }
        }
    }

    // Whether some edge normal of the polygon "edges" parts the two polygons.
    static bool Separated(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float epsilon)
    {
        for (var i = 0; i < edges.Length; i++)
        {
            var e = edges[(i + 1) % edges.Length] - edges[i];
            var length = e.Length();
            // A repeated corner has no direction, and dividing by its length would spoil the axis.
            if (length < 1e-12f)
                continue;
            // Unit length keeps the projections in world units, comparable with epsilon.
            var axis = new Vector2(-e.Y, e.X) / length;
            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            if (MathF.Min(maxA, maxB) - MathF.Max(minA, minB) <= epsilon)
                return true;
        }
        return false;
    }

    static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(poly[0], axis);
        for (var i = 1; i < poly.Length; i++)
        {
            var d = Vector2.Dot(poly[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }

    static bool Inside(Vector2 p, ReadOnlySpan<Vector2> poly)
    {
        // Holds the side seen so far, so either winding works; a zero cross product decides
        // nothing, which keeps boundary points inside.
        var sign = 0;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var b = poly[(i + 1) % poly.Length];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross > 0)
            {
                if (sign < 0)
                    return false;
                sign = 1;
            }
            else if (cross < 0)
            {
                if (sign > 0)
                    return false;
                sign = -1;
            }
        }
        return true;
    }

    static float EdgeDistance(Vector2 p, ReadOnlySpan<Vector2> poly)
    {
        var best = float.MaxValue;
        for (var i = 0; i < poly.Length; i++)
        {
            var a = poly[i];
            var ab = poly[(i + 1) % poly.Length] - a;
            var lengthSquared = ab.LengthSquared();
            // Clamping keeps the nearest point on the edge: from (0,0) to (4,0), point (7,4) gives
            // 1.75, clamped to 1, so distance 5.
            var t = lengthSquared > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0, 1) : 0;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
