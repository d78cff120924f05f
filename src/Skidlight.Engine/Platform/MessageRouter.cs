/*
 * Queues messages from game or platform code and later calls the matching methods on a scene
 * object's behaviours by reflection. Send only appends to a locked list; Deliver moves that batch
 * out, looks up each target by name and passes it to Invoke, which asks Find for the method of
 * each behaviour's type.
 */
using System.Reflection;

namespace Skidlight.Engine;

/// <summary>String messages addressed by object name and method name, as the platform sends them.</summary>
/// <remarks>Any thread may send; messages are delivered on the main thread at the start of the next frame.</remarks>
public sealed class MessageRouter(App app)
{
    readonly object gate = new();
    readonly List<(string Target, string Method, string? Argument)> pending = [];
    readonly List<(string Target, string Method, string? Argument)> delivering = [];
    /// <summary>
    /// Static, so shared by all routers; it is its own lock because gate belongs to one instance.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo?> methods = [];

    /// <summary>Queues a message to the method of the named object.</summary>
    public void Send(string objectName, string method, string? argument)
    {
        lock (gate)
            pending.Add((objectName, method, argument));
    }

    internal void Deliver()
    {
        lock (gate)
        {
            if (pending.Count == 0)
                return;
            delivering.AddRange(pending);
            pending.Clear();
        }
        // Handlers run outside the lock, so senders are not held up, and a message sent by a
        // handler waits in pending for the next Deliver.
        foreach (var (target, method, argument) in delivering)
        {
            var obj = app.Scene.FindByName(target);
            if (obj is null)
                app.Log.Warning($"A message to \"{target}\".{method} found no object of that name.");
            else
                Invoke(obj, method, argument);
        }
        delivering.Clear();
    }

    internal static void Invoke(SceneObject obj, string method, string? argument)
    {
        // The copy lets a handler add or remove components during the loop; the IsDestroyed check
        // skips those destroyed by an earlier handler.
        foreach (var c in obj.components.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed)
                continue;
            var m = Find(b.GetType(), method);
            if (m is null)
                continue;
            var parameters = m.GetParameters();
            obj.App.Guard(() => m.Invoke(b, parameters.Length == 0 ? null : [argument]));
        }
    }

    static MethodInfo? Find(Type type, string name)
    {
        lock (methods)
        {
            if (methods.TryGetValue((type, name), out var m))
                return m;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // Only overloads with no parameter or one string qualify; private methods declared on
            // a base class are not found.
            m = type.GetMethods(flags)
                .FirstOrDefault(x =>
                    x.Name == name
                    && (
                        x.GetParameters().Length == 0
                        || x.GetParameters() is [{ ParameterType: var p }] && p == typeof(string)
                    )
                );
            // A miss is stored as null too, so the type is searched once per name.
            methods[(type, name)] = m;
            return m;
        }
    }
}
