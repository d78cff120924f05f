using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Finds a screen's controls and nodes by name, and says in the log which screen missed which node.</summary>
/// <remarks>
/// A template and its code meet only in node names, so a renamed node would otherwise leave a button that does
/// nothing and a text that never changes. A lookup here logs an error on a miss instead, which fails a test.
/// </remarks>
public static class Controls
{
    /// <summary>The last control of that name in the list (tree order, so the innermost or latest of a pair); a miss logs.</summary>
    public static T? Named<T>(List<T> controls, string name, string owner)
        where T : Component =>
        controls.FindLast(c => c.Name == name) ?? Missed<T>(owner, $"no {typeof(T).Name} named \"{name}\"");

    /// <summary>The node at the slash-separated path under the transform; a miss logs, and a missing start gives null (its own lookup has spoken).</summary>
    public static Transform? At(Transform? under, string path, string owner) =>
        under is null ? null : under.Find(path) ?? Missed<Transform>(owner, $"no node at \"{path}\"");

    static T? Missed<T>(string owner, string what)
        where T : class
    {
        App.Current.Log.Error($"{owner}: {what}.");
        return null;
    }
}
