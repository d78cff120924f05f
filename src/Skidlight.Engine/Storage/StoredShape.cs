using System.Linq.Expressions;
using System.Reflection;

namespace Skidlight.Engine;

/// <summary>What a CLR type looks like in a stored stream.</summary>
enum StoredShapeKind
{
    Primitive,
    String,
    Object,
    Enum,
    Record,
    Array,
    List,
    Dictionary,
}

/// <summary>The format's codes for primitive values.</summary>
enum PrimitiveType : byte
{
    Boolean = 1,
    Byte = 2,
    Char = 3,
    Decimal = 5,
    Double = 6,
    Int16 = 7,
    Int32 = 8,
    Int64 = 9,
    SByte = 10,
    Single = 11,
    TimeSpan = 12,
    DateTime = 13,
    UInt16 = 14,
    UInt32 = 15,
    UInt64 = 16,
}

/// <summary>One stored member: its name in the stream and the field it fills.</summary>
sealed record StoredMember(string Name, FieldInfo Field)
{
    Action<object, object?>? set;

    /// <summary>Writes the field of an object already built; compiled on first use, since a map file fills
    /// thousands of records and reflection's own write is several times slower.</summary>
    public Action<object, object?> Set => set ??= CompileSetter(Field);

    Action<object, StoredStreamWriter, StoredShape>? write;

    /// <summary>Writes the field of an object as a member of the declared shape; compiled on first use, so that the
    /// save, which writes thousands of records every few seconds, neither reflects nor boxes a number.</summary>
    public Action<object, StoredStreamWriter, StoredShape> Write => write ??= CompileWriter(Field);

    static Action<object, StoredStreamWriter, StoredShape> CompileWriter(FieldInfo field)
    {
        var target = Expression.Parameter(typeof(object));
        var writer = Expression.Parameter(typeof(StoredStreamWriter));
        var shape = Expression.Parameter(typeof(StoredShape));
        var read = Expression.Field(Expression.Convert(target, field.DeclaringType!), field);
        var call = Expression.Call(
            writer,
            typeof(StoredStreamWriter)
                .GetMethod(nameof(StoredStreamWriter.WriteTyped), BindingFlags.Instance | BindingFlags.NonPublic)!
                .MakeGenericMethod(field.FieldType),
            read,
            shape
        );
        return Expression
            .Lambda<Action<object, StoredStreamWriter, StoredShape>>(call, target, writer, shape)
            .Compile();
    }

    static Action<object, object?> CompileSetter(FieldInfo field)
    {
        // A field of a boxed value or a read-only field cannot be written by a compiled assignment.
        if (field.DeclaringType!.IsValueType || field.IsInitOnly)
            return field.SetValue;
        var target = Expression.Parameter(typeof(object));
        var value = Expression.Parameter(typeof(object));
        var assign = Expression.Assign(
            Expression.Field(Expression.Convert(target, field.DeclaringType), field),
            Expression.Convert(value, field.FieldType)
        );
        return Expression.Lambda<Action<object, object?>>(assign, target, value).Compile();
    }
}

/// <summary>The stored form of one CLR type, worked out once per type map.</summary>
sealed class StoredShape
{
    /// <summary>The library of the classic runtime, under which lists, dictionaries and primitives are stored.</summary>
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    public const string ListName = "System.Collections.Generic.List`1";
    public const string DictionaryName = "System.Collections.Generic.Dictionary`2";
    public const string PairName = "System.Collections.Generic.KeyValuePair`2";

    public required StoredShapeKind Kind { get; init; }
    public required Type Type { get; init; }

    /// <summary>The type's full name in the stream, generic arguments and array brackets included.</summary>
    public required string FullName { get; init; }

    /// <summary>The library that the stream records for the type.</summary>
    public required string Library { get; init; }

    /// <summary>Whether the type belongs to the classic runtime, which the stream records without a library record.</summary>
    public bool IsSystem => Library == CoreLibrary;

    public PrimitiveType Primitive { get; init; }

    /// <summary>Members of a record, or the one member of an enum.</summary>
    public StoredMember[] Members { get; init; } = [];

    Dictionary<string, StoredMember[]>? membersNamed;

    /// <summary>The members by stream name, so that a record's stored members are each looked up once.</summary>
    /// <remarks>A name is shared only where a class hides a field of its base; every such field takes the value.</remarks>
    public Dictionary<string, StoredMember[]> MembersNamed =>
        membersNamed ??= Members.GroupBy(m => m.Name).ToDictionary(g => g.Key, g => g.ToArray());

    /// <summary>The element of an array or list, or the value of a dictionary.</summary>
    public StoredShape? Element { get; init; }

    /// <summary>The key of a dictionary.</summary>
    public StoredShape? Key { get; init; }

    public bool IsValueType => Type.IsValueType;

    /// <summary>The type's name with its library, as generic arguments name it.</summary>
    public string QualifiedName => FullName + ", " + Library;

    string? pairFullName;
    string? comparerFullName;

    /// <summary>The name of the key-value pair of a dictionary.</summary>
    public string PairFullName => pairFullName ??= $"{PairName}[[{Key!.QualifiedName}],[{Element!.QualifiedName}]]";

    /// <summary>The name of the equality comparer that the classic formatter records with a dictionary of this key.</summary>
    public string ComparerFullName =>
        comparerFullName ??=
            Key!.Kind == StoredShapeKind.Enum
                ? $"System.Collections.Generic.EnumEqualityComparer`1[[{Key.QualifiedName}]]"
                : $"System.Collections.Generic.GenericEqualityComparer`1[[{Key.QualifiedName}]]";

    // What the writer works out once for a list, array or dictionary shape rather than at every record.
    internal StoredShape[]? WriterHeads;
    internal StoredShape[]? PairShapes;
    internal StoredStreamWriter.StoredItems? WriterItems;
    internal StoredStreamWriter.StoredPairs? WriterPairs;

    /// <summary>The primitive code of each CLR primitive the format knows.</summary>
    public static readonly IReadOnlyDictionary<Type, PrimitiveType> Primitives = new Dictionary<Type, PrimitiveType>
    {
        [typeof(bool)] = PrimitiveType.Boolean,
        [typeof(byte)] = PrimitiveType.Byte,
        [typeof(char)] = PrimitiveType.Char,
        [typeof(decimal)] = PrimitiveType.Decimal,
        [typeof(double)] = PrimitiveType.Double,
        [typeof(short)] = PrimitiveType.Int16,
        [typeof(int)] = PrimitiveType.Int32,
        [typeof(long)] = PrimitiveType.Int64,
        [typeof(sbyte)] = PrimitiveType.SByte,
        [typeof(float)] = PrimitiveType.Single,
        [typeof(TimeSpan)] = PrimitiveType.TimeSpan,
        [typeof(DateTime)] = PrimitiveType.DateTime,
        [typeof(ushort)] = PrimitiveType.UInt16,
        [typeof(uint)] = PrimitiveType.UInt32,
        [typeof(ulong)] = PrimitiveType.UInt64,
    };

    /// <summary>The stored members of a type: its own and inherited visible fields by name, then the private fields of its bases
    /// under "Base+name", as the classic formatter lists them. Auto-properties appear under their backing fields' names.</summary>
    public static StoredMember[] MembersOf(Type type)
    {
        const BindingFlags instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var members = type.GetFields(instance).Select(f => new StoredMember(f.Name, f)).ToList();
        for (var b = type.BaseType; b is not null && b != typeof(object) && b != typeof(ValueType); b = b.BaseType)
            members.AddRange(
                b.GetFields(instance | BindingFlags.DeclaredOnly)
                    .Where(f => f.IsPrivate)
                    .Select(f => new StoredMember(b.Name + "+" + f.Name, f))
            );
        return [.. members];
    }
}
