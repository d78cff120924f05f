namespace Skidlight.Engine;

/// <summary>The state that static services and managers keep, one object per type and app.</summary>
public sealed class Store
{
    readonly Dictionary<Type, object> items = [];

    /// <summary>The app's one T, made on first use.</summary>
    public T Get<T>()
        where T : class, new()
    {
        if (items.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = new T();
        items[typeof(T)] = made;
        return made;
    }

    /// <summary>The app's one T, made by the factory on first use.</summary>
    public T Get<T>(Func<T> make)
        where T : class
    {
        if (items.TryGetValue(typeof(T), out var found))
            return (T)found;
        var made = make();
        items[typeof(T)] = made;
        return made;
    }

    /// <summary>Whether a T has been made.</summary>
    public bool Has<T>() => items.ContainsKey(typeof(T));

    /// <summary>Replaces the app's T.</summary>
    public void Set<T>(T value)
        where T : class => items[typeof(T)] = value;
}
