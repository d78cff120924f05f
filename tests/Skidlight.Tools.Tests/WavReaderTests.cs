/*
 * Round-trips a short ramp of samples through WavWriter and WavReader, then feeds the reader
 * damaged bytes. Each row of Damage names one kind of damage and a piece of the message it must
 * give; the theory starts from a sound file, breaks it in that one way and checks the
 * ContentFormatException.
 */
using System.Buffers.Binary;
using Skidlight.ContentBuilder;
using Skidlight.Engine;

namespace Skidlight.Tools.Tests;

public sealed class WavReaderTests
{
    /// <summary>
    /// Six samples reaching full scale at -1; at two bytes each they make 12 bytes of data after a
    /// 44-byte header.
    /// </summary>
    static readonly float[] Ramp = [0f, 0.25f, -0.5f, 0.75f, -1f, 0.5f];

    [Fact]
    public void Written_samples_read_back_within_one_step_of_16_bits()
    {
        var clip = WavReader.Read("Ramp", WavWriter.Write16(Ramp, 44100), "Ramp.wav");

        Assert.Equal(("Ramp", 44100, 1), (clip.Name, clip.SampleRate, clip.Channels));
        Assert.Equal(Ramp.Length, clip.Samples.Length);
        for (var i = 0; i < Ramp.Length; i++)
            Assert.Equal(Ramp[i], clip.Samples[i], 1f / 32000);
    }

    public static TheoryData<string, string> Damage() =>
        new()
        {
            { "truncated", "runs past the end" },
            { "not-riff", "not a RIFF WAVE" },
            { "8-bit", "only 16-bit or float" },
            { "six-channels", "6 channels" },
            { "odd-frame", "ends inside a frame" },
            { "no-format", "no format chunk" },
        };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_with_its_name_and_the_fault(string damage, string fragment)
    {
        var bytes = WavWriter.Write16(Ramp, 44100);
        switch (damage)
        {
            case "truncated":
                // The header still promises 12 data bytes, but only 9 remain.
                bytes = bytes[..^3];
                break;
            case "not-riff":
                bytes[0] = (byte)'X';
                break;
            case "8-bit":
                BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 8);
                break;
            case "six-channels":
                BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 6);
                break;
            case "odd-frame":
                BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 2);
                // Two 16-bit channels make a 4-byte frame, so 10 bytes hold two and a half; the
                // cut keeps the chunk length true, leaving the frame as the only fault.
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), 10);
                bytes = bytes[..(44 + 10)];
                break;
            case "no-format":
                "junk"u8.CopyTo(bytes.AsSpan(12));
                // Only the RIFF header and the renamed chunk remain.
                bytes = bytes[..36];
                break;
        }

        var error = Assert.Throws<ContentFormatException>(() => WavReader.Read("Ramp", bytes, "sounds/Ramp.wav"));

        Assert.Equal("sounds/Ramp.wav", error.Path);
        Assert.Contains(fragment, error.Problem);
    }
}
