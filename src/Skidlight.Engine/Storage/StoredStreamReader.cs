/*
 * Turns the records that the decoder hands over into live CLR objects, with the type map deciding
 * which types may be built. Decode makes a new reader and calls Read with the root record. Read
 * settles nulls and plain values itself and passes the rest to ReadRecord, which picks a method by
 * the target's shape, and these methods call back into Read for members, elements, keys and
 * values. The recursion shares a table of objects already made, which keeps shared and circular
 * references intact, and running counts of depth and size checked against the limits. The counts
 * are never reset, so a reader serves one read.
 */
using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;

namespace Skidlight.Engine;

/// <summary>Builds the listed CLR types from decoded records, matching classes and members by name.</summary>
sealed class StoredStreamReader(StoredTypeMap map, StoredStreamLimits limits)
{
    /// <summary>
    /// Reference objects by record id, entered before their contents are read where those contents
    /// could point back. An entry may therefore still be half filled when another member receives
    /// it.
    /// </summary>
    readonly Dictionary<SerializationRecordId, object> built = [];
    /// <summary>
    /// Ids of the value-type records being filled right now. Values are copied rather than shared,
    /// so they never enter the table above, and a value that contains itself would otherwise
    /// recurse until the depth limit.
    /// </summary>
    readonly HashSet<SerializationRecordId> buildingValues = [];
    int items;
    int depth;

    /// <summary>Reads a value of the target type from a member's raw value: null, a primitive, a string or a record.</summary>
    public object? Read(object? raw, Type target)
    {
        var shape = map.ShapeOf(target);
        // Null suits strings, arrays, classes and object, but a primitive, struct or enum target
        // has no null and throws.
        if (raw is null)
            return shape.Kind == StoredShapeKind.Primitive || shape.IsValueType ? throw Wrong(target, "nothing") : null;
        if (raw is SerializationRecord record)
        {
            // A primitive record is unwrapped and goes on to the type checks below. A null record
            // starts over as a plain null, so that the rule for value types applies to it too.
            switch (record)
            {
                case PrimitiveTypeRecord primitive:
                    raw = primitive.Value;
                    break;
                case { RecordType: SerializationRecordType.ObjectNull }:
                    return Read(null, target);
                default:
                    return ReadRecord(record, shape);
            }
        }
        if (shape.Kind == StoredShapeKind.Object)
            return raw;
        // The types must match exactly, with no widening: a stored Int32 read for a long field
        // throws.
        return raw.GetType() == target ? raw : throw Wrong(target, raw.GetType().Name);
    }

    // Most members of a map are plain numbers: stored as the field's own type, they need no shape to check.
    object? ReadMember(object? raw, Type target) =>
        raw is not null and not SerializationRecord && raw.GetType() == target ? raw : Read(raw, target);

    object? ReadRecord(SerializationRecord record, StoredShape shape)
    {
        // A second reference to a record returns the same instance. The type is checked again
        // because this member may declare another type than the one that first built the object.
        if (built.TryGetValue(record.Id, out var done))
            return shape.Type.IsInstanceOfType(done) ? done : throw Wrong(shape.Type, done.GetType().Name);
        // With a limit of 64 the 65th nested call throws. A class behind a member declared as
        // object takes two levels, since ReadAnything comes back here for the same record.
        if (++depth > limits.MaxDepth)
            throw new StoredStreamException($"The stream nests objects deeper than {limits.MaxDepth}.");
        // A stack overflow cannot be caught, whereas this throws an exception that Decode turns
        // into a StoredStreamException.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        try
        {
            // The target decides and the record must agree. Records and enums need the same full
            // name, so a derived class stored in a field of its base type throws. Lists and
            // dictionaries compare only the generic definition here, and their contents are
            // checked as they are read.
            return shape.Kind switch
            {
                StoredShapeKind.Object => ReadAnything(record),
                StoredShapeKind.Array when record is ArrayRecord array => ReadArray(array, shape),
                StoredShapeKind.List when record is ClassRecord list && IsGeneric(list, StoredShape.ListName) =>
                    ReadList(list, shape),
                StoredShapeKind.Dictionary
                    when record is ClassRecord dictionary && IsGeneric(dictionary, StoredShape.DictionaryName) =>
                    ReadDictionary(dictionary, shape),
                StoredShapeKind.Enum when record is ClassRecord c && c.TypeName.FullName == shape.FullName => ReadEnum(
                    c,
                    shape
                ),
                StoredShapeKind.Record when record is ClassRecord c && c.TypeName.FullName == shape.FullName =>
                    ReadClass(c, shape),
                _ => throw Wrong(shape.Type, Describe(record)),
            };
        }
        finally
        {
            depth--;
        }
    }

    /// <summary>A member declared as object: a primitive, a string or a listed class. A class that the caller did not list
    /// reads as null, so that a stored list of objects from another version still loads.</summary>
    object? ReadAnything(SerializationRecord record) =>
        record switch
        {
            PrimitiveTypeRecord primitive => primitive.Value,
            ClassRecord c when map.TypeNamed(c.TypeName.FullName) is { } type => ReadRecord(c, map.ShapeOf(type)),
            ClassRecord => null,
            _ => throw new StoredStreamException($"A {Describe(record)} cannot stand where any object may."),
        };

    object ReadClass(ClassRecord record, StoredShape shape)
    {
        Count(1);
        if (shape.IsValueType && !buildingValues.Add(record.Id))
            throw new StoredStreamException($"The value of type {shape.FullName} contains itself.");
        try
        {
            // No constructor or field initializer runs, so a field that the stream lacks stays
            // zero or null. A struct is filled inside its box, which is also what is returned.
            var value = RuntimeHelpers.GetUninitializedObject(shape.Type);
            // A reference object is known before its members are read, so that a member pointing back to it finds it.
            if (!shape.IsValueType)
                built[record.Id] = value;
            var named = shape.MembersNamed;
            // The loop follows the stream's names, so a stored member that the type no longer has
            // is skipped without an error.
            foreach (var name in record.MemberNames)
                if (named.TryGetValue(name, out var members))
                {
                    var raw = record.GetRawValue(name);
                    foreach (var member in members)
                        member.Set(value, ReadMember(raw, member.Field.FieldType));
                }
            return value;
        }
        finally
        {
            // Taken out even on failure, so that the same value record met again later is read
            // anew instead of being taken for a cycle.
            if (shape.IsValueType)
                buildingValues.Remove(record.Id);
        }
    }

    object ReadEnum(ClassRecord record, StoredShape shape)
    {
        Count(1);
        // The number must have exactly the enum's underlying type, but it need not be one of the
        // named values.
        var raw = record.HasMember("value__") ? record.GetRawValue("value__") : null;
        var underlying = Enum.GetUnderlyingType(shape.Type);
        return raw?.GetType() == underlying
            ? Enum.ToObject(shape.Type, raw)
            : throw Wrong(underlying, "an enum without its value");
    }

    object ReadList(ClassRecord record, StoredShape shape)
    {
        var list = (IList)Activator.CreateInstance(shape.Type)!;
        built[record.Id] = list;
        // A missing size counts as 0, which together with missing items gives an empty list.
        var size = record.HasMember("_size") ? record.GetRawValue("_size") : 0;
        if (size is not int count || count < 0)
            throw Wrong(typeof(int), "list size " + size);
        var raw = record.HasMember("_items") ? record.GetRawValue("_items") : null;
        if (raw is null && count == 0)
            return list;
        // The stored item array has the list's spare capacity after its first _size elements.
        if (raw is not ArrayRecord array || array.Rank != 1 || array.Lengths[0] < count)
            throw new StoredStreamException($"A stored list of {count} has no item array that holds them.");
        // With a _size of 3 and an item array of 4, three elements are read, though all four count
        // towards the limit. The item array's id is not passed on, because only the list itself
        // can be referred to.
        var elements = ReadElements(array, shape.Element!, count);
        foreach (var element in elements)
            list.Add(element);
        return list;
    }

    object ReadDictionary(ClassRecord record, StoredShape shape)
    {
        // The comparer stored with the dictionary is not read; the new one compares keys by its
        // default.
        var dictionary = (IDictionary)Activator.CreateInstance(shape.Type)!;
        built[record.Id] = dictionary;
        var raw = record.HasMember("KeyValuePairs") ? record.GetRawValue("KeyValuePairs") : null;
        if (raw is null)
            return dictionary;
        if (raw is not SZArrayRecord<SerializationRecord> pairs)
            throw new StoredStreamException("A stored dictionary's pairs are not an array of records.");
        // Charged before the pairs are fetched, and each pair is charged once more below, so 100
        // pairs cost 200 plus whatever their keys and values add.
        Count(pairs.Length);
        foreach (var pair in pairs.GetArray())
        {
            if (
                pair is not ClassRecord entry
                || !IsGeneric(entry, StoredShape.PairName)
                || !entry.HasMember("key")
                || !entry.HasMember("value")
            )
                throw new StoredStreamException("A stored dictionary holds something other than key-value pairs.");
            Count(1);
            var key = Read(entry.GetRawValue("key"), shape.Key!.Type)
                ?? throw new StoredStreamException("A stored dictionary holds a null key.");
            var value = Read(entry.GetRawValue("value"), shape.Element!.Type);
            if (dictionary.Contains(key))
                throw new StoredStreamException($"A stored dictionary holds the key {key} twice.");
            dictionary.Add(key, value);
        }
        return dictionary;
    }

    Array ReadArray(ArrayRecord record, StoredShape shape)
    {
        if (record.Rank != 1)
            throw Wrong(shape.Type, "an array of rank " + record.Rank);
        return ReadElements(record, shape.Element!, record.Lengths[0], record.Id);
    }

    /// <summary>The first count elements of a stored array, as an array of the element type.</summary>
    Array ReadElements(ArrayRecord record, StoredShape element, int count, SerializationRecordId? id = null)
    {
        // The full stored length is charged before any result is allocated, even when only a
        // prefix is wanted.
        Count(record.Lengths[0]);
        if (element.Kind == StoredShapeKind.Primitive)
        {
            var whole = PrimitiveArray(record, element.Type)
                ?? throw Wrong(element.Type.MakeArrayType(), Describe(record));
            if (whole.Length != count)
                whole = CopyPrefix(whole, element.Type, count);
            // Primitives cannot refer back to their array, so entering it only now, after any
            // shortening, is early enough.
            if (id is { } own)
                built[own] = whole;
            return whole;
        }
        var result = Array.CreateInstance(element.Type, count);
        // Entered before the elements are read, since one of them may lead back to this array.
        if (id is { } arrayId)
            built[arrayId] = result;
        if (element.Kind == StoredShapeKind.String && record is SZArrayRecord<string?> texts)
        {
            var all = texts.GetArray();
            Array.Copy(all, result, count);
            return result;
        }
        if (record is not SZArrayRecord<SerializationRecord> records)
            throw Wrong(element.Type.MakeArrayType(), Describe(record));
        var source = records.GetArray();
        // Slots past count are never read, so a list's spare capacity is not checked against the
        // element type.
        for (var i = 0; i < count; i++)
            result.SetValue(Read(source[i], element.Type), i);
        return result;
    }

    static Array CopyPrefix(Array whole, Type element, int count)
    {
        var prefix = Array.CreateInstance(element, count);
        Array.Copy(whole, prefix, count);
        return prefix;
    }

    /// <summary>
    /// Gives null unless the stored and wanted element types are the same, which the caller reports
    /// as a mismatch. The arms cover the same types as StoredShape.Primitives; a primitive added
    /// there needs an arm here, or its arrays will be refused.
    /// </summary>
    static Array? PrimitiveArray(ArrayRecord record, Type element) =>
        record switch
        {
            SZArrayRecord<bool> a when element == typeof(bool) => a.GetArray(),
            SZArrayRecord<byte> a when element == typeof(byte) => a.GetArray(),
            SZArrayRecord<char> a when element == typeof(char) => a.GetArray(),
            SZArrayRecord<decimal> a when element == typeof(decimal) => a.GetArray(),
            SZArrayRecord<double> a when element == typeof(double) => a.GetArray(),
            SZArrayRecord<short> a when element == typeof(short) => a.GetArray(),
            SZArrayRecord<int> a when element == typeof(int) => a.GetArray(),
            SZArrayRecord<long> a when element == typeof(long) => a.GetArray(),
            SZArrayRecord<sbyte> a when element == typeof(sbyte) => a.GetArray(),
            SZArrayRecord<float> a when element == typeof(float) => a.GetArray(),
            SZArrayRecord<TimeSpan> a when element == typeof(TimeSpan) => a.GetArray(),
            SZArrayRecord<DateTime> a when element == typeof(DateTime) => a.GetArray(),
            SZArrayRecord<ushort> a when element == typeof(ushort) => a.GetArray(),
            SZArrayRecord<uint> a when element == typeof(uint) => a.GetArray(),
            SZArrayRecord<ulong> a when element == typeof(ulong) => a.GetArray(),
            _ => null,
        };

    void Count(int n)
    {
        // Reaching the limit exactly is allowed. The last test catches a sum that wraps round:
        // 4,000,000 plus 2,147,483,647 becomes negative and would pass the comparison with the
        // limit.
        if (n < 0 || (items += n) > limits.MaxItems || items < 0)
            throw new StoredStreamException($"The stream holds more than {limits.MaxItems} objects and elements.");
    }

    static bool IsGeneric(ClassRecord record, string definition) =>
        record.TypeName.IsConstructedGenericType && record.TypeName.GetGenericTypeDefinition().FullName == definition;

    /// <summary>
    /// Classes and arrays are named by their type, other records by their record kind, such as a
    /// null or a string.
    /// </summary>
    static string Describe(SerializationRecord record) =>
        record is ClassRecord or ArrayRecord ? record.TypeName.FullName : record.RecordType.ToString();

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw inside
    /// conditional and switch expressions.
    /// </summary>
    static StoredStreamException Wrong(Type target, string found) =>
        new($"The stream holds {found} where a {target} is expected.");
}
