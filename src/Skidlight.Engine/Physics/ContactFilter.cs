namespace Skidlight.Engine;

/// <summary>Which colliders an overlap query counts: by layer, by being a trigger, and by depth.</summary>
/// <remarks>
/// The default filter counts every layer and depth but no triggers. A bare <see cref="LayerMask"/>
/// passed where a filter is expected counts triggers too, as the probes of moving things want.
/// </remarks>
public readonly record struct ContactFilter
{
    /// <summary>Whether <see cref="LayerMask"/> limits the layers; when off, every layer counts.</summary>
    public bool UseLayerMask { get; init; }

    /// <summary>The layers that count when <see cref="UseLayerMask"/> is on.</summary>
    public LayerMask LayerMask { get; init; }

    /// <summary>Whether trigger colliders count.</summary>
    public bool UseTriggers { get; init; }

    /// <summary>Whether the depth range limits the colliders; when off, every depth counts.</summary>
    public bool UseDepth { get; init; }

    /// <summary>The least world z of a collider's object that counts, inclusive.</summary>
    public float MinDepth { get; init; }

    /// <summary>The greatest world z of a collider's object that counts, inclusive.</summary>
    public float MaxDepth { get; init; }

    /// <summary>A filter of the layers in the mask.</summary>
    public static ContactFilter Layers(LayerMask mask, bool useTriggers = true) =>
        new()
        {
            UseLayerMask = true,
            LayerMask = mask,
            UseTriggers = useTriggers,
        };

    /// <summary>This filter, limited to objects whose world z lies in the range.</summary>
    public ContactFilter WithDepth(float min, float max) =>
        this with
        {
            UseDepth = true,
            MinDepth = min,
            MaxDepth = max,
        };

    /// <summary>A mask as a filter that counts triggers.</summary>
    public static implicit operator ContactFilter(LayerMask mask) => Layers(mask);

    /// <summary>Whether the collider counts under this filter.</summary>
    public bool Passes(Collider collider)
    {
        if (UseLayerMask && !LayerMask.Contains(collider.Layer))
            return false;
        if (!UseTriggers && collider.IsTrigger)
            return false;
        if (UseDepth)
        {
            var z = collider.Transform.Position.Z;
            if (z < MinDepth || z > MaxDepth)
                return false;
        }
        return true;
    }
}
