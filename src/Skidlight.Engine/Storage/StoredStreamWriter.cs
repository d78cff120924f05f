using System.Collections;
using System.Globalization;
using System.Text;

namespace Skidlight.Engine;

/// <summary>Writes an object graph as one stored stream in the layout the classic formatter uses: the root first, each
/// further object as its own record after the one that refers to it, value types and first-seen strings inline.</summary>
sealed class StoredStreamWriter
{
    // Record type codes of the format.
    const byte Header = 0,
        ClassWithId = 1,
        SystemClassWithMembersAndTypes = 4,
        ClassWithMembersAndTypes = 5,
        ObjectString = 6,
        BinaryArray = 7,
        MemberPrimitiveTyped = 8,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        Library = 12,
        ObjectNullMultiple256 = 13,
        ObjectNullMultiple = 14,
        ArraySinglePrimitive = 15,
        ArraySingleObject = 16,
        ArraySingleString = 17;

    // Member type codes.
    const byte PrimitiveCode = 0,
        StringCode = 1,
        ObjectCode = 2,
        SystemClassCode = 3,
        ClassCode = 4,
        ObjectArrayCode = 5,
        StringArrayCode = 6,
        PrimitiveArrayCode = 7;

    const byte SingleArray = 0;

    readonly StoredTypeMap map;
    readonly BinaryWriter output;
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, int> comparers = [];
    readonly Dictionary<string, int> metadata = [];
    readonly Queue<Pending> pending = new();
    readonly Dictionary<StoredShape, (string[] Names, StoredShape[] Shapes)> memberLists = [];
    int lastId;
    int libraryId;

    StoredStreamWriter(StoredTypeMap map, Stream stream)
    {
        this.map = map;
        output = new BinaryWriter(stream, new UTF8Encoding(false, throwOnInvalidBytes: true), leaveOpen: true);
    }

    public static void Write(StoredTypeMap map, object root, Stream stream)
    {
        var shape = map.ShapeOf(root.GetType());
        if (
            shape.Kind
                is not (
                    StoredShapeKind.Record
                    or StoredShapeKind.List
                    or StoredShapeKind.Dictionary
                    or StoredShapeKind.Array
                )
            || shape.IsValueType
        )
            throw new StoredStreamException($"A {root.GetType()} cannot be the root of a stored stream.");
        var writer = new StoredStreamWriter(map, stream);
        writer.Run(root, shape);
    }

    void Run(object root, StoredShape shape)
    {
        var rootId = Enqueue(root, shape);
        output.Write(Header);
        output.Write(rootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
        libraryId = ++lastId;
        output.Write(Library);
        output.Write(libraryId);
        output.Write(map.LibraryName);
        while (pending.TryDequeue(out var next))
            if (next.Action is { } action)
                action();
            else
                WriteRecord(next.Id, next.Value!, next.Shape!);
        output.Write(MessageEnd);
        output.Flush();
    }

    /// <summary>Gives a reference-type object its id and queues its record, or returns the id it already has.</summary>
    int Enqueue(object value, StoredShape shape)
    {
        if (ids.TryGetValue(value, out var id))
            return id;
        id = ids[value] = ++lastId;
        pending.Enqueue(new(null, id, value, shape));
        return id;
    }

    void WriteRecord(int id, object value, StoredShape shape)
    {
        switch (shape.Kind)
        {
            case StoredShapeKind.Record or StoredShapeKind.Enum:
                WriteClass(id, value, shape);
                break;
            case StoredShapeKind.Array:
                WriteArray(id, (Array)value, shape.Element!);
                break;
            case StoredShapeKind.List:
                WriteList(id, (IList)value, shape);
                break;
            case StoredShapeKind.Dictionary:
                WriteDictionary(id, (IDictionary)value, shape);
                break;
            default:
                throw new StoredStreamException($"A {shape.Type} has no record of its own.");
        }
    }

    void WriteClass(int id, object value, StoredShape shape)
    {
        var members = shape.Members;
        // A save holds thousands of records of a few classes: their member lists are made once a stream.
        if (!memberLists.TryGetValue(shape, out var lists))
            memberLists[shape] = lists = (
                members.Select(m => m.Name).ToArray(),
                members.Select(m => map.ShapeOf(m.Field.FieldType)).ToArray()
            );
        var memberShapes = lists.Shapes;
        WriteClassHead(id, shape.FullName, shape.IsSystem, lists.Names, memberShapes);
        for (var i = 0; i < members.Length; i++)
            WriteValue(members[i].Get(value), memberShapes[i]);
    }

    void WriteList(int id, IList list, StoredShape shape)
    {
        var items = Array.CreateInstance(shape.Element!.Type, list.Count);
        list.CopyTo(items, 0);
        var itemsShape = map.ShapeOf(items.GetType());
        var int32 = map.ShapeOf(typeof(int));
        WriteClassHead(id, shape.FullName, true, ["_items", "_size", "_version"], [itemsShape, int32, int32]);
        WriteValue(items, itemsShape);
        output.Write(list.Count);
        output.Write(0);
    }

    void WriteDictionary(int id, IDictionary dictionary, StoredShape shape)
    {
        var int32 = map.ShapeOf(typeof(int));
        var comparer = new StoredShape
        {
            Kind = StoredShapeKind.Record,
            Type = typeof(object),
            FullName = shape.ComparerFullName,
            Library = StoredShape.CoreLibrary,
        };
        var pairs = new StoredShape
        {
            Kind = StoredShapeKind.Record,
            Type = typeof(object),
            FullName = shape.PairFullName + "[]",
            Library = StoredShape.CoreLibrary,
        };
        WriteClassHead(
            id,
            shape.FullName,
            true,
            ["Version", "Comparer", "HashSize", "KeyValuePairs"],
            [int32, comparer, int32, pairs]
        );
        output.Write(dictionary.Count);
        // Every dictionary of one key type shares the runtime's one default comparer, so the stream holds it once.
        if (!comparers.TryGetValue(comparer.FullName, out var comparerId))
        {
            comparerId = comparers[comparer.FullName] = ++lastId;
            pending.Enqueue(new(() => WriteClassHead(comparerId, comparer.FullName, true, [], []), 0, null, null));
        }
        output.Write(MemberReference);
        output.Write(comparerId);
        output.Write(HashSize(dictionary.Count));
        var pairsId = ++lastId;
        pending.Enqueue(new(() => WritePairs(pairsId, dictionary, shape), 0, null, null));
        output.Write(MemberReference);
        output.Write(pairsId);
    }

    void WritePairs(int id, IDictionary dictionary, StoredShape shape)
    {
        output.Write(BinaryArray);
        output.Write(id);
        output.Write(SingleArray);
        output.Write(1);
        output.Write(dictionary.Count);
        output.Write(SystemClassCode);
        output.Write(shape.PairFullName);
        string[] names = ["key", "value"];
        StoredShape[] shapes = [shape.Key!, shape.Element!];
        foreach (DictionaryEntry entry in dictionary)
        {
            WriteClassHead(++lastId, shape.PairFullName, true, names, shapes);
            WriteValue(entry.Key, shape.Key!);
            WriteValue(entry.Value, shape.Element!);
        }
    }

    /// <summary>The bucket count the classic dictionary would have: the smallest prime that holds the entries.</summary>
    static int HashSize(int count)
    {
        if (count == 0)
            return 0;
        for (var n = Math.Max(count, 3) | 1; ; n += 2)
        {
            var prime = true;
            for (var d = 3; d * d <= n && prime; d += 2)
                prime = n % d != 0;
            if (prime)
                return n;
        }
    }

    void WriteArray(int id, Array array, StoredShape element)
    {
        if (element.Kind == StoredShapeKind.Primitive)
        {
            output.Write(ArraySinglePrimitive);
            output.Write(id);
            output.Write(array.Length);
            output.Write((byte)element.Primitive);
            // The common arrays without boxing each item.
            if (array is byte[] bytes)
                output.Write(bytes);
            else if (array is int[] ints)
                foreach (var item in ints)
                    output.Write(item);
            else if (array is float[] floats)
                foreach (var item in floats)
                    output.Write(item);
            else if (array is double[] doubles)
                foreach (var item in doubles)
                    output.Write(item);
            else
                foreach (var item in array)
                    WritePrimitive(item, element.Primitive);
            return;
        }
        if (element.Kind is StoredShapeKind.String or StoredShapeKind.Object)
        {
            output.Write(element.Kind == StoredShapeKind.String ? ArraySingleString : ArraySingleObject);
            output.Write(id);
            output.Write(array.Length);
        }
        else
        {
            output.Write(BinaryArray);
            output.Write(id);
            output.Write(SingleArray);
            output.Write(1);
            output.Write(array.Length);
            WriteTypeInfo(element, out var extra);
            extra?.Invoke();
        }
        var nulls = 0;
        foreach (var item in array)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteValue(item, element);
        }
        WriteNulls(nulls);
    }

    void WriteNulls(int count)
    {
        if (count == 1)
            output.Write(ObjectNull);
        else if (count is > 1 and < 256)
        {
            output.Write(ObjectNullMultiple256);
            output.Write((byte)count);
        }
        else if (count >= 256)
        {
            output.Write(ObjectNullMultiple);
            output.Write(count);
        }
    }

    /// <summary>Writes a class record's head: its full member list and types the first time, a reference to them after.</summary>
    void WriteClassHead(int id, string name, bool system, string[] memberNames, StoredShape[] memberShapes)
    {
        if (metadata.TryGetValue(name, out var metadataId))
        {
            output.Write(ClassWithId);
            output.Write(id);
            output.Write(metadataId);
            return;
        }
        metadata[name] = id;
        output.Write(system ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
        output.Write(id);
        output.Write(name);
        output.Write(memberNames.Length);
        foreach (var member in memberNames)
            output.Write(member);
        var extras = new Action?[memberShapes.Length];
        for (var i = 0; i < memberShapes.Length; i++)
            WriteTypeInfo(memberShapes[i], out extras[i]);
        foreach (var extra in extras)
            extra?.Invoke();
        if (!system)
            output.Write(libraryId);
    }

    /// <summary>Writes the type code of a member or element; what follows the codes of all members comes back as an action.</summary>
    void WriteTypeInfo(StoredShape shape, out Action? extra)
    {
        extra = null;
        switch (shape.Kind)
        {
            case StoredShapeKind.Primitive:
                output.Write(PrimitiveCode);
                extra = () => output.Write((byte)shape.Primitive);
                return;
            case StoredShapeKind.String:
                output.Write(StringCode);
                return;
            case StoredShapeKind.Object:
                output.Write(ObjectCode);
                return;
            case StoredShapeKind.Array when shape.Element!.Kind == StoredShapeKind.String:
                output.Write(StringArrayCode);
                return;
            case StoredShapeKind.Array when shape.Element!.Kind == StoredShapeKind.Object:
                output.Write(ObjectArrayCode);
                return;
            case StoredShapeKind.Array when shape.Element!.Kind == StoredShapeKind.Primitive:
                output.Write(PrimitiveArrayCode);
                extra = () => output.Write((byte)shape.Element.Primitive);
                return;
            default:
                if (shape.IsSystem)
                {
                    output.Write(SystemClassCode);
                    extra = () => output.Write(shape.FullName);
                }
                else
                {
                    output.Write(ClassCode);
                    extra = () =>
                    {
                        output.Write(shape.FullName);
                        output.Write(libraryId);
                    };
                }
                return;
        }
    }

    /// <summary>Writes one member or element value of the declared shape.</summary>
    void WriteValue(object? value, StoredShape declared)
    {
        if (declared.Kind == StoredShapeKind.Primitive)
        {
            WritePrimitive(value!, declared.Primitive);
            return;
        }
        if (value is null)
        {
            output.Write(ObjectNull);
            return;
        }
        var shape = declared.Kind == StoredShapeKind.Object ? map.ShapeOf(value.GetType()) : declared;
        switch (shape.Kind)
        {
            case StoredShapeKind.Primitive:
                output.Write(MemberPrimitiveTyped);
                output.Write((byte)shape.Primitive);
                WritePrimitive(value, shape.Primitive);
                return;
            case StoredShapeKind.String:
                if (ids.TryGetValue(value, out var seen))
                {
                    output.Write(MemberReference);
                    output.Write(seen);
                    return;
                }
                var id = ids[value] = ++lastId;
                output.Write(ObjectString);
                output.Write(id);
                output.Write((string)value);
                return;
            case StoredShapeKind.Enum or StoredShapeKind.Record when shape.IsValueType:
                WriteClass(++lastId, value, shape);
                return;
            default:
                output.Write(MemberReference);
                output.Write(Enqueue(value, shape));
                return;
        }
    }

    void WritePrimitive(object value, PrimitiveType code)
    {
        switch (code)
        {
            case PrimitiveType.Boolean:
                output.Write((bool)value);
                break;
            case PrimitiveType.Byte:
                output.Write((byte)value);
                break;
            case PrimitiveType.Char:
                if (char.IsSurrogate((char)value))
                    throw new StoredStreamException("A lone surrogate character cannot be stored.");
                output.Write((char)value);
                break;
            case PrimitiveType.Decimal:
                output.Write(((decimal)value).ToString(CultureInfo.InvariantCulture));
                break;
            case PrimitiveType.Double:
                output.Write((double)value);
                break;
            case PrimitiveType.Int16:
                output.Write((short)value);
                break;
            case PrimitiveType.Int32:
                output.Write((int)value);
                break;
            case PrimitiveType.Int64:
                output.Write((long)value);
                break;
            case PrimitiveType.SByte:
                output.Write((sbyte)value);
                break;
            case PrimitiveType.Single:
                output.Write((float)value);
                break;
            case PrimitiveType.TimeSpan:
                output.Write(((TimeSpan)value).Ticks);
                break;
            case PrimitiveType.DateTime:
                var time = (DateTime)value;
                output.Write(time.Ticks | (long)time.Kind << 62);
                break;
            case PrimitiveType.UInt16:
                output.Write((ushort)value);
                break;
            case PrimitiveType.UInt32:
                output.Write((uint)value);
                break;
            case PrimitiveType.UInt64:
                output.Write((ulong)value);
                break;
            default:
                throw new StoredStreamException($"The primitive {code} cannot be stored.");
        }
    }

    /// <summary>A record to write, or another step that must come in the same order.</summary>
    readonly record struct Pending(Action? Action, int Id, object? Value, StoredShape? Shape);
}
