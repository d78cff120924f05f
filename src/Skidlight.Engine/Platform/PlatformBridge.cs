using System.Globalization;
using System.Reflection;

namespace Skidlight.Engine;

/// <summary>The game's road to the platform: methods called by class name and method name, as on a phone.</summary>
/// <remarks>
/// Stand-ins register an object under a class name; its public methods answer the calls. The platform
/// answers later with string messages through <see cref="App.Messages"/>. A call that finds no class or
/// method, or whose arguments do not fit, logs a warning and returns null, so the game plays on without it.
/// </remarks>
public sealed class PlatformBridge : EngineSystem
{
    /// <summary>The engine's own player class, whose static field <see cref="CurrentActivityField"/> holds the current activity.</summary>
    public const string PlayerClassName = "skidlight.engine.PlayerActivity";

    /// <summary>The player class's field that holds the current activity.</summary>
    public const string CurrentActivityField = "currentActivity";

    readonly Dictionary<string, object> classes = [];
    readonly Dictionary<(Type, string, int), MethodInfo[]> methods = [];
    object? activity;

    /// <summary>Makes the object answer the static methods of the named class; a later one replaces it.</summary>
    public void Register(string className, object standIn) => classes[className] = standIn;

    /// <summary>Removes the stand-in of the named class.</summary>
    public void Unregister(string className) => classes.Remove(className);

    /// <summary>Makes the object answer calls on the current activity.</summary>
    public void SetActivity(object? standIn) => activity = standIn;

    /// <summary>Calls a static method of the named class; its string, bool or int result, or null.</summary>
    public object? Call(string className, string method, params object?[] args)
    {
        if (!classes.TryGetValue(className, out var target))
        {
            App.Log.Warning($"The platform has no class \"{className}\" for a call to {method}.");
            return null;
        }
        return Invoke(target, className, method, args);
    }

    /// <summary>Calls a static method of the named class and gives its result as T, or T's default.</summary>
    public T? Call<T>(string className, string method, params object?[] args) =>
        Call(className, method, args) is T result ? result : default;

    /// <summary>Calls a method of the current activity; its string, bool or int result, or null.</summary>
    public object? CallActivity(string method, params object?[] args)
    {
        if (activity is null)
        {
            App.Log.Warning($"The platform has no current activity for a call to {method}.");
            return null;
        }
        return Invoke(activity, "the current activity", method, args);
    }

    /// <summary>Calls a method of the current activity and gives its result as T, or T's default.</summary>
    public T? CallActivity<T>(string method, params object?[] args) =>
        CallActivity(method, args) is T result ? result : default;

    /// <summary>Reads a static field of the named class, such as a handle for later calls; null when it has none.</summary>
    public object? GetStatic(string className, string field)
    {
        if (className == PlayerClassName && field == CurrentActivityField)
            return activity;
        if (!classes.TryGetValue(className, out var target))
        {
            App.Log.Warning($"The platform has no class \"{className}\" for its field {field}.");
            return null;
        }
        return GetField(target, field);
    }

    /// <summary>Reads a field of an object that the platform handed out; null when it has none.</summary>
    public object? GetField(object handle, string field)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        var type = handle.GetType();
        if (type.GetField(field, flags) is { } f)
            return f.GetValue(f.IsStatic ? null : handle);
        if (type.GetProperty(field, flags) is { CanRead: true } p && p.GetIndexParameters().Length == 0)
            return p.GetValue(handle);
        App.Log.Warning($"{type.Name} has no field {field}.");
        return null;
    }

    /// <summary>Makes an object of the named class; null when the class cannot make one.</summary>
    public object? New(string className, params object?[] args)
    {
        if (classes.TryGetValue(className, out var target) && target is IPlatformClass maker)
        {
            try
            {
                return maker.New(args);
            }
            catch (Exception e)
            {
                // A failed platform call must not disturb the game that made it.
                App.Log.Exception(e);
                return null;
            }
        }
        App.Log.Warning($"The platform has no class \"{className}\" that makes objects.");
        return null;
    }

    /// <summary>Calls a method of an object that the platform handed out; its result, handles included, or null.</summary>
    /// <param name="handle">The object.</param>
    /// <param name="method">The method's name.</param>
    /// <param name="signature">The method's signature text, which picks an overload on a phone; null where the name alone does.</param>
    /// <param name="args">The arguments.</param>
    public object? CallObject(object handle, string method, string? signature, params object?[] args)
    {
        if (handle is not IPlatformObject platformObject)
            return Invoke(handle, handle.GetType().Name, method, args, passHandles: true);
        try
        {
            return platformObject.Call(method, signature, args);
        }
        catch (Exception e)
        {
            App.Log.Exception(e);
            return null;
        }
    }

    object? Invoke(object target, string where, string method, object?[] args, bool passHandles = false)
    {
        foreach (var m in Candidates(target.GetType(), method, args.Length))
        {
            var parameters = m.GetParameters();
            var converted = new object?[args.Length];
            var fits = true;
            for (var i = 0; i < args.Length && fits; i++)
                fits = TryConvert(args[i], parameters[i].ParameterType, out converted[i]);
            if (!fits)
                continue;
            object? result;
            try
            {
                result = m.Invoke(m.IsStatic ? null : target, converted);
            }
            catch (TargetInvocationException e) when (e.InnerException is { } inner)
            {
                // A failed platform call must not disturb the game that made it.
                App.Log.Exception(inner);
                return null;
            }
            if (passHandles || result is null or string or bool or int)
                return result;
            App.Log.Warning(
                $"{where}.{method} returned a {result.GetType().Name}, which the platform cannot pass back."
            );
            return null;
        }
        App.Log.Warning($"{where} has no method {method} taking {args.Length} fitting argument(s).");
        return null;
    }

    MethodInfo[] Candidates(Type type, string name, int count)
    {
        if (methods.TryGetValue((type, name, count), out var found))
            return found;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        // Platform method names are often camel case; a stand-in may spell them in Pascal case.
        found = type.GetMethods(flags)
            .Where(m => m.DeclaringType != typeof(object) && m.GetParameters().Length == count)
            .Where(m => string.Equals(m.Name, name, StringComparison.OrdinalIgnoreCase))
            .OrderBy(m => m.Name == name ? 0 : 1)
            .ToArray();
        methods[(type, name, count)] = found;
        return found;
    }

    static bool TryConvert(object? value, Type type, out object? converted)
    {
        converted = null;
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (value is null)
            return !type.IsValueType || target != type;
        if (target.IsInstanceOfType(value))
        {
            converted = value;
            return true;
        }
        if (value is not IConvertible || !(target == typeof(string) || target.IsPrimitive))
            return false;
        try
        {
            converted = Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return false;
        }
    }
}
