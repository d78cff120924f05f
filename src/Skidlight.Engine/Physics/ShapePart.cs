using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The kinds of world shape that the narrow phase tests.</summary>
internal enum ShapeKind : byte
{
    /// <summary>A circle: centre and radius.</summary>
    Circle,

    /// <summary>An axis-aligned box: its bounds, with four vertices for tests against polygons.</summary>
    Box,

    /// <summary>A convex polygon given by its vertices, in either winding.</summary>
    Polygon,
}

/// <summary>One world shape of a collider (a tilemap collider has one per tile), with its grid cells.</summary>
internal struct ShapePart
{
    public ShapeKind Kind;
    public Vector2 Center;
    public float Radius;
    public int FirstVertex;
    public int VertexCount;
    public Vector2 Min;
    public Vector2 Max;
    public int CellX0,
        CellY0,
        CellX1,
        CellY1;

    /// <summary>The part covers too many cells to be bucketed and is checked by every query.</summary>
    public bool Large;

    /// <summary>A circle part.</summary>
    public static ShapePart Circle(Vector2 center, float radius) =>
        new()
        {
            Kind = ShapeKind.Circle,
            Center = center,
            Radius = radius,
            Min = center - new Vector2(radius),
            Max = center + new Vector2(radius),
        };

    /// <summary>Whether the bounds of the two parts meet, edges included.</summary>
    public readonly bool BoundsMeet(in ShapePart o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y;
}
