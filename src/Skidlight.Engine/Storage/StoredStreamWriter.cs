/*
 * Turns a live object graph into a binary stream of numbered records. Write checks the root,
 * obtains a writer and points its Sink at the stream; Run then writes the header and the library
 * record and works through a queue of pending records. Writing a record may meet further reference
 * objects: Enqueue numbers each one and queues it, so depth of references costs no stack, and a
 * cycle ends at an id already given. Typed loops over arrays, lists and dictionaries run in
 * generic helpers kept on the shapes. Ids and class heads are valid within one stream only, so
 * Reset has to clear them before the writer goes back to the map.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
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

    /// <summary>
    /// The array kind byte of a BinaryArray record: one dimension counted from zero. The rank and
    /// the length follow it.
    /// </summary>
    const byte SingleArray = 0;

    /// <summary>
    /// Values in a record carry no names, so these names, the shapes in WriteList and the values
    /// written there must keep one order.
    /// </summary>
    static readonly string[] ListMemberNames = ["_items", "_size", "_version"];
    /// <summary>
    /// Same rule as for the list: WriteDictionary gives its shapes and its four values in this
    /// order.
    /// </summary>
    static readonly string[] DictionaryMemberNames = ["Version", "Comparer", "HashSize", "KeyValuePairs"];
    static readonly string[] PairMemberNames = ["key", "value"];

    readonly StoredTypeMap map;
    readonly Sink sink = new();
    readonly BinaryWriter output;
    /// <summary>
    /// Keyed by identity, not equality: two equal but separate objects get two records, and an
    /// Equals override is never asked. Structs are not entered.
    /// </summary>
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// From a comparer's class name to the id of its record in the current stream.
    /// </summary>
    readonly Dictionary<string, int> comparers = [];
    /// <summary>
    /// From a class name to the id of the record that spelled out its members, which later records
    /// of the class point to.
    /// </summary>
    readonly Dictionary<string, int> metadata = [];
    readonly Queue<Pending> pending = new();
    /// <summary>
    /// Depends on the map's shapes alone and not on a stream, so Reset leaves it filled.
    /// </summary>
    readonly Dictionary<StoredShape, (string[] Names, StoredShape[] Shapes)> memberLists = [];
    /// <summary>
    /// The last id given out. Objects, strings, inline structs, pairs, comparers and the library
    /// all draw from this one counter, which keeps ids unique within a stream.
    /// </summary>
    int lastId;
    int libraryId;

    StoredStreamWriter(StoredTypeMap map)
    {
        this.map = map;
        // The strict encoding makes a string with a lone surrogate throw, where the default would
        // quietly store a replacement character.
        output = new BinaryWriter(sink, new UTF8Encoding(false, throwOnInvalidBytes: true), leaveOpen: true);
    }

    public static void Write(StoredTypeMap map, object root, Stream stream)
    {
        // Strings, primitives and structs are written inside other records and cannot stand first,
        // so they are refused here, before a byte is written.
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
        // The save is written every few seconds: one writer a map, its tables kept, lets a tick allocate nothing.
        var writer = map.TakeWriter() ?? new StoredStreamWriter(map);
        writer.sink.Target = stream;
        // If this throws, the two calls below are skipped, so a writer with half-filled tables is
        // not handed back to the map.
        writer.Run(root, shape);
        writer.Reset();
        map.ReturnWriter(writer);
    }

    // Lets go of the written graph, keeping the tables' room for the next stream.
    void Reset()
    {
        // Bytes still in the sink would be dropped here; Run has flushed them by now.
        sink.Target = null;
        // Clearing also releases the references to the written objects, which a kept writer would
        // otherwise hold in memory.
        ids.Clear();
        comparers.Clear();
        metadata.Clear();
        pending.Clear();
        lastId = 0;
        libraryId = 0;
    }

    void Run(object root, StoredShape shape)
    {
        // The root has to be numbered before anything else: it gets id 1 and the head of the
        // queue, and the library then gets id 2.
        var rootId = Enqueue(root, shape);
        output.Write(Header);
        output.Write(rootId);
        // After the root's id come the header id, the major version 1 and the minor version 0,
        // each as a four-byte number.
        output.Write(-1);
        output.Write(1);
        output.Write(0);
        // Written before any class record, as each class that is not a system class ends its head
        // with this id.
        libraryId = ++lastId;
        output.Write(Library);
        output.Write(libraryId);
        output.Write(map.LibraryName);
        // Records written in the loop add to the queue, so it ends only when no record has brought
        // in a new object.
        while (pending.TryDequeue(out var next))
            switch (next.Kind)
            {
                case PendingKind.Record:
                    WriteRecord(next.Id, next.Value!, next.Shape!);
                    break;
                case PendingKind.Items:
                    WriteItems(next.Id, next.Value!, next.Shape!);
                    break;
                case PendingKind.Comparer:
                    // The comparer has no members, so the head is the whole record.
                    WriteClassHead(next.Id, next.Shape!.ComparerFullName, true, [], []);
                    break;
                case PendingKind.Pairs:
                    WritePairs(next.Id, next.Value!, next.Shape!);
                    break;
            }
        output.Write(MessageEnd);
        // Pushes out what the sink still buffers; without it the end of the stream would be
        // missing.
        output.Flush();
    }

    /// <summary>Gives a reference-type object its id and queues its record, or returns the id it already has.</summary>
    int Enqueue(object value, StoredShape shape)
    {
        if (ids.TryGetValue(value, out var id))
            return id;
        // The id is entered before the record is written, so an object that refers to itself,
        // directly or through others, finds its own id and is not queued again.
        id = ids[value] = ++lastId;
        pending.Enqueue(new(PendingKind.Record, id, value, shape));
        return id;
    }

    void WriteRecord(int id, object value, StoredShape shape)
    {
        // Strings, primitives and structs are written inline by WriteValue and do not come through
        // the queue. A queued value whose shape is of kind Object ends in the exception.
        switch (shape.Kind)
        {
            case StoredShapeKind.Record or StoredShapeKind.Enum:
                WriteClass(id, value, shape);
                break;
            case StoredShapeKind.Array:
                WriteItems(id, value, shape);
                break;
            case StoredShapeKind.List:
                WriteList(id, value, shape);
                break;
            case StoredShapeKind.Dictionary:
                WriteDictionary(id, value, shape);
                break;
            default:
                throw new StoredStreamException($"A {shape.Type} has no record of its own.");
        }
    }

    /// <summary>
    /// Serves both queued objects and structs written inline. The values follow the head in the
    /// order of shape.Members, which is also the order of the names and shapes in the head.
    /// </summary>
    void WriteClass(int id, object value, StoredShape shape)
    {
        var members = shape.Members;
        var (names, memberShapes) = MemberLists(shape);
        WriteClassHead(id, shape.FullName, shape.IsSystem, names, memberShapes);
        for (var i = 0; i < members.Length; i++)
            members[i].Write(value, this, memberShapes[i]);
    }

    // A save holds thousands of records of a few classes: their member lists are made once a map.
    (string[] Names, StoredShape[] Shapes) MemberLists(StoredShape shape)
    {
        if (!memberLists.TryGetValue(shape, out var lists))
            memberLists[shape] = lists = (
                shape.Members.Select(m => m.Name).ToArray(),
                shape.Members.Select(m => map.ShapeOf(m.Field.FieldType)).ToArray()
            );
        return lists;
    }

    // A list is stored as the classic list's fields: its items as an array of exactly its count, then the count.
    void WriteList(int id, object list, StoredShape shape)
    {
        // The declared types of _items, _size and _version, made once and kept on the shape.
        var heads = shape.WriterHeads ??= [
            map.ShapeOf(shape.Element!.Type.MakeArrayType()),
            map.ShapeOf(typeof(int)),
            map.ShapeOf(typeof(int)),
        ];
        WriteClassHead(id, shape.FullName, true, ListMemberNames, heads);
        // The items array is a record of its own, queued as any other would be; the list itself fills it.
        var itemsId = ++lastId;
        // The queue entry carries the list itself with the list's shape, from which Items picks
        // the list helper, so no array is built. The id stays out of ids because no other object
        // can refer to this array.
        pending.Enqueue(new(PendingKind.Items, itemsId, list, shape));
        output.Write(MemberReference);
        output.Write(itemsId);
        // The count is read now and the items only when their record's turn comes, so the list
        // must not change during the write, or _size and the array's length would disagree.
        output.Write(Items(shape).Count(list));
        // _version is written as 0 and not read from the list.
        output.Write(0);
    }

    void WriteDictionary(int id, object dictionary, StoredShape shape)
    {
        // The two shapes made by hand are there for the head alone. Their kind Record leads
        // WriteTypeCode and WriteTypeExtra to the branches for classes, so the pairs member is
        // declared by the pair's name with [] after it.
        var heads = shape.WriterHeads ??= [
            map.ShapeOf(typeof(int)),
            new StoredShape
            {
                Kind = StoredShapeKind.Record,
                Type = typeof(object),
                FullName = shape.ComparerFullName,
                Library = StoredShape.CoreLibrary,
            },
            map.ShapeOf(typeof(int)),
            new StoredShape
            {
                Kind = StoredShapeKind.Record,
                Type = typeof(object),
                FullName = shape.PairFullName + "[]",
                Library = StoredShape.CoreLibrary,
            },
        ];
        WriteClassHead(id, shape.FullName, true, DictionaryMemberNames, heads);
        var count = Pairs(shape).Count(dictionary);
        // The value for Version, which is given the entry count. The comparer, the bucket count
        // and the pairs follow in the order of the member names.
        output.Write(count);
        // Every dictionary of one key type shares the runtime's one default comparer, so the stream holds it once.
        var comparerName = shape.ComparerFullName;
        if (!comparers.TryGetValue(comparerName, out var comparerId))
        {
            comparerId = comparers[comparerName] = ++lastId;
            // No value is needed, as the comparer's record holds only its class name, taken from
            // the shape.
            pending.Enqueue(new(PendingKind.Comparer, comparerId, null, shape));
        }
        output.Write(MemberReference);
        output.Write(comparerId);
        output.Write(HashSize(count));
        var pairsId = ++lastId;
        // An empty dictionary gets a pairs record too, with length 0.
        pending.Enqueue(new(PendingKind.Pairs, pairsId, dictionary, shape));
        output.Write(MemberReference);
        output.Write(pairsId);
    }

    void WritePairs(int id, object dictionary, StoredShape shape)
    {
        var pairs = Pairs(shape);
        output.Write(BinaryArray);
        output.Write(id);
        output.Write(SingleArray);
        output.Write(1);
        output.Write(pairs.Count(dictionary));
        // A system class is named without a library id, so the name alone completes the array's
        // head. Each pair then follows inline as a class record with its own id.
        output.Write(SystemClassCode);
        output.Write(shape.PairFullName);
        pairs.Write(this, dictionary, shape);
    }

    // The head of one pair record, before its key and value.
    void WritePairHead(StoredShape shape) =>
        WriteClassHead(++lastId, shape.PairFullName, true, PairMemberNames, shape.PairShapes!);

    /// <summary>The bucket count the classic dictionary would have: the smallest prime that holds the entries.</summary>
    static int HashSize(int count)
    {
        // An empty dictionary has no buckets, and the search below would give 3.
        if (count == 0)
            return 0;
        // Starts at the first odd number not below the count, and at 3 at the least, so odd
        // divisors are enough. For 8 entries it tries 9, which 3 divides, then 11, which no odd
        // divisor up to its root divides, and returns 11; 1 or 2 entries give 3.
        for (var n = Math.Max(count, 3) | 1; ; n += 2)
        {
            var prime = true;
            for (var d = 3; d * d <= n && prime; d += 2)
                prime = n % d != 0;
            if (prime)
                return n;
        }
    }

    // An array record, from an array or from the items of a list; the shape is the array's or the list's.
    void WriteItems(int id, object items, StoredShape shape) => Items(shape).Write(this, id, items, shape.Element!);

    void WriteArray<T>(int id, ReadOnlySpan<T> items, StoredShape element)
    {
        // Primitive items follow the head back to back, with no mark per item, so the one type
        // byte in the head must hold for the whole array.
        if (element.Kind == StoredShapeKind.Primitive)
        {
            output.Write(ArraySinglePrimitive);
            output.Write(id);
            output.Write(items.Length);
            output.Write((byte)element.Primitive);
            // Bytes are stored as they lie in memory, so the whole span goes out in one write. The
            // cast is valid only because T was just checked to be byte.
            if (typeof(T) == typeof(byte))
                output.Write(
                    MemoryMarshal.CreateReadOnlySpan(
                        ref Unsafe.As<T, byte>(ref MemoryMarshal.GetReference(items)),
                        items.Length
                    )
                );
            else
                foreach (var item in items)
                    WritePrimitive(item, element.Primitive);
            return;
        }
        // These two have record types that already tell the element type; other elements need the
        // longer BinaryArray head, which names it.
        if (element.Kind is StoredShapeKind.String or StoredShapeKind.Object)
        {
            output.Write(element.Kind == StoredShapeKind.String ? ArraySingleString : ArraySingleObject);
            output.Write(id);
            output.Write(items.Length);
        }
        else
        {
            output.Write(BinaryArray);
            output.Write(id);
            output.Write(SingleArray);
            output.Write(1);
            output.Write(items.Length);
            WriteTypeCode(element);
            WriteTypeExtra(element);
        }
        // Nulls are counted and written as one run when the next item or the end comes. For a,
        // null, null, b the stream holds a, a run of 2, then b.
        var nulls = 0;
        foreach (var item in items)
        {
            if (item is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteTyped(item, element);
        }
        // Writes a run that reaches the end of the array, which no later item would bring out.
        WriteNulls(nulls);
    }

    void WriteNulls(int count)
    {
        // A count of 0 writes nothing, which lets WriteArray call this before every item. One null
        // takes a single byte, 2 to 255 a code and a count byte, and 256 or more a code and a
        // four-byte count.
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
        // The class name is the only key, so a name must come with the same members in the same
        // order each time; the short form repeats neither.
        if (metadata.TryGetValue(name, out var metadataId))
        {
            output.Write(ClassWithId);
            output.Write(id);
            output.Write(metadataId);
            return;
        }
        // Entered just as the full head is written, so a later short head always points back to a
        // record already in the stream.
        metadata[name] = id;
        output.Write(system ? SystemClassWithMembersAndTypes : ClassWithMembersAndTypes);
        output.Write(id);
        output.Write(name);
        output.Write(memberNames.Length);
        foreach (var member in memberNames)
            output.Write(member);
        // The format lists every member's type code first, then what some of the codes need after them.
        foreach (var shape in memberShapes)
            WriteTypeCode(shape);
        foreach (var shape in memberShapes)
            WriteTypeExtra(shape);
        // Comes after all the type details, and only for the record type that has room for it.
        if (!system)
            output.Write(libraryId);
    }

    /// <summary>Writes the type code of a member or element.</summary>
    void WriteTypeCode(StoredShape shape) =>
        output.Write(
            shape.Kind switch
            {
                StoredShapeKind.Primitive => PrimitiveCode,
                StoredShapeKind.String => StringCode,
                StoredShapeKind.Object => ObjectCode,
                StoredShapeKind.Array when shape.Element!.Kind == StoredShapeKind.String => StringArrayCode,
                StoredShapeKind.Array when shape.Element!.Kind == StoredShapeKind.Object => ObjectArrayCode,
                StoredShapeKind.Array when shape.Element!.Kind == StoredShapeKind.Primitive => PrimitiveArrayCode,
                _ => shape.IsSystem ? SystemClassCode : ClassCode,
            }
        );

    /// <summary>Writes what follows the type codes for a member or element of the shape: a primitive's code or a class's name.</summary>
    void WriteTypeExtra(StoredShape shape)
    {
        // The cases must agree with those of WriteTypeCode, as the code decides what is read here.
        // An int member adds its primitive byte, an int[] its element's byte, a string, a string[]
        // or an object[] nothing, and any other type its class name.
        switch (shape.Kind)
        {
            case StoredShapeKind.Primitive:
                output.Write((byte)shape.Primitive);
                return;
            case StoredShapeKind.String or StoredShapeKind.Object:
                return;
            case StoredShapeKind.Array when shape.Element!.Kind is StoredShapeKind.String or StoredShapeKind.Object:
                return;
            case StoredShapeKind.Array when shape.Element!.Kind == StoredShapeKind.Primitive:
                output.Write((byte)shape.Element.Primitive);
                return;
            default:
                output.Write(shape.FullName);
                if (!shape.IsSystem)
                    output.Write(libraryId);
                return;
        }
    }

    /// <summary>Writes one member or element value of the declared shape, a primitive without boxing it.</summary>
    internal void WriteTyped<T>(T value, StoredShape declared)
    {
        // T is the compile-time type of the member or element, so numbers and enums keep to typed
        // paths. Other structs are boxed on the way into WriteValue.
        if (declared.Kind == StoredShapeKind.Primitive)
            WritePrimitive(value, declared.Primitive);
        else if (typeof(T).IsValueType && declared.Kind == StoredShapeKind.Enum)
            WriteEnum(value, declared);
        else
            WriteValue(value, declared);
    }

    // An enum is a record of one member, its number; written as the boxed path would, without the box.
    void WriteEnum<T>(T value, StoredShape shape)
    {
        var (names, shapes) = MemberLists(shape);
        WriteClassHead(++lastId, shape.FullName, shape.IsSystem, names, shapes);
        // Only the width of the underlying type matters, as signed and unsigned numbers of one
        // size have the same bytes: 65535 in a ushort enum is read here as the short -1 and
        // written as FF FF either way.
        switch (Unsafe.SizeOf<T>())
        {
            case 1:
                output.Write(Unsafe.As<T, byte>(ref value));
                break;
            case 2:
                output.Write(Unsafe.As<T, short>(ref value));
                break;
            case 4:
                output.Write(Unsafe.As<T, int>(ref value));
                break;
            default:
                output.Write(Unsafe.As<T, long>(ref value));
                break;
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
        // A slot declared as object says nothing about its content, so the shape comes from the
        // value's runtime type; elsewhere the declared shape is used.
        var shape = declared.Kind == StoredShapeKind.Object ? map.ShapeOf(value.GetType()) : declared;
        switch (shape.Kind)
        {
            // Only a boxed primitive in an object slot gets here. The head declared just an
            // object, so the value has to carry its own type byte.
            case StoredShapeKind.Primitive:
                output.Write(MemberPrimitiveTyped);
                output.Write((byte)shape.Primitive);
                WritePrimitive(value, shape.Primitive);
                return;
            case StoredShapeKind.String:
                // A string is written in full at its first use, and the same instance is a
                // reference from then on. Equal text in another instance is written again.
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
                // The struct takes an id but is not entered in ids, as nothing else can refer to
                // it. Structs within structs come back here by recursion.
                WriteClass(++lastId, value, shape);
                return;
            default:
                // The reference may point forward to a record that is still queued.
                output.Write(MemberReference);
                output.Write(Enqueue(value, shape));
                return;
        }
    }

    void WritePrimitive<T>(T value, PrimitiveType code)
    {
        // Each cast is valid only under its own type test. Types not listed, such as char or
        // DateTime, are boxed, and the cast to object in the last branch selects the overload
        // below; without it the method would call itself forever.
        if (typeof(T) == typeof(int))
            output.Write(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(bool))
            output.Write(Unsafe.As<T, bool>(ref value));
        else if (typeof(T) == typeof(float))
            output.Write(Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(double))
            output.Write(Unsafe.As<T, double>(ref value));
        else if (typeof(T) == typeof(long))
            output.Write(Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(byte))
            output.Write(Unsafe.As<T, byte>(ref value));
        else
            WritePrimitive((object)value!, code);
    }

    void WritePrimitive(object value, PrimitiveType code)
    {
        // Unboxing demands the exact type, so a code that does not match the value's type throws
        // an InvalidCastException.
        switch (code)
        {
            case PrimitiveType.Boolean:
                output.Write((bool)value);
                break;
            case PrimitiveType.Byte:
                output.Write((byte)value);
                break;
            case PrimitiveType.Char:
                // A char is written as its UTF-8 bytes, and half of a surrogate pair has no such
                // form.
                if (char.IsSurrogate((char)value))
                    throw new StoredStreamException("A lone surrogate character cannot be stored.");
                output.Write((char)value);
                break;
            case PrimitiveType.Decimal:
                // Stored as text. The invariant culture fixes the decimal point, and trailing
                // zeros are kept: 1.50m becomes "1.50".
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
                // Ticks never reach bit 62, so the top two bits are free for the kind: Unspecified
                // adds nothing, Utc sets bit 62, and Local sets bit 63, which makes the number
                // negative.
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

    /// <summary>
    /// Reflection finds the helper for the element type once, and the shape keeps it for later
    /// calls.
    /// </summary>
    StoredItems Items(StoredShape shape) =>
        shape.WriterItems ??= (StoredItems)
            Activator.CreateInstance(
                (shape.Kind == StoredShapeKind.List ? typeof(ListItems<>) : typeof(ArrayItems<>)).MakeGenericType(
                    shape.Element!.Type
                )
            )!;

    StoredPairs Pairs(StoredShape shape)
    {
        // WritePairHead reads PairShapes unchecked, so it is filled here, before any helper can
        // write a pair. The order is that of PairMemberNames.
        shape.PairShapes ??= [shape.Key!, shape.Element!];
        return shape.WriterPairs ??= (StoredPairs)
            Activator.CreateInstance(typeof(DictionaryPairs<,>).MakeGenericType(shape.Key!.Type, shape.Element!.Type))!;
    }

    /// <summary>
    /// Tells apart steps that share a value: a list is queued as Record for its fields and again as
    /// Items for its array, and a dictionary as Record and then as Pairs.
    /// </summary>
    enum PendingKind : byte
    {
        Record,
        Items,
        Comparer,
        Pairs,
    }

    /// <summary>A record to write, or another step that must come in the same order.</summary>
    readonly record struct Pending(PendingKind Kind, int Id, object? Value, StoredShape? Shape);

    /// <summary>Writes the items of an array or a list of one element type without boxing them.</summary>
    internal abstract class StoredItems
    {
        public abstract int Count(object items);

        /// <summary>
        /// The items must be of the exact collection type the shape was made for, or the cast in
        /// the helper throws.
        /// </summary>
        public abstract void Write(StoredStreamWriter writer, int id, object items, StoredShape element);
    }

    sealed class ArrayItems<T> : StoredItems
    {
        public override int Count(object items) => ((T[])items).Length;

        public override void Write(StoredStreamWriter writer, int id, object items, StoredShape element) =>
            writer.WriteArray<T>(id, (T[])items, element);
    }

    sealed class ListItems<T> : StoredItems
    {
        public override int Count(object items) => ((List<T>)items).Count;

        /// <summary>
        /// The span looks straight into the list's own array, cut to its count, so nothing is
        /// copied and the list must not grow or shrink until the call returns.
        /// </summary>
        public override void Write(StoredStreamWriter writer, int id, object items, StoredShape element) =>
            writer.WriteArray<T>(id, CollectionsMarshal.AsSpan((List<T>)items), element);
    }

    /// <summary>Writes the pairs of a dictionary of one key and value type without boxing them.</summary>
    internal abstract class StoredPairs
    {
        public abstract int Count(object dictionary);

        public abstract void Write(StoredStreamWriter writer, object dictionary, StoredShape shape);
    }

    sealed class DictionaryPairs<TKey, TValue> : StoredPairs
        where TKey : notnull
    {
        public override int Count(object dictionary) => ((Dictionary<TKey, TValue>)dictionary).Count;

        public override void Write(StoredStreamWriter writer, object dictionary, StoredShape shape)
        {
            foreach (var (key, value) in (Dictionary<TKey, TValue>)dictionary)
            {
                // Each pair is a record of its own: the head, then key and value in the order the
                // head names them.
                writer.WritePairHead(shape);
                writer.WriteTyped(key, shape.Key!);
                writer.WriteTyped(value, shape.Element!);
            }
        }
    }

    /// <summary>Gathers the writes in a buffer of its own and passes them on in blocks to the stream of the current
    /// write, so that one binary writer serves every stream and a four-byte number is not a call into the stream.</summary>
    sealed class Sink : Stream
    {
        readonly byte[] buffer = new byte[16 * 1024];
        /// <summary>
        /// The number of bytes waiting in the buffer, from 0 to its full length.
        /// </summary>
        int used;
        Stream? target;

        public Stream? Target
        {
            get => target;
            set
            {
                // A new target starts with an empty buffer, so bytes left from an earlier stream
                // cannot leak into it.
                used = 0;
                target = value;
            }
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> bytes)
        {
            // Waiting bytes go out first to keep the order. With 16,000 of 16,384 bytes used, a
            // write of 500 empties the buffer and is then copied to its start; a write of 20,000
            // would never fit and goes straight to the target.
            if (bytes.Length > buffer.Length - used)
            {
                Pass();
                if (bytes.Length > buffer.Length)
                {
                    target!.Write(bytes);
                    return;
                }
            }
            bytes.CopyTo(buffer.AsSpan(used));
            used += bytes.Length;
        }

        public override void WriteByte(byte value)
        {
            if (used == buffer.Length)
                Pass();
            buffer[used++] = value;
        }

        public override void Flush()
        {
            // The buffer has to be emptied first, as the target can only flush what it has been
            // given.
            Pass();
            target!.Flush();
        }

        void Pass()
        {
            target!.Write(buffer, 0, used);
            used = 0;
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
