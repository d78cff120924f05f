namespace Skidlight.Engine;

/// <summary>Which colliders an overlap query counts: by layer, and by being a trigger.</summary>
/// <remarks>
/// The default filter counts every layer but no triggers. A bare <see cref="LayerMask"/>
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

    /// <summary>A filter of the layers in the mask.</summary>
    public static ContactFilter Layers(LayerMask mask, bool useTriggers = true) =>
        new()
        {
            UseLayerMask = true,
            LayerMask = mask,
            UseTriggers = useTriggers,
        };

    /// <summary>A mask as a filter that counts triggers.</summary>
    public static implicit operator ContactFilter(LayerMask mask) => Layers(mask);

    /// <summary>Whether the collider counts under this filter.</summary>
    public bool Passes(Collider collider)
    {
        if (UseLayerMask && !LayerMask.Contains(collider.Layer))
            return false;
        return UseTriggers || !collider.IsTrigger;
    }
}
