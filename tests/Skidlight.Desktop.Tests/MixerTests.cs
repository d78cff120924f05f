using Skidlight.Desktop;
using Skidlight.Engine;

namespace Skidlight.Desktop.Tests;

public sealed class MixerTests
{
    const int Rate = 48000;

    // A constant clip turns any sudden start or stop into a jump of its whole level, which is what a click is.
    static AudioClip Level(int rate, int channels, int frames, params float[] levels)
    {
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = levels[i % channels];
        return new AudioClip("level", rate, channels, samples);
    }

    static float[] Run(Mixer mixer, int frames)
    {
        var buffer = new float[frames * Mixer.Channels];
        mixer.Mix(buffer);
        return buffer;
    }

    static float LargestStep(IEnumerable<float[]> chunks)
    {
        var all = chunks.SelectMany(c => c).ToArray();
        var largest = 0f;
        for (var channel = 0; channel < Mixer.Channels; channel++)
        for (var i = channel + Mixer.Channels; i < all.Length; i += Mixer.Channels)
            largest = MathF.Max(largest, MathF.Abs(all[i] - all[i - Mixer.Channels]));
        return largest;
    }

    [Fact]
    public void Two_voices_mix_with_their_own_pitch_and_loop_and_never_click()
    {
        var mixer = new Mixer(Rate);
        // A short loop at the output rate, and 10 ms of stereo at half the rate played at half pitch: 20 ms.
        mixer.Apply(new SoundCommand(SoundCommandKind.Play, 1, Level(Rate, 1, 100, 0.1f), Loop: true));
        mixer.Apply(new SoundCommand(SoundCommandKind.Play, 2, Level(24000, 2, 240, 0.2f, -0.2f), Pitch: 0.5f));
        var first = Run(mixer, 2000);

        Assert.Equal(0.3f, first[500 * 2], 1e-4f);
        Assert.Equal(-0.1f, first[500 * 2 + 1], 1e-4f);
        // The first voice is the same on both sides, so the difference between them is the second voice alone.
        var framesWithSecond = Enumerable.Range(0, 2000).Count(f => first[f * 2] - first[f * 2 + 1] > 1e-4f);
        Assert.InRange(framesWithSecond, 955, 962);
        Assert.Equal(0.1f, first[1999 * 2], 1e-4f);

        mixer.Apply(new SoundCommand(SoundCommandKind.Adjust, 1, Volume: 0.5f));
        var quieter = Run(mixer, 1000);
        Assert.Equal(0.05f, quieter[999 * 2], 1e-4f);

        mixer.Apply(new SoundCommand(SoundCommandKind.Stop, 1));
        var stopped = Run(mixer, 1000);
        Assert.Equal(0f, stopped[999 * 2]);
        Assert.Equal(0, mixer.SoundingVoices);

        // Both voices ramp in together, so no frame moves by more than their summed level over the ramp's length.
        Assert.True(LargestStep([first, quieter, stopped]) < 0.3f / (Mixer.RampSeconds * Rate) * 1.05f);
        Assert.Equal(0f, first[0], 0.002f);
    }

    [Fact]
    public void Replacing_a_voice_crossfades_and_a_loud_mix_is_clamped()
    {
        var mixer = new Mixer(Rate);
        mixer.Apply(new SoundCommand(SoundCommandKind.Play, 1, Level(Rate, 1, 500, 0.9f), Loop: true));
        mixer.Apply(new SoundCommand(SoundCommandKind.Play, 2, Level(Rate, 1, 500, 0.9f), Loop: true));
        var loud = Run(mixer, 1000);
        Assert.Equal(1f, loud[999 * 2]);

        mixer.Apply(new SoundCommand(SoundCommandKind.Play, 1, Level(Rate, 1, 500, -0.9f), Loop: true));
        var replaced = Run(mixer, 1000);
        Assert.Equal(0f, replaced[999 * 2], 1e-4f);
        Assert.Equal(2, mixer.SoundingVoices);
        Assert.True(LargestStep([loud, replaced]) < 2 * 0.9f / (Mixer.RampSeconds * Rate) * 1.05f);
    }

    [Fact]
    public void A_clip_that_ends_by_itself_fades_out_and_frees_its_voice()
    {
        var mixer = new Mixer(Rate);
        mixer.Apply(new SoundCommand(SoundCommandKind.Play, 7, Level(Rate, 1, 1000, 0.5f)));
        var played = Run(mixer, 1200);
        Assert.Equal(0f, played[1100 * 2]);
        Assert.Equal(0, mixer.SoundingVoices);
        Assert.True(LargestStep([played]) < 0.5f / (Mixer.RampSeconds * Rate) * 1.05f);

        // Adjusting a finished voice changes nothing and starts nothing.
        mixer.Apply(new SoundCommand(SoundCommandKind.Adjust, 7, Volume: 1));
        Assert.All(Run(mixer, 100), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_paused_voice_fades_out_keeps_its_place_and_fades_back_in_where_it_was()
    {
        var mixer = new Mixer(Rate);
        // A rising ramp: the level tells how far into the clip the voice is.
        var samples = Enumerable.Range(0, 4000).Select(i => i / 8000f).ToArray();
        mixer.Apply(new SoundCommand(SoundCommandKind.Play, 3, new AudioClip("ramp", Rate, 1, samples)));
        var before = Run(mixer, 1000);

        mixer.Apply(new SoundCommand(SoundCommandKind.Pause, 3));
        var pausing = Run(mixer, 1000);
        var held = Run(mixer, 1000);
        Assert.All(held, s => Assert.Equal(0f, s));
        Assert.Equal(1, mixer.SoundingVoices);

        mixer.Apply(new SoundCommand(SoundCommandKind.Resume, 3));
        var resumed = Run(mixer, 1000);
        // The pause's fade moved the voice on by one ramp's length, and no more.
        Assert.Equal((1000 + Mixer.RampSeconds * Rate + 500) / 8000f, resumed[500 * 2], 1e-3f);
        Assert.True(LargestStep([before, pausing, held, resumed]) < 0.5f / (Mixer.RampSeconds * Rate) * 1.05f);
    }
}
