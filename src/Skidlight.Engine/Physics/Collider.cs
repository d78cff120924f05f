using System.Numerics;

namespace Skidlight.Engine;

/// <summary>A shape that overlap queries find: on the object's layer, with its tag, following its transform.</summary>
/// <remarks>
/// A collider is in its app's physics grid exactly while it is enabled on an active object, so
/// disabled, inactive and destroyed colliders are never found. Its world shape is rebuilt only
/// when its transform, its shape or (for tilemaps) its tiles change.
/// </remarks>
public abstract class Collider : Behaviour
{
    internal PhysicsSystem? physics;
    internal int sequence;
    internal int gridLayer;
    internal bool registered;
    internal bool queued;
    internal int hitStamp;
    internal int visitStamp;
    internal ShapePart[] parts = [];
    internal int partCount;
    internal Vector2[] vertices = [];
    internal int vertexCount;

    /// <summary>Whether the collider marks an area rather than a solid; filters may leave triggers out.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The physics layer of the collider's object.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The world bounds of the shape; empty while the collider is not in the grid.</summary>
    internal RectF WorldBounds
    {
        get
        {
            physics?.Flush();
            if (partCount == 0)
                return default;
            var min = parts[0].Min;
            var max = parts[0].Max;
            for (var i = 1; i < partCount; i++)
            {
                min = Vector2.Min(min, parts[i].Min);
                max = Vector2.Max(max, parts[i].Max);
            }
            return RectF.FromMinMax(min, max);
        }
    }

    /// <summary>Writes the collider's world shape with the Add methods.</summary>
    internal abstract void BuildParts();

    /// <summary>Whether the shape must be rebuilt for a reason that raises no notice (a tilemap's tiles).</summary>
    internal virtual bool ShapeOutdated => false;

    /// <summary>Tells the physics grid that the shape changed.</summary>
    protected void ShapeChanged() => physics?.MarkDirty(this);

    /// <inheritdoc/>
    protected internal sealed override void OnCreate()
    {
        physics = App.System<PhysicsSystem>();
        sequence = physics.NextSequence();
    }

    /// <inheritdoc/>
    protected internal sealed override void OnEnabled() => physics?.Register(this);

    /// <inheritdoc/>
    protected internal sealed override void OnDisabled() => physics?.Unregister(this);

    /// <inheritdoc/>
    protected internal override void OnCopied(CopyMap map)
    {
        // The copy shares nothing with the original's place in the grid; it joins when it is enabled.
        registered = false;
        queued = false;
        sequence = 0;
        parts = [];
        partCount = 0;
        vertices = [];
        vertexCount = 0;
    }

    internal override void Detach()
    {
        if (registered)
            physics?.Unregister(this);
    }

    internal void OnTransformChanged() => physics?.MarkDirty(this);

    /// <summary>Moves the collider to its object's new layer in the grid.</summary>
    internal void OnLayerChanged() => physics?.MarkDirty(this);

    internal void ClearParts()
    {
        partCount = 0;
        vertexCount = 0;
    }

    internal void AddBox(in Affine2 m, Vector2 min, Vector2 max)
    {
        Span<Vector2> corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        AddPolygon(m, corners, m.AxisAligned ? ShapeKind.Box : ShapeKind.Polygon);
    }

    internal void AddPolygon(in Affine2 m, ReadOnlySpan<Vector2> points, ShapeKind kind = ShapeKind.Polygon)
    {
        if (vertices.Length < vertexCount + points.Length)
            Array.Resize(ref vertices, Math.Max(vertexCount + points.Length, vertices.Length * 2));
        var first = vertexCount;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var w = m.Apply(p);
            vertices[vertexCount++] = w;
            lo = Vector2.Min(lo, w);
            hi = Vector2.Max(hi, w);
        }
        NextPart() = new ShapePart
        {
            Kind = kind,
            FirstVertex = first,
            VertexCount = points.Length,
            Min = lo,
            Max = hi,
            Center = (lo + hi) * 0.5f,
        };
    }

    ref ShapePart NextPart()
    {
        if (partCount == parts.Length)
            Array.Resize(ref parts, Math.Max(1, parts.Length * 2));
        return ref parts[partCount++];
    }
}
