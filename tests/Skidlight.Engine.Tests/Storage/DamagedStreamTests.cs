/*
 * Feeds StoredStream damaged, foreign and hand-made input and requires a StoredStreamException
 * instead of a crash, a long run or a large allocation. Fails turns a read into a yes or no and
 * lets other exceptions through to the test. Damage is made at random from a valid save, while
 * Crafted writes records one by one for shapes that need exact control. Box and Link are the
 * targets that those crafted records fill.
 */
using System.Diagnostics;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Engine.Tests.Storage;

/// <summary>A damaged, hostile or foreign file must fail with our one error, quickly and without a huge allocation.</summary>
public class DamagedStreamTests
{
    /// <summary>
    /// Map() builds a new map on every call, so the two extra types stay out of the other test
    /// classes.
    /// </summary>
    static readonly StoredTypeMap Map = StoredSamples.Map().Add<Box>("Box").Add<Link>("Link");

    /// <summary>
    /// Its fields match the three member types that Crafted can declare.
    /// </summary>
    public sealed class Box
    {
        public object? item;
        public int[]? numbers;
        public object?[]? things;
    }

    /// <summary>
    /// It has to be a struct: between classes such a self-reference would be a legal cycle.
    /// </summary>
    public struct Link
    {
        public object? next;
    }

    /// <summary>Reads the stream and reports whether it failed with our error; any other exception fails the test.</summary>
    static bool Fails<T>(byte[] stream)
        where T : class
    {
        try
        {
            StoredStream.Read<T>(Map, stream);
            return false;
        }
        catch (StoredStreamException)
        {
            return true;
        }
    }

    [Fact]
    public void Truncated_and_flipped_saves_fail_only_with_our_error()
    {
        var valid = StoredStream.Write(Map, StoredSamples.Save());
        // The fixed seed repeats the same damage on every run, so a failure can be reproduced.
        var random = new Random(20240611);
        var clock = Stopwatch.StartNew();
        var failures = 0;
        const int Tries = 3000;
        for (var i = 0; i < Tries; i++)
        {
            // The four cases are a cut at 0 to length - 1 bytes, one overwritten byte, one to
            // eight of them, and a cut with two overwritten bytes. The last cut keeps at least one
            // byte, because Flip cannot index into an empty array.
            var damaged = random.Next(4) switch
            {
                0 => valid[..random.Next(valid.Length)],
                1 => Flip(valid, random, 1),
                2 => Flip(valid, random, 1 + random.Next(8)),
                _ => Flip(valid[..random.Next(1, valid.Length)], random, 2),
            };
            var one = Stopwatch.StartNew();
            if (Fails<StoredSave.Data>(damaged))
                failures++;
            // A limit for the single read, since one slow stream could hide within the total time.
            Assert.True(one.ElapsedMilliseconds < 1000, $"A damaged stream took {one.ElapsedMilliseconds} ms.");
        }
        // Most damage is caught; a flip inside a number or a text can still leave a readable save.
        Assert.InRange(failures, Tries / 2, Tries);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), $"{Tries} damaged reads took {clock.Elapsed}.");
    }

    /// <summary>
    /// Works on a clone, so the valid save can be used again for the next try. The count is an
    /// upper bound: a position can be drawn twice, and a new byte can equal the old one.
    /// </summary>
    static byte[] Flip(byte[] source, Random random, int count)
    {
        var copy = (byte[])source.Clone();
        for (var i = 0; i < count; i++)
            copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return copy;
    }

    /// <summary>
    /// These range from no input at all to a correct start without a root object. The random bytes
    /// are seeded and thus the same on every run.
    /// </summary>
    public static TheoryData<string, byte[]> Foreign =>
        new()
        {
            { "no bytes", [] },
            {
                "random bytes",
                new Random(7).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 4096)
            },
            { "a JSON text", Encoding.UTF8.GetBytes("""{"_saveList":[{"curId":1}],"_version":""}""") },
            { "a header and nothing else", Crafted.Header().ToArray() },
        };

    [Theory]
    [MemberData(nameof(Foreign))]
    public void A_foreign_stream_fails_with_our_error(string _, byte[] stream) =>
        Assert.True(Fails<StoredSave.Data>(stream));

    [Fact]
    public void A_value_that_nests_in_itself_fails()
    {
        // Box (1) holds Link (3), whose next refers to Link (3) again: a value type cannot contain itself.
        var stream = Crafted
            .Header()
            .Class(1, "Box", ("item", Crafted.ObjectType))
            .Reference(3)
            .Class(3, "Link", ("next", Crafted.ObjectType))
            .Reference(3)
            .End();

        var error = Assert.Throws<StoredStreamException>(() => StoredStream.Read<Box>(Map, stream));
        Assert.Contains("contains itself", error.Message);
    }

    [Fact]
    public void An_object_nested_deeper_than_allowed_fails()
    {
        var deep = new Box();
        // Builds a chain of 201 boxes. Writing and reading both happen inside the assertion below,
        // so the error may come from either.
        for (var i = 0; i < 200; i++)
            deep = new Box { item = deep };

        var error = Assert.Throws<StoredStreamException>(() =>
            StoredStream.Read<Box>(Map, StoredStream.Write(Map, deep))
        );
        Assert.Contains("deeper", error.Message);
    }

    /// <summary>
    /// The first stream promises far more elements than its 64 bytes can hold, so comparing length
    /// with input exposes it. The second is consistent: one short record really supplies ten
    /// million nulls, yet the array would take about 80 MB at 8 bytes a reference.
    /// </summary>
    public static TheoryData<string, byte[]> Huge =>
        new()
        {
            {
                "an int array of two billion elements",
                Crafted
                    .Header()
                    .Class(1, "Box", ("numbers", Crafted.IntArrayType))
                    .Reference(3)
                    .IntArray(3, int.MaxValue)
                    .Bytes(new byte[64])
                    .End()
            },
            {
                "an object array of ten million nulls in a few bytes",
                Crafted
                    .Header()
                    .Class(1, "Box", ("things", Crafted.ObjectArrayType))
                    .Reference(3)
                    .ObjectArray(3, 10_000_000)
                    .Nulls(10_000_000)
                    .End()
            },
        };

    [Theory]
    [MemberData(nameof(Huge))]
    public void A_huge_declared_length_fails_without_a_huge_allocation(string _, byte[] stream)
    {
        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();

        Assert.True(Fails<Box>(stream));

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit is 16 MiB, well below what the declared arrays would need.
        Assert.True(allocated < 16 << 20, $"Reading allocated {allocated} bytes.");
    }

    [Fact]
    public void A_stream_longer_than_allowed_fails_before_it_is_decoded()
    {
        var stream = StoredStream.Write(Map, StoredSamples.Save());

        // One byte under the stream's length fails and the exact length passes, so the limit is
        // inclusive.
        Assert.Throws<StoredStreamException>(() =>
            StoredStream.Read<StoredSave.Data>(Map, new MemoryStream(stream), new() { MaxBytes = stream.Length - 1 })
        );
        Assert.NotNull(
            StoredStream.Read<StoredSave.Data>(Map, new MemoryStream(stream), new() { MaxBytes = stream.Length })
        );
    }

    /// <summary>Hand-made streams, for shapes that no writer of ours produces.</summary>
    sealed class Crafted
    {
        // Member type codes.
        public const byte ObjectType = 2;
        public const byte ObjectArrayType = 5;
        public const byte IntArrayType = 7;
        const byte Int32 = 8;

        readonly MemoryStream buffer = new();
        readonly BinaryWriter output;

        /// <summary>
        /// Private, so that a stream can only be started through Header.
        /// </summary>
        Crafted() => output = new BinaryWriter(buffer);

        /// <summary>
        /// Names object 1 as the root and gives the library id 2. The first class must therefore
        /// have id 1, and further objects count from 3.
        /// </summary>
        public static Crafted Header()
        {
            var c = new Crafted();
            c.output.Write((byte)0);
            c.output.Write(1);
            c.output.Write(-1);
            c.output.Write(1);
            c.output.Write(0);
            c.output.Write((byte)12);
            c.output.Write(2);
            c.output.Write("Lib");
            return c;
        }

        /// <summary>A class record of the given members, each of an object, object array or int array type.</summary>
        public Crafted Class(int id, string name, params (string Name, byte Type)[] members)
        {
            // The layout is fixed: all names, then all type codes, then the element type of each
            // int array, then the library id. The member values are not part of it and must follow
            // as the next calls, in member order.
            output.Write((byte)5);
            output.Write(id);
            output.Write(name);
            output.Write(members.Length);
            foreach (var m in members)
                output.Write(m.Name);
            foreach (var m in members)
                output.Write(m.Type);
            foreach (var m in members)
                if (m.Type == IntArrayType)
                    output.Write(Int32);
            output.Write(2);
            return this;
        }

        /// <summary>
        /// The id may belong to an object written later, as when a box refers to 3 before record 3
        /// exists.
        /// </summary>
        public Crafted Reference(int id)
        {
            output.Write((byte)9);
            output.Write(id);
            return this;
        }

        /// <summary>
        /// Writes only the array's head. The elements are up to the caller, so the length can
        /// promise more than follows.
        /// </summary>
        public Crafted IntArray(int id, int length)
        {
            output.Write((byte)15);
            output.Write(id);
            output.Write(length);
            output.Write(Int32);
            return this;
        }

        /// <summary>
        /// The elements follow as records of their own, for example through Nulls.
        /// </summary>
        public Crafted ObjectArray(int id, int length)
        {
            output.Write((byte)16);
            output.Write(id);
            output.Write(length);
            return this;
        }

        /// <summary>
        /// Five bytes stand for any number of nulls, which lets a tiny stream fill a huge array.
        /// </summary>
        public Crafted Nulls(int count)
        {
            output.Write((byte)14);
            output.Write(count);
            return this;
        }

        public Crafted Bytes(byte[] bytes)
        {
            output.Write(bytes);
            return this;
        }

        /// <summary>
        /// Adds the end record that a complete stream closes with; ToArray leaves it out to give an
        /// unfinished one.
        /// </summary>
        public byte[] End()
        {
            output.Write((byte)11);
            return buffer.ToArray();
        }

        public byte[] ToArray() => buffer.ToArray();
    }
}
