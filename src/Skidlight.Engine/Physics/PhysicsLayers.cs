namespace Skidlight.Engine;

/// <summary>The names of an app's 32 physics layers.</summary>
/// <remarks>Layer 0 is "Default"; the game names the rest at start-up, before its templates ask for masks.</remarks>
public sealed class PhysicsLayers
{
    /// <summary>How many layers there are.</summary>
    public const int Count = 32;

    /// <summary>The name of layer 0.</summary>
    public const string DefaultName = "Default";

    readonly string[] names = new string[Count];

    internal PhysicsLayers()
    {
        Array.Fill(names, "");
        names[0] = DefaultName;
    }

    /// <summary>Names a layer; an empty name leaves it unnamed. A name belongs to one layer only.</summary>
    public void SetName(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layer, (uint)Count, nameof(layer));
        ArgumentNullException.ThrowIfNull(name);
        var other = NameToLayer(name);
        if (other >= 0 && other != layer)
            throw new ArgumentException($"The layer name \"{name}\" already belongs to layer {other}.", nameof(name));
        names[layer] = name;
    }

    /// <summary>The layer of that name, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
            return -1;
        for (var i = 0; i < Count; i++)
            if (names[i] == name)
                return i;
        return -1;
    }

    /// <summary>The mask of the named layers.</summary>
    /// <exception cref="ArgumentException">A name belongs to no layer: a misspelt layer would silently collide with nothing.</exception>
    public LayerMask GetMask(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer < 0)
                throw new ArgumentException($"No layer is named \"{name}\".", nameof(layerNames));
            mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }
}
