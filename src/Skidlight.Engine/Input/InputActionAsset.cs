using System.Text.Json;

namespace Skidlight.Engine;

/// <summary>Maps of input actions, built from their text description.</summary>
/// <remarks>
/// The text is a JSON object with a name and maps; each map has actions (name, type, expected
/// control, interactions, initial state check, id) and bindings (path, interactions, action, id).
/// </remarks>
public sealed class InputActionAsset : IDisposable
{
    readonly List<InputActionMap> maps = [];

    InputActionAsset(App app, string name)
    {
        App = app;
        Name = name;
    }

    /// <summary>The app whose input the actions hear.</summary>
    public App App { get; }

    /// <summary>The asset's name.</summary>
    public string Name { get; }

    /// <summary>The maps in the order of the text.</summary>
    public IReadOnlyList<InputActionMap> Maps => maps;

    /// <summary>Whether every action of every map is enabled.</summary>
    public bool Enabled => maps.Count > 0 && maps.TrueForAll(m => m.Enabled);

    /// <summary>Builds the maps from the text, for the given app or the current one.</summary>
    /// <exception cref="FormatException">The text is not a description of actions, or names unknown controls or interactions.</exception>
    public static InputActionAsset FromJson(string json, App? app = null)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(
                json,
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
            );
        }
        catch (JsonException e)
        {
            throw new FormatException("The input action text is not valid JSON: " + e.Message, e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new FormatException("The input action text must be an object.");
            var asset = new InputActionAsset(app ?? App.Current, Text(root, "name"));
            foreach (var m in Array(root, "maps"))
                asset.maps.Add(ReadMap(asset, m));
            return asset;
        }
    }

    /// <summary>The map of that name, or null, or an error when asked to throw.</summary>
    public InputActionMap? FindActionMap(string name, bool throwIfNotFound = false) =>
        maps.Find(m => m.Name == name)
        ?? (throwIfNotFound ? throw new ArgumentException($"The asset \"{Name}\" has no map \"{name}\".") : null);

    /// <summary>The action named "Map/Action", or by its name alone in any map.</summary>
    public InputAction? FindAction(string name, bool throwIfNotFound = false)
    {
        var slash = name.IndexOf('/');
        var found =
            slash >= 0
                ? FindActionMap(name[..slash])?.FindAction(name[(slash + 1)..])
                : maps.Select(m => m.FindAction(name)).FirstOrDefault(a => a is not null);
        return found
            ?? (
                throwIfNotFound ? throw new ArgumentException($"The asset \"{Name}\" has no action \"{name}\".") : null
            );
    }

    /// <summary>Enables every action.</summary>
    public void Enable()
    {
        foreach (var m in maps)
            m.Enable();
    }

    /// <summary>Disables every action.</summary>
    public void Disable()
    {
        foreach (var m in maps)
            m.Disable();
    }

    /// <summary>Disables every action.</summary>
    public void Dispose() => Disable();

    static InputActionMap ReadMap(InputActionAsset asset, JsonElement m)
    {
        var map = new InputActionMap(asset, Required(m, "name", "map"), Text(m, "id"));
        foreach (var a in Array(m, "actions"))
        {
            var name = Required(a, "name", "action");
            if (map.FindAction(name) is not null)
                throw new FormatException($"The map \"{map.Name}\" has two actions named \"{name}\".");
            var typeText = Text(a, "type");
            if (!Enum.TryParse<InputActionType>(typeText.Length == 0 ? "Button" : typeText, false, out var type))
                throw new FormatException($"The action \"{name}\" has the unknown type \"{typeText}\".");
            map.Add(
                new InputAction(
                    map,
                    name,
                    type,
                    Text(a, "expectedControlType"),
                    Text(a, "interactions"),
                    a.TryGetProperty("initialStateCheck", out var check) && check.ValueKind == JsonValueKind.True,
                    Text(a, "id")
                )
            );
        }
        foreach (var b in Array(m, "bindings"))
        {
            var actionName = Text(b, "action");
            var action = map.FindAction(actionName)
                ?? throw new FormatException($"A binding of the map \"{map.Name}\" names no action \"{actionName}\".");
            action.AddBinding(
                new InputBinding(
                    Required(b, "path", "binding"),
                    Text(b, "interactions"),
                    Text(b, "id"),
                    Text(b, "name"),
                    Text(b, "groups")
                )
            );
        }
        return map;
    }

    static string Text(JsonElement e, string property) =>
        e.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    static string Required(JsonElement e, string property, string what)
    {
        var text = Text(e, property);
        return text.Length > 0 ? text : throw new FormatException($"An {what} lacks its \"{property}\".");
    }

    static List<JsonElement> Array(JsonElement e, string property) =>
        e.TryGetProperty(property, out var v) && v.ValueKind == JsonValueKind.Array ? v.EnumerateArray().ToList() : [];
}
