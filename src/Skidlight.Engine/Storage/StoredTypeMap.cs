using System.Collections.Concurrent;

namespace Skidlight.Engine;

/// <summary>The classes, structs and enums that stored streams may hold, each under its stored class name.
/// A reader builds only what is listed here; the stream never picks a type.</summary>
public sealed class StoredTypeMap
{
    readonly Dictionary<Type, string> names = [];
    readonly Dictionary<string, Type> types = [];
    readonly ConcurrentDictionary<Type, StoredShape> shapes = new();
    StoredStreamWriter? spareWriter;

    /// <summary>A map whose types the writer records under the given library name, such as
    /// "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null". Readers ignore library names.</summary>
    public StoredTypeMap(string libraryName)
    {
        if (string.IsNullOrWhiteSpace(libraryName))
            throw new ArgumentException("A library name is needed.", nameof(libraryName));
        LibraryName = libraryName;
    }

    /// <summary>The library that written streams record for the listed types.</summary>
    public string LibraryName { get; }

    /// <summary>Lists T under its stored class name, for example "PrefabMapData" or "GameSave+SaveData".</summary>
    public StoredTypeMap Add<T>(string storedName) => Add(typeof(T), storedName);

    /// <summary>Lists a class, struct or enum under its stored class name.</summary>
    public StoredTypeMap Add(Type type, string storedName)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (string.IsNullOrWhiteSpace(storedName))
            throw new ArgumentException("A stored name is needed.", nameof(storedName));
        if (
            type.IsAbstract
            || type.IsInterface
            || type.IsArray
            || type.IsGenericTypeDefinition
            || type.IsPrimitive
            || type == typeof(string)
        )
            throw new ArgumentException($"{type} cannot be stored as a class.", nameof(type));
        if (names.ContainsKey(type) || types.ContainsKey(storedName))
            throw new ArgumentException($"{type} or the name {storedName} is already listed.");
        names[type] = storedName;
        types[storedName] = type;
        shapes.Clear();
        spareWriter = null;
        return this;
    }

    /// <summary>The writer that the last stream of this map left, with its tables; null while another thread writes.</summary>
    internal StoredStreamWriter? TakeWriter() => Interlocked.Exchange(ref spareWriter, null);

    /// <summary>Keeps a writer that finished its stream for the next one.</summary>
    internal void ReturnWriter(StoredStreamWriter writer) => Volatile.Write(ref spareWriter, writer);

    /// <summary>The listed type stored under a name, if any.</summary>
    internal Type? TypeNamed(string storedName) => types.GetValueOrDefault(storedName);

    /// <summary>The stored form of a type.</summary>
    /// <exception cref="StoredStreamException">The type is neither listed nor one the format stores by itself.</exception>
    internal StoredShape ShapeOf(Type type) =>
        shapes.TryGetValue(type, out var s) ? s : shapes.GetOrAdd(type, Build(type));

    StoredShape Build(Type type)
    {
        if (type == typeof(string))
            return new()
            {
                Kind = StoredShapeKind.String,
                Type = type,
                FullName = "System.String",
                Library = StoredShape.CoreLibrary,
            };
        if (type == typeof(object))
            return new()
            {
                Kind = StoredShapeKind.Object,
                Type = type,
                FullName = "System.Object",
                Library = StoredShape.CoreLibrary,
            };
        if (StoredShape.Primitives.TryGetValue(type, out var code))
            return new()
            {
                Kind = StoredShapeKind.Primitive,
                Type = type,
                Primitive = code,
                FullName = type.FullName!,
                Library = StoredShape.CoreLibrary,
            };
        if (type.IsSZArray)
        {
            var element = ShapeOf(type.GetElementType()!);
            if (element.Kind is StoredShapeKind.Array)
                throw new StoredStreamException($"Arrays of arrays ({type}) are not stored.");
            return new()
            {
                Kind = StoredShapeKind.Array,
                Type = type,
                Element = element,
                FullName = element.FullName + "[]",
                Library = element.Library,
            };
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var element = ShapeOf(type.GetGenericArguments()[0]);
            return new()
            {
                Kind = StoredShapeKind.List,
                Type = type,
                Element = element,
                FullName = $"{StoredShape.ListName}[[{element.QualifiedName}]]",
                Library = StoredShape.CoreLibrary,
            };
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var args = type.GetGenericArguments();
            var key = ShapeOf(args[0]);
            if (key.Kind is not (StoredShapeKind.Primitive or StoredShapeKind.String or StoredShapeKind.Enum))
                throw new StoredStreamException($"Dictionary keys of {key.Type} are not stored.");
            var value = ShapeOf(args[1]);
            return new()
            {
                Kind = StoredShapeKind.Dictionary,
                Type = type,
                Key = key,
                Element = value,
                FullName = $"{StoredShape.DictionaryName}[[{key.QualifiedName}],[{value.QualifiedName}]]",
                Library = StoredShape.CoreLibrary,
            };
        }
        if (!names.TryGetValue(type, out var name))
            throw new StoredStreamException($"{type} is not listed in the stored type map.");
        if (type.IsEnum)
        {
            var underlying = Enum.GetUnderlyingType(type);
            return new()
            {
                Kind = StoredShapeKind.Enum,
                Type = type,
                Primitive = StoredShape.Primitives[underlying],
                FullName = name,
                Library = LibraryName,
                Members = [new("value__", type.GetField("value__")!)],
            };
        }
        return new()
        {
            Kind = StoredShapeKind.Record,
            Type = type,
            FullName = name,
            Library = LibraryName,
            Members = StoredShape.MembersOf(type),
        };
    }
}
