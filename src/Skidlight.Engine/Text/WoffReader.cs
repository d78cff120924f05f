/*
 * Rebuilds an uncompressed font in one new array by two passes over the WOFF table directory.
 * ToTrueType first checks each entry and adds up the unpacked sizes, then writes the offset table,
 * the table records and the table data, inflating where needed. The second pass slices and casts
 * without checks of its own, so it relies on the first having finished. No state is kept between
 * calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Skidlight.Engine;

/// <summary>Unpacks a WOFF 1 font into the TrueType bytes that the rasteriser reads.</summary>
/// <remarks>
/// The font ships as the WOFF file of its upstream package, unmodified, so it is unpacked in
/// memory on load rather than converted at build time. Every offset is checked, since a broken
/// file must fail with an error and not read out of bounds.
/// </remarks>
public static class WoffReader
{
    const uint Signature = 0x774F4646; // "wOFF"
    const int HeaderSize = 44;
    const int EntrySize = 20;

    /// <summary>Whether the bytes start like a WOFF 1 file.</summary>
    public static bool IsWoff(ReadOnlySpan<byte> data) =>
        data.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(data) == Signature;

    /// <summary>The TrueType or OpenType bytes packed in the WOFF file.</summary>
    public static byte[] ToTrueType(ReadOnlySpan<byte> woff)
    {
        if (woff.Length < HeaderSize || !IsWoff(woff))
            throw new InvalidDataException("Not a WOFF 1 font.");
        var flavor = BinaryPrimitives.ReadUInt32BigEndian(woff[4..]);
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(woff[12..]);
        // Zero tables are refused here because WriteOffsetTable needs at least one: with none, its
        // last field would come out as 0 - 16.
        if (numTables == 0 || HeaderSize + numTables * EntrySize > woff.Length)
            throw new InvalidDataException("The WOFF table directory is cut short.");

        var entries = new (uint Tag, int Offset, int CompLength, int OrigLength, uint Checksum)[numTables];
        // Held as a long so that the sum of many large tables cannot wrap before it is compared
        // with int.MaxValue.
        long total = 12 + 16L * numTables;
        for (var i = 0; i < numTables; i++)
        {
            var e = woff.Slice(HeaderSize + i * EntrySize, EntrySize);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(e);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(e[4..]);
            var compLength = BinaryPrimitives.ReadUInt32BigEndian(e[8..]);
            var origLength = BinaryPrimitives.ReadUInt32BigEndian(e[12..]);
            // The sum is taken in 64 bits, since two large uints could wrap round and pass. The
            // int.MaxValue limit makes the casts below lossless and keeps Align4 from overflowing.
            if (offset + (ulong)compLength > (ulong)woff.Length || compLength > origLength || origLength > int.MaxValue)
                throw new InvalidDataException("A WOFF table lies outside the file.");
            entries[i] = (
                tag,
                (int)offset,
                (int)compLength,
                (int)origLength,
                BinaryPrimitives.ReadUInt32BigEndian(e[16..])
            );
            total += Align4(origLength);
        }
        if (total > int.MaxValue)
            throw new InvalidDataException("The WOFF font is too large.");

        // New arrays are zeroed, so the padding after each table needs no writing.
        var sfnt = new byte[total];
        WriteOffsetTable(sfnt, flavor, numTables);
        var at = 12 + 16 * numTables;
        for (var i = 0; i < numTables; i++)
        {
            var (tag, offset, compLength, origLength, checksum) = entries[i];
            var record = sfnt.AsSpan(12 + 16 * i, 16);
            BinaryPrimitives.WriteUInt32BigEndian(record, tag);
            BinaryPrimitives.WriteUInt32BigEndian(record[4..], checksum);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], (uint)origLength);
            var source = woff.Slice(offset, compLength);
            var target = sfnt.AsSpan(at, origLength);
            // Equal lengths mark a table stored without compression; an empty table also goes this
            // way.
            if (compLength == origLength)
                source.CopyTo(target);
            else
                Inflate(source, target);
            // Must advance exactly as the total did. With two tables, data starts at 44; a first
            // table of 54 bytes takes 56, so the second starts at 100.
            at += (int)Align4((uint)origLength);
        }
        return sfnt;
    }

    static void WriteOffsetTable(Span<byte> sfnt, uint flavor, int numTables)
    {
        // Finds the largest power of two not above the table count. Ten tables give a selector of
        // 3, a search range of 128 and a remainder of 32.
        var entrySelector = 0;
        while (1 << (entrySelector + 1) <= numTables)
            entrySelector++;
        var searchRange = (1 << entrySelector) * 16;
        BinaryPrimitives.WriteUInt32BigEndian(sfnt, flavor);
        BinaryPrimitives.WriteUInt16BigEndian(sfnt[4..], (ushort)numTables);
        BinaryPrimitives.WriteUInt16BigEndian(sfnt[6..], (ushort)searchRange);
        BinaryPrimitives.WriteUInt16BigEndian(sfnt[8..], (ushort)entrySelector);
        BinaryPrimitives.WriteUInt16BigEndian(sfnt[10..], (ushort)(numTables * 16 - searchRange));
    }

    /// <summary>
    /// A stream cannot wrap a span, so the source is pinned and read through a pointer, which
    /// avoids copying it to an array.
    /// </summary>
    static unsafe void Inflate(ReadOnlySpan<byte> source, Span<byte> target)
    {
        fixed (byte* p = source)
        {
            using var raw = new UnmanagedMemoryStream(p, source.Length);
            using var z = new ZLibStream(raw, CompressionMode.Decompress);
            var read = 0;
            while (read < target.Length)
            {
                // One read may return only part of the data, hence the loop. Output beyond the
                // target's length is never read.
                var n = z.Read(target[read..]);
                if (n == 0)
                    throw new InvalidDataException("A WOFF table unpacks to less than its stated length.");
                read += n;
            }
        }
    }

    /// <summary>
    /// Rounds up to a multiple of four: 5 becomes 8, and 8 stays 8.
    /// </summary>
    static uint Align4(uint n) => (n + 3) & ~3u;
}
