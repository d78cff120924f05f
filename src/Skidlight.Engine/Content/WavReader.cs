/*
 * Turns the bytes of a WAVE file into a clip of floats in [-1, 1]. ReadFile fetches the bytes and
 * hands them to Read, which walks the chunks, remembers the format and passes the first data chunk
 * to Decode. The format chunk must come before the data, and chunks of other kinds are skipped.
 * Unreadable files and malformed or unsupported content surface as ContentFormatException carrying
 * the path.
 */
using System.Buffers.Binary;

namespace Skidlight.Engine;

/// <summary>Reads RIFF WAVE files of 16-bit integer or 32-bit float samples, mono or stereo, into clips.</summary>
public static class WavReader
{
    const ushort FormatPcm = 1;
    const ushort FormatFloat = 3;
    const ushort FormatExtensible = 0xFFFE;

    /// <summary>Reads the file at the path into a clip of the given name.</summary>
    /// <exception cref="ContentFormatException">The file is missing, damaged or of a kind the mixer does not take.</exception>
    public static AudioClip ReadFile(string name, string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentFormatException(path, e.Message);
        }
        return Read(name, data, path);
    }

    /// <summary>Reads WAVE bytes into a clip; the path only names the file in errors.</summary>
    /// <exception cref="ContentFormatException">The bytes are damaged or of a kind the mixer does not take.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> data, string path)
    {
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
            throw new ContentFormatException(path, "not a RIFF WAVE file.");
        ushort format = 0,
            channels = 0,
            bits = 0;
        var rate = 0;
        var haveFormat = false;
        var at = 12;
        // A chunk header takes eight bytes, so a shorter tail ends the walk instead of being read
        // as a chunk.
        while (at + 8 <= data.Length)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]);
            var body = at + 8;
            // Compared unsigned before the cast below, so a size above int.MaxValue is refused
            // here and cannot turn negative. The loop condition keeps body within the data, so the
            // subtraction is never negative.
            if (size > (uint)(data.Length - body))
                throw new ContentFormatException(path, $"the '{Ascii(id)}' chunk runs past the end of the file.");
            var chunk = data.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (chunk.Length < 16)
                    throw new ContentFormatException(path, "the format chunk is too short.");
                format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
                // The extensible header names the real format in the first two bytes of its sub-format.
                if (format == FormatExtensible && chunk.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFormat)
                    throw new ContentFormatException(path, "the sample data comes before the format.");
                return new AudioClip(name, rate, channels, Decode(path, chunk, format, channels, rate, bits));
            }
            // Chunks start on even offsets: a body of 5 bytes at 20 is followed by a pad byte, and
            // the next header is at 26.
            at = body + (int)size + (int)(size & 1);
        }
        throw new ContentFormatException(path, haveFormat ? "there is no sample data." : "there is no format chunk.");
    }

    static float[] Decode(string path, ReadOnlySpan<byte> chunk, ushort format, int channels, int rate, int bits)
    {
        // Refusing other counts first also keeps the divisor of the frame check below from being
        // zero.
        if (channels is not (1 or 2))
            throw new ContentFormatException(path, $"{channels} channels; only mono and stereo play.");
        if (rate is < 8000 or > 192000)
            throw new ContentFormatException(path, $"the sample rate {rate} is out of range.");
        var bytesPerSample = (format, bits) switch
        {
            (FormatPcm, 16) => 2,
            (FormatFloat, 32) => 4,
            _ => throw new ContentFormatException(
                path,
                $"format {format} with {bits} bits; only 16-bit or float samples play."
            ),
        };
        // A frame holds one sample per channel, 4 bytes for 16-bit stereo, so 10 bytes fail. An
        // empty chunk passes and gives a clip without samples.
        if (chunk.Length % (bytesPerSample * channels) != 0)
            throw new ContentFormatException(path, "the sample data ends inside a frame.");
        var samples = new float[chunk.Length / bytesPerSample];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = chunk[(i * bytesPerSample)..];
            // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
            samples[i] =
                bytesPerSample == 2
                    ? BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f
                    : BinaryPrimitives.ReadSingleLittleEndian(s);
            // Tested before the clamp, which would let NaN through and turn an infinity into a
            // full-scale sample.
            if (!float.IsFinite(samples[i]))
                throw new ContentFormatException(path, $"sample {i} is not a number.");
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }
        return samples;
    }

    /// <summary>
    /// Shows a chunk id in an error message, with a question mark for each byte that is not
    /// printable ASCII.
    /// </summary>
    static string Ascii(ReadOnlySpan<byte> id)
    {
        Span<char> c = stackalloc char[id.Length];
        for (var i = 0; i < id.Length; i++)
            c[i] = id[i] is >= 32 and < 127 ? (char)id[i] : '?';
        return new string(c);
    }
}
