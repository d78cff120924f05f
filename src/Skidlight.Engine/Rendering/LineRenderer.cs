using System.Numerics;
using System.Runtime.InteropServices;

namespace Skidlight.Engine;

/// <summary>A band of a given width through world points, plain or with a picture stretched along it.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> positions = [];
    readonly List<Vector2> chain = [];

    /// <summary>The picture stretched along the line; plain colour without one.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How many points the line has; new ones start at the origin.</summary>
    public int PositionCount
    {
        get => positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < positions.Count)
                positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value)
                positions.Add(Vector3.Zero);
        }
    }

    /// <summary>The world point at the index.</summary>
    public Vector3 GetPosition(int index) => positions[index];

    /// <summary>Moves one point of the line.</summary>
    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    internal override void Draw(WorldPainter painter)
    {
        if (positions.Count < 2)
            return;
        chain.Clear();
        var total = 0f;
        foreach (var p in positions)
        {
            if (chain.Count > 0)
                total += Vector2.Distance(chain[^1], p.XY());
            chain.Add(p.XY());
        }
        var span = CollectionsMarshal.AsSpan(chain);
        var texture = Sprite is { } s ? painter.TextureId(s.Texture) : painter.White;
        var whole = Sprite?.Rect ?? new RectF(0, 0, 1, 1);
        var along = 0f;
        for (var i = 0; i < span.Length - 1; i++)
        {
            // The picture runs once along the whole line, each segment taking its share of it.
            var length = Vector2.Distance(span[i], span[i + 1]);
            var u0 = total > 0 ? along / total : 0;
            along += length;
            var u1 = total > 0 ? along / total : 1;
            var source = new RectF(whole.X + whole.Width * u0, whole.Y, whole.Width * (u1 - u0), whole.Height);
            Strip.AddSegment(painter, span, i, Width * 0.5f, texture, source, Color);
        }
    }
}
