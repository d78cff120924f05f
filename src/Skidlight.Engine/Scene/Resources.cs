namespace Skidlight.Engine;

/// <summary>Templates and assets by resource path, built or loaded once per app and cached.</summary>
/// <remarks>
/// A template is C# code that builds an object tree; the tree it builds is a prototype that never
/// runs and is copied by <see cref="SceneObject.Instantiate(SceneObject, Transform?, bool)"/>.
/// </remarks>
public sealed class Resources(App app)
{
    readonly Dictionary<string, Func<object>> makers = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    int buildDepth;

    /// <summary>True while a template builds its prototype.</summary>
    public bool BuildingPrototype => buildDepth > 0;

    /// <summary>Registers the code that builds the template at the path.</summary>
    public void Template(string path, Func<SceneObject> build) => makers[Normalize(path)] = build;

    /// <summary>Registers the loader of an asset at the path.</summary>
    public void Asset<T>(string path, Func<T> load)
        where T : class => makers[Normalize(path)] = load;

    /// <summary>Registers an asset that already exists.</summary>
    public void Put<T>(string path, T asset)
        where T : class
    {
        var key = Normalize(path);
        makers[key] = () => asset;
        loaded[key] = asset;
    }

    /// <summary>Whether anything is registered at the path.</summary>
    public bool Has(string path) => makers.ContainsKey(Normalize(path));

    /// <summary>The template prototype or asset at the path, or null when there is none of that type.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        var key = Normalize(path);
        if (loaded.TryGetValue(key, out var done))
            return done as T;
        if (!makers.TryGetValue(key, out var make))
            return null;
        object? made;
        buildDepth++;
        try
        {
            made = make();
        }
        catch (Exception e)
        {
            app.Log.Exception(e);
            made = null;
        }
        finally
        {
            buildDepth--;
        }
        if (made is null)
            return null;
        if (made is SceneObject proto)
            proto.Name = LastPart(key);
        loaded[key] = made;
        return made as T;
    }

    /// <summary>Every item of type T registered directly in the folder, in path order.</summary>
    public List<T> LoadAll<T>(string folder)
        where T : class
    {
        var prefix = Normalize(folder).TrimEnd('/') + "/";
        var list = new List<T>();
        foreach (
            var key in makers
                .Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
        )
            if (!key[prefix.Length..].Contains('/') && Load<T>(key) is { } item)
                list.Add(item);
        return list;
    }

    /// <summary>Makes a live copy of the template at the path, or null when there is none.</summary>
    public SceneObject? Instantiate(string path, Transform? parent = null)
    {
        var proto = Load<SceneObject>(path);
        return proto is null ? null : SceneObject.Instantiate(proto, parent);
    }

    static string Normalize(string path) => path.Replace('\\', '/').TrimStart('/');

    static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];
}
