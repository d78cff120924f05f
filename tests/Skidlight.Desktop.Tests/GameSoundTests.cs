using System.Security.Cryptography;
using Skidlight.Desktop;
using Skidlight.Engine;

namespace Skidlight.Desktop.Tests;

/// <summary>The game's built music and effects, as the program ships them in its data folder.</summary>
public sealed class GameSoundTests
{
    // The loudest volumes a player starts with: half music without a record, three quarters for effects.
    const float MusicVolume = 0.5f;
    const float EffectVolume = 0.75f;
    const float LongestEffectSeconds = 1f;

    static readonly string[] Effects =
    [
        "BtnClick",
        "PopUp",
        "Tips",
        "Upgrade",
        "Buy",
        "TurnplateClick",
        "1_star",
        "2_star",
        "3_star",
        "GetBean",
        "GetCoin",
        "Barrier",
        "BarrierSolid_on",
        "BarrierSolid_off",
        "Spring",
        "Ladder",
        "TouchWallPre",
        "TouchWall",
        "LvlBegin",
        "Death",
        "Resurrect",
        "Eye_Start",
        "Eye_End",
        "ToggleSting_on",
        "ToggleSting_off",
        "Puffy_attack",
        "Puffy_off",
        "Puffy_Shrink",
        "Trap00_On",
        "StarHitEffect",
        "FinishHitEffect",
        "ArrowHitEffect",
    ];

    static string SoundFolder => Path.Combine(AppContext.BaseDirectory, "data", ContentLoader.SoundFolder);

    static AudioClip Load(string name) => WavReader.ReadFile(name, Path.Combine(SoundFolder, name + ".wav"));

    static float LargestStep(ReadOnlySpan<float> samples, int stride = 1)
    {
        var largest = 0f;
        for (var i = stride; i < samples.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - stride]));
        return largest;
    }

    static void Report(string line) => TestContext.Current.TestOutputHelper?.WriteLine(line);

    [Theory]
    [InlineData("MainBGM")]
    [InlineData("LvlBGM")]
    public void A_tune_lasts_half_a_minute_and_runs_over_its_seam_as_smoothly_as_inside(string name)
    {
        var tune = Load(name);

        var seam = MathF.Abs(tune.Samples[0] - tune.Samples[^1]);
        var inside = LargestStep(tune.Samples);
        var peak = tune.Samples.Max(MathF.Abs);
        Report(
            $"{name}: {tune.Length:0.000} s, peak {peak:0.000}, seam step {seam:0.0000}, largest inside {inside:0.0000}"
        );
        Assert.True(tune.Length >= 30, $"{name} lasts {tune.Length} s");
        Assert.True(seam <= inside, $"{name} jumps {seam} at the seam, {inside} at most inside");
        Assert.True(peak < 1);
    }

    [Fact]
    public void Every_named_effect_is_built_short_and_silent_at_both_edges()
    {
        var missing = Effects.Where(e => !File.Exists(Path.Combine(SoundFolder, e + ".wav"))).ToList();
        Assert.Empty(missing);
        foreach (var name in Effects)
        {
            var clip = Load(name);
            var s = clip.Samples;
            Report($"{name}: {clip.Length:0.000} s, peak {s.Max(MathF.Abs):0.000}");
            Assert.InRange(clip.Length, 0.01f, LongestEffectSeconds);
            Assert.True(s.Max(MathF.Abs) < 1, name);
            // A sound that starts or stops away from zero clicks, however quiet it is.
            Assert.True(MathF.Abs(s[0]) < 1e-3f && MathF.Abs(s[^1]) < 1e-3f, name);
        }
        // Each name has a sound of its own rather than a copy of another's.
        var sounds = Effects.Select(e =>
            Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(SoundFolder, e + ".wav"))))
        );
        Assert.Equal(Effects.Length, sounds.Distinct().Count());
    }

    [Fact]
    public void A_level_of_music_with_bursts_of_effects_mixes_below_full_scale_and_without_a_click()
    {
        const int Rate = AudioOutput.SampleRate;
        // The device asks for blocks of about this many frames; commands land between blocks.
        const int Block = 512;
        var mixer = new Mixer(Rate);
        var music = Load("LvlBGM");
        // Loudest moment of the tune, in output frames, so that one burst lands on it.
        var loudest = Array.IndexOf(music.Samples, music.Samples.MaxBy(MathF.Abs)) * (double)Rate / music.SampleRate;
        var bursts = new List<(double At, string Clip, float Pitch)>();
        foreach (var start in new[] { loudest / Rate - 0.2, 12.3, 31.8, 44.0 })
        {
            // A slide over ten beans, a cell every 33 ms, climbing as the game climbs them, into a wall.
            for (var b = 0; b < 10; b++)
                bursts.Add((start + b * 0.033, "GetBean", MathF.Pow(2, 0.35f * b / 12)));
            bursts.Add((start + 0.1, "GetCoin", 1));
            bursts.Add((start + 0.15, "StarHitEffect", 1));
            bursts.Add((start + 0.28, "TouchWallPre", 1));
            bursts.Add((start + 0.33, "TouchWall", 1));
            bursts.Add((start + 0.33, "Barrier", 1));
        }
        bursts.Add((50.0, "Death", 1));
        bursts.Add((50.2, "BtnClick", 1));
        bursts.Add((51.0, "Resurrect", 1));
        bursts.Add((55.0, "FinishHitEffect", 1));
        bursts.Add((55.0, "PopUp", 1));
        bursts.Add((55.3, "3_star", 1));
        bursts.Sort((a, b) => a.At.CompareTo(b.At));
        var clips = bursts.Select(b => b.Clip).Distinct().ToDictionary(c => c, Load);

        // Seventy seconds: more than two passes of the tune, so the mix crosses its seam twice.
        var output = new float[70 * Rate * Mixer.Channels];
        mixer.Apply(new SoundCommand(SoundCommandKind.Play, 1, music, MusicVolume, Loop: true));
        var next = 0;
        var voice = 2;
        for (var frame = 0; frame < output.Length / Mixer.Channels; frame += Block)
        {
            for (; next < bursts.Count && bursts[next].At * Rate <= frame; next++)
                mixer.Apply(
                    new SoundCommand(
                        SoundCommandKind.Play,
                        voice++,
                        clips[bursts[next].Clip],
                        EffectVolume,
                        bursts[next].Pitch
                    )
                );
            mixer.Mix(
                output.AsSpan(
                    frame * Mixer.Channels,
                    Math.Min(Block, output.Length / Mixer.Channels - frame) * Mixer.Channels
                )
            );
        }

        var peak = output.Max(MathF.Abs);
        var largest = LargestStep(output, Mixer.Channels);
        var pass = music.Length * Rate;
        var seams = Enumerable.Range(1, 2).Select(n => (int)(n * pass)).ToList();
        var atSeams = seams.Max(s =>
            LargestStep(output.AsSpan((s - 48) * Mixer.Channels, 96 * Mixer.Channels), Mixer.Channels)
        );
        Report(
            $"mix: peak {peak:0.000}, largest step {largest:0.0000}, largest step within 1 ms of a seam {atSeams:0.0000}"
        );
        // The mixer clamps at full scale, so a peak below it means nothing was cut off.
        Assert.True(peak < 1, $"the mix peaks at {peak}");
        Assert.True(atSeams <= largest);
    }
}
