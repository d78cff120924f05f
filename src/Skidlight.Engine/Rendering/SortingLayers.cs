namespace Skidlight.Engine;

/// <summary>The app's named sorting layers, back to front; renderers on a later layer draw over earlier ones.</summary>
public sealed class SortingLayers
{
    /// <summary>The layer that every renderer starts on, and that unknown names fall back to.</summary>
    public const string Default = "Default";

    readonly List<string> names = [Default];
    readonly Dictionary<string, int> indices = new() { [Default] = 0 };
    readonly HashSet<string> warned = [];

    /// <summary>The layer names, back to front.</summary>
    public IReadOnlyList<string> Names => names;

    /// <summary>Grows whenever the layers change, so that renderers know to look their index up again.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the layers, back to front; "Default" goes first unless the list places it.</summary>
    public void Set(params string[] layers)
    {
        names.Clear();
        indices.Clear();
        if (Array.IndexOf(layers, Default) < 0)
            Append(Default);
        foreach (var name in layers)
            Append(name);
        Version++;
    }

    void Append(string name)
    {
        if (indices.ContainsKey(name))
            throw new ArgumentException($"The sorting layer \"{name}\" is listed twice.", nameof(name));
        indices[name] = names.Count;
        names.Add(name);
    }

    /// <summary>The place of a layer, or -1 when there is none of that name.</summary>
    public int IndexOf(string name) => indices.TryGetValue(name, out var i) ? i : -1;

    internal int Resolve(string name, Log log)
    {
        var i = IndexOf(name);
        if (i >= 0)
            return i;
        if (warned.Add(name))
            log.Warning($"There is no sorting layer \"{name}\"; drawing on \"{Default}\".");
        return indices[Default];
    }
}
