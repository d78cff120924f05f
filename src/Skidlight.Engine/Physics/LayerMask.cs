namespace Skidlight.Engine;

/// <summary>A set of physics layers, one bit for each of the layers 0 to 31.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>No layer.</summary>
    public static readonly LayerMask None = new(0);

    /// <summary>Every layer.</summary>
    public static readonly LayerMask Everything = new(-1);

    /// <summary>The mask of the one layer.</summary>
    public static LayerMask FromLayer(int layer) =>
        (uint)layer < PhysicsLayers.Count
            ? new(1 << layer)
            : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");

    /// <summary>Whether the layer is in the set; a layer outside 0 to 31 never is.</summary>
    public bool Contains(int layer) => (uint)layer < PhysicsLayers.Count && (Value & (1 << layer)) != 0;

    /// <summary>The layers of either set.</summary>
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    /// <summary>The layers of both sets.</summary>
    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Value & b.Value);

    /// <inheritdoc/>
    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
