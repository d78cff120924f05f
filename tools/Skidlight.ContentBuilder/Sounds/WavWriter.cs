/*
 * Builds the whole file in one array sized up front: a fixed 44-byte header, then the samples as
 * little-endian 16-bit integers in their given order.
 */
using System.Buffers.Binary;

namespace Skidlight.ContentBuilder;

/// <summary>Writes samples as a 16-bit PCM RIFF WAVE file.</summary>
public static class WavWriter
{
    /// <summary>The file's bytes for mono or interleaved stereo samples in [-1, 1].</summary>
    public static byte[] Write16(float[] samples, int sampleRate, int channels = 1)
    {
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // This size leaves out the 8 bytes of the tag and the size itself: 44 - 8 = 36, plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping comes before scaling so that 1.2 becomes 32767 instead of wrapping negative
            // in the cast to short; -1 becomes -32767.
            var v = (int)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + i * 2)..], (short)v);
        }
        return bytes;
    }
}
