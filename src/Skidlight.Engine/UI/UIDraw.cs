using System.Numerics;

namespace Skidlight.Engine;

/// <summary>The state of one pass over a canvas: the draw list, the clip and the inherited alpha.</summary>
public sealed class UIDraw
{
    internal DrawList List = null!;
    internal RectF? ClipRect;

    /// <summary>The clip index for quads, -1 when nothing clips.</summary>
    public int Clip { get; internal set; } = -1;

    /// <summary>The alpha of the canvas groups above the element.</summary>
    public float Alpha { get; internal set; } = 1;

    /// <summary>Adds a rectangle of the element's local space, transformed to the screen.</summary>
    public void AddQuad(in Matrix4x4 localToWorld, RectF local, int texture, RectF source, Color color)
    {
        if (color.A <= 0)
            return;
        var p0 = Vector2.Transform(new Vector2(local.X, local.Y), localToWorld);
        var p1 = Vector2.Transform(new Vector2(local.XMax, local.Y), localToWorld);
        var p2 = Vector2.Transform(new Vector2(local.XMax, local.YMax), localToWorld);
        var p3 = Vector2.Transform(new Vector2(local.X, local.YMax), localToWorld);
        if (ClipRect is { } clip)
        {
            // Rows of a long list lie mostly outside their viewport; they cost nothing to drop here.
            var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
            var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
            if (!RectF.FromMinMax(min, max).Overlaps(clip))
                return;
        }
        List.Add(
            new Quad
            {
                Texture = texture,
                Source = source,
                P0 = p0,
                P1 = p1,
                P2 = p2,
                P3 = p3,
                Color = color,
                Clip = Clip,
            }
        );
    }
}
