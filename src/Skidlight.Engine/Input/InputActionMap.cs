namespace Skidlight.Engine;

/// <summary>A named group of actions that a screen enables and disables together.</summary>
public sealed class InputActionMap
{
    readonly List<InputAction> actions = [];

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    /// <summary>The asset the map belongs to.</summary>
    public InputActionAsset Asset { get; }

    /// <summary>The map's name.</summary>
    public string Name { get; }

    /// <summary>The identifier in the action text.</summary>
    public string Id { get; }

    /// <summary>The actions in the order of the text.</summary>
    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>Whether every action of the map is enabled.</summary>
    public bool Enabled => actions.Count > 0 && actions.TrueForAll(a => a.Enabled);

    /// <summary>The action of that name, or null, or an error when asked to throw.</summary>
    public InputAction? FindAction(string name, bool throwIfNotFound = false) =>
        actions.Find(a => a.Name == name)
        ?? (throwIfNotFound ? throw new ArgumentException($"The map \"{Name}\" has no action \"{name}\".") : null);

    /// <summary>Enables every action.</summary>
    public void Enable()
    {
        foreach (var a in actions)
            a.Enable();
    }

    /// <summary>Disables every action.</summary>
    public void Disable()
    {
        foreach (var a in actions)
            a.Disable();
    }

    internal void Add(InputAction action) => actions.Add(action);
}
