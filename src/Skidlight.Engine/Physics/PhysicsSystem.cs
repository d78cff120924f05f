using System.Numerics;
using System.Runtime.InteropServices;

namespace Skidlight.Engine;

/// <summary>An app's colliders in a uniform grid, its named layers, and the overlap queries.</summary>
/// <remarks>
/// Every level object asks for its overlaps in every physics step, so queries look only at the
/// grid cells that they cover and allocate nothing. Each layer has a grid of its own, and a query
/// looks only into the layers that its filter counts: a pickup that asks for the hero meets the
/// hero's few colliders, however densely the level packs its neighbours. A collider is re-bucketed
/// when its transform, shape, tiles or layer change: before each physics step, and at the start of
/// any query, so that a collider moved earlier in the same step is found where it now is. Results
/// come sorted by the order in which the colliders were created, the same on every run.
/// </remarks>
public sealed class PhysicsSystem : EngineSystem
{
    /// <summary>How far two shapes must reach into each other to overlap; shapes that only share an edge do not.</summary>
    public const float ContactEpsilon = 1e-3f;

    /// <summary>The side of a grid cell in world units: one level tile.</summary>
    public const float CellSize = 2f;

    // A part that covers more cells than this (a level-wide trigger, say) is kept out of the cells.
    const long MaxCellsPerPart = 64;

    // Layers outside 0 to 31 share the last grid, which only queries that count every layer look into.
    const int OtherLayers = PhysicsLayers.Count;

    readonly Dictionary<long, List<GridEntry>>?[] layerCells = new Dictionary<long, List<GridEntry>>?[OtherLayers + 1];
    readonly List<int> usedLayers = [];
    readonly List<CellSpan> previous = [];
    readonly List<GridEntry> large = [];
    readonly List<Collider> dirty = [];
    readonly List<Collider> watched = [];
    readonly List<Collider> hits = [];
    int nextSequence;
    int hitStamp;
    int visitStamp;

    /// <summary>How many colliders the grid holds: the enabled ones on active objects.</summary>
    public int ColliderCount { get; private set; }

    /// <summary>The colliders that overlap the collider and pass the filter, leaving out the collider's own object.</summary>
    /// <returns>How many were written, at most the length of the buffer; the first ones in creation order.</returns>
    public int Overlap(Collider collider, in ContactFilter filter, Span<Collider?> results)
    {
        GatherCollider(collider, filter);
        return WriteHits(results);
    }

    /// <summary>Every collider that overlaps the collider and passes the filter, into a list that is cleared first.</summary>
    public int Overlap(Collider collider, in ContactFilter filter, List<Collider> results)
    {
        GatherCollider(collider, filter);
        return WriteHits(results);
    }

    /// <summary>The first collider, in creation order, that overlaps the circle and lies on the layers.</summary>
    public Collider? OverlapCircle(Vector2 center, float radius, LayerMask mask)
    {
        GatherCircle(center, radius, mask);
        return FirstHit();
    }

    /// <summary>The colliders that overlap the circle and pass the filter.</summary>
    /// <returns>How many were written, at most the length of the buffer; the first ones in creation order.</returns>
    public int OverlapCircle(Vector2 center, float radius, in ContactFilter filter, Span<Collider?> results)
    {
        GatherCircle(center, radius, filter);
        return WriteHits(results);
    }

    /// <inheritdoc/>
    protected internal override void BeforePhysicsStep() => Flush();

    internal int NextSequence() => ++nextSequence;

    internal void Register(Collider c)
    {
        if (c.registered)
            return;
        c.registered = true;
        ColliderCount++;
        c.Transform.Moved += c.OnTransformChanged;
        if (c is TilemapCollider)
            watched.Add(c);
        Rebuild(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered)
            return;
        RemoveFromGrid(c);
        c.registered = false;
        c.ClearParts();
        ColliderCount--;
        c.Transform.Moved -= c.OnTransformChanged;
        if (c is TilemapCollider)
            watched.Remove(c);
    }

    internal void MarkDirty(Collider c)
    {
        if (!c.registered || c.queued)
            return;
        c.queued = true;
        dirty.Add(c);
    }

    /// <summary>Re-buckets every collider whose transform, shape or tiles changed.</summary>
    internal void Flush()
    {
        for (var i = 0; i < dirty.Count; i++)
        {
            var c = dirty[i];
            c.queued = false;
            if (c.registered)
                Rebuild(c);
        }
        dirty.Clear();
        foreach (var c in watched)
            if (c.ShapeOutdated)
                Rebuild(c);
    }

    void Rebuild(Collider c)
    {
        // Most changes (a pulse of scale, a turn in place) leave a collider in the cells it was in.
        previous.Clear();
        for (var p = 0; p < c.partCount; p++)
            previous.Add(new CellSpan(c.parts[p]));
        c.ClearParts();
        c.BuildParts();
        var layer = GridLayer(c.Layer);
        var same = c.partCount == previous.Count && layer == c.gridLayer;
        for (var p = 0; p < c.partCount; p++)
        {
            ref var part = ref c.parts[p];
            part.CellX0 = CellOf(part.Min.X);
            part.CellY0 = CellOf(part.Min.Y);
            part.CellX1 = CellOf(part.Max.X);
            part.CellY1 = CellOf(part.Max.Y);
            part.Large =
                ((long)part.CellX1 - part.CellX0 + 1) * ((long)part.CellY1 - part.CellY0 + 1) > MaxCellsPerPart;
            same = same && previous[p] == new CellSpan(part);
        }
        if (same)
            return;
        Remove(c, CollectionsMarshal.AsSpan(previous));
        c.gridLayer = layer;
        var cells = Cells(layer);
        for (var p = 0; p < c.partCount; p++)
        {
            ref var part = ref c.parts[p];
            if (part.Large)
            {
                large.Add(new GridEntry(c, p));
                continue;
            }
            for (var y = part.CellY0; y <= part.CellY1; y++)
            for (var x = part.CellX0; x <= part.CellX1; x++)
            {
                var key = Key(x, y);
                if (!cells.TryGetValue(key, out var bucket))
                    cells[key] = bucket = [];
                bucket.Add(new GridEntry(c, p));
            }
        }
    }

    void RemoveFromGrid(Collider c)
    {
        previous.Clear();
        for (var p = 0; p < c.partCount; p++)
            previous.Add(new CellSpan(c.parts[p]));
        Remove(c, CollectionsMarshal.AsSpan(previous));
    }

    // Takes the collider's entries out of the cells that the spans name, on the layer it was bucketed under.
    void Remove(Collider c, ReadOnlySpan<CellSpan> spans)
    {
        var cells = layerCells[c.gridLayer];
        for (var p = 0; p < spans.Length; p++)
        {
            var span = spans[p];
            var entry = new GridEntry(c, p);
            if (span.Large)
            {
                large.Remove(entry);
                continue;
            }
            if (cells is null)
                continue;
            for (var y = span.Y0; y <= span.Y1; y++)
            for (var x = span.X0; x <= span.X1; x++)
                if (cells.TryGetValue(Key(x, y), out var bucket))
                    RemoveEntry(bucket, entry);
        }
    }

    // A bucket's order does not matter (hits are sorted), so the last entry fills the gap.
    static void RemoveEntry(List<GridEntry> bucket, GridEntry entry)
    {
        var span = CollectionsMarshal.AsSpan(bucket);
        for (var i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i].Collider, entry.Collider) && span[i].Part == entry.Part)
            {
                span[i] = span[^1];
                bucket.RemoveAt(span.Length - 1);
                return;
            }
    }

    Dictionary<long, List<GridEntry>> Cells(int layer)
    {
        if (layerCells[layer] is { } cells)
            return cells;
        usedLayers.Add(layer);
        return layerCells[layer] = [];
    }

    static int GridLayer(int layer) => (uint)layer < PhysicsLayers.Count ? layer : OtherLayers;

    void GatherCollider(Collider collider, in ContactFilter filter)
    {
        BeginQuery();
        // A collider outside the grid (disabled, or on an inactive object) touches nothing.
        if (!collider.registered)
            return;
        for (var p = 0; p < collider.partCount; p++)
            Gather(collider.parts[p], collider.vertices, collider.SceneObject, filter);
    }

    void GatherCircle(Vector2 center, float radius, in ContactFilter filter)
    {
        BeginQuery();
        // A circle has no vertices.
        Gather(ShapePart.Circle(center, radius), [], null, filter);
    }

    void BeginQuery()
    {
        Flush();
        hits.Clear();
        hitStamp++;
    }

    void Gather(in ShapePart query, Vector2[] queryVerts, SceneObject? exclude, in ContactFilter filter)
    {
        visitStamp++;
        int x0 = CellOf(query.Min.X),
            y0 = CellOf(query.Min.Y),
            x1 = CellOf(query.Max.X),
            y1 = CellOf(query.Max.Y);
        foreach (var layer in CollectionsMarshal.AsSpan(usedLayers))
        {
            // The layers that the filter leaves out are never looked into: their colliders would not pass.
            if (filter.UseLayerMask && (layer == OtherLayers || !filter.LayerMask.Contains(layer)))
                continue;
            var cells = layerCells[layer]!;
            if (cells.Count == 0)
                continue;
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (cells.TryGetValue(Key(x, y), out var bucket))
                    foreach (var entry in CollectionsMarshal.AsSpan(bucket))
                        Test(entry, query, queryVerts, exclude, filter);
        }
        foreach (var entry in CollectionsMarshal.AsSpan(large))
            Test(entry, query, queryVerts, exclude, filter);
    }

    void Test(GridEntry entry, in ShapePart query, Vector2[] queryVerts, SceneObject? exclude, in ContactFilter filter)
    {
        var c = entry.Collider;
        if (c.hitStamp == hitStamp || c.visitStamp == visitStamp)
            return;
        // A collider of one part that spans several cells is tested once.
        if (c.partCount == 1)
            c.visitStamp = visitStamp;
        if (c.SceneObject == exclude || !filter.Passes(c))
        {
            c.visitStamp = visitStamp;
            return;
        }
        ref var part = ref c.parts[entry.Part];
        if (!query.BoundsMeet(part))
            return;
        if (Narrow.Overlaps(query, queryVerts, part, c.vertices, ContactEpsilon))
        {
            c.hitStamp = hitStamp;
            hits.Add(c);
        }
    }

    Collider? FirstHit()
    {
        Collider? first = null;
        foreach (var c in hits)
            if (first is null || c.sequence < first.sequence)
                first = c;
        return first;
    }

    int WriteHits(Span<Collider?> results)
    {
        var sorted = SortHits();
        var n = Math.Min(sorted.Length, results.Length);
        for (var i = 0; i < n; i++)
            results[i] = sorted[i];
        return n;
    }

    int WriteHits(List<Collider> results)
    {
        SortHits();
        results.Clear();
        results.AddRange(hits);
        return results.Count;
    }

    // An insertion sort: hit lists are short, and the library sorts box their comparer.
    Span<Collider> SortHits()
    {
        var span = CollectionsMarshal.AsSpan(hits);
        for (var i = 1; i < span.Length; i++)
        {
            var c = span[i];
            var j = i - 1;
            for (; j >= 0 && span[j].sequence > c.sequence; j--)
                span[j + 1] = span[j];
            span[j + 1] = c;
        }
        return span;
    }

    static int CellOf(float v) => (int)MathF.Floor(v / CellSize);

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    readonly record struct GridEntry(Collider Collider, int Part);

    // The cells that a part was bucketed in.
    readonly record struct CellSpan(int X0, int Y0, int X1, int Y1, bool Large)
    {
        public CellSpan(in ShapePart part)
            : this(part.CellX0, part.CellY0, part.CellX1, part.CellY1, part.Large) { }
    }
}
