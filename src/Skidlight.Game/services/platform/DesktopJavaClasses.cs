using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The desktop's stand-ins for the two platform classes that the maker SDK's map builder makes objects of.</summary>
public static class DesktopJavaClasses
{
    /// <summary>Registers the map and string classes behind the bridge.</summary>
    public static void Register(PlatformBridge bridge)
    {
        bridge.Register(VivizEvevoAndroid.JavaMapClass, new MapClass());
        bridge.Register(VivizEvevoAndroid.JavaStringClass, new StringClass());
    }

    sealed class MapClass : IPlatformClass
    {
        public object New(object?[] args) => new Map();
    }

    // A platform string is the text itself here.
    sealed class StringClass : IPlatformClass
    {
        public object New(object?[] args) => args is [string text] ? text : "";
    }

    /// <summary>A map that answers "put" by its signature, as the platform's map does.</summary>
    public sealed class Map : IPlatformObject
    {
        /// <summary>The pairs in the order they were first put.</summary>
        public List<KeyValuePair<object, object?>> Pairs { get; } = [];

        /// <inheritdoc/>
        public object? Call(string method, string? signature, object?[] args)
        {
            if (method != "put" || signature != VivizEvevoAndroid.MapPutSignature || args is not [{ } key, var value])
                throw new MissingMethodException(
                    $"The map has no method {method}{signature} for {args.Length} argument(s)."
                );
            var at = Pairs.FindIndex(p => Equals(p.Key, key));
            if (at < 0)
            {
                Pairs.Add(new(key, value));
                return null;
            }
            var replaced = Pairs[at].Value;
            Pairs[at] = new(key, value);
            return replaced;
        }
    }
}
