/*
 * Checks the way from score text to sound: ScoreParser.Parse turns the text into notes with start,
 * length and frequency in seconds and hertz, and Synth.Render turns those into samples. Tests of
 * notation read the parsed notes directly. Tests of sound measure the samples instead, by counting
 * zero crossings, averaging, finding peaks or comparing neighbours. The last test expects broken
 * scores to throw with a line number.
 */
using Skidlight.ContentBuilder;

namespace Skidlight.Tools.Tests;

public sealed class SynthTests
{
    [Fact]
    public void A_held_note_sounds_at_its_pitch_for_its_length_and_fades_in_and_out()
    {
        // At 60 beats a minute a quarter note lasts a second; the release adds 50 ms.
        var score = ScoreParser.Parse(
            "a.txt",
            "tempo 60\ninstrument tone wave=sine adsr=0.01,0,1,0.05\ntrack tone\na4/4\n"
        );

        var samples = Synth.Render(score);

        Assert.InRange(samples.Length / (double)Synth.SampleRate, 1.049, 1.052);
        // Covers 0.25 s to 0.75 s, well clear of the fade at either end.
        var middle = samples.AsSpan(Synth.SampleRate / 4, Synth.SampleRate / 2);
        // A sine rises through zero once per period, so half a second at 440 Hz gives about 220
        // rises, and twice the count is the pitch. One rise more or less at the edges shifts the
        // result by 2, which the range allows.
        var rises = 0;
        for (var i = 1; i < middle.Length; i++)
            if (middle[i - 1] < 0 && middle[i] >= 0)
                rises++;
        Assert.InRange(rises * 2, 438, 442);
        Assert.True(samples.Max(MathF.Abs) <= 1f);
        Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f);
        // Within the first and last 2 ms no sample jumps further than a sine at that pitch moves in one step.
        var edge = Synth.SampleRate / 500;
        // This is the steepest slope of a full-scale sine, about 0.063 per sample at 44100 samples
        // a second. A larger jump at either end would be heard as a click.
        var steadyStep = 2 * MathF.PI * 440 / Synth.SampleRate;
        for (var i = 1; i < edge; i++)
        {
            Assert.True(MathF.Abs(samples[i] - samples[i - 1]) <= steadyStep);
            Assert.True(MathF.Abs(samples[^i] - samples[^(i + 1)]) <= steadyStep);
        }
    }

    [Theory]
    [InlineData(0.125)]
    [InlineData(0.25)]
    [InlineData(0.5)]
    public void A_pulse_of_any_duty_swings_around_silence(double duty)
    {
        // The invariant culture keeps the decimal point; a culture with a decimal comma would
        // write 0,25 into the score.
        var score = ScoreParser.Parse(
            "p.txt",
            $"tempo 60\ninstrument p wave=square duty={duty.ToString(System.Globalization.CultureInfo.InvariantCulture)} adsr=0.01,0,1,0.05\ntrack p\na4/4\n"
        );

        var samples = Synth.Render(score);

        var held = samples.AsSpan(Synth.SampleRate / 4, Synth.SampleRate / 2).ToArray();
        // A plain pulse between 1 and -1 with a duty of 0.25 would average 0.25 - 0.75 = -0.5, so
        // a mean near zero shows that the offset is taken out. The half second holds 220 whole
        // periods, so cut-off ones hardly weigh in.
        Assert.InRange(held.Average(), -0.005, 0.005);
    }

    [Fact]
    public void A_loud_chord_is_scaled_below_full_scale_rather_than_clipped()
    {
        var score = ScoreParser.Parse(
            "loud.txt",
            """
            tempo 120
            volume 3
            instrument buzz wave=saw adsr=0,0,1,0.01 volume=4
            track buzz
            c4/2
            track buzz
            e4/2
            track buzz
            g4/2
            """
        );

        var peak = Synth.Render(score).Max(MathF.Abs);

        // The bound holds from both sides: the peak must reach the ceiling, not merely stay under
        // it.
        Assert.InRange(peak, Synth.Ceiling - 1e-4, Synth.Ceiling + 1e-4);
    }

    [Fact]
    public void Note_names_lengths_rests_and_drums_place_notes_in_time()
    {
        var score = ScoreParser.Parse(
            "beat.txt",
            """
            tempo 120
            instrument lead wave=square
            instrument kick wave=sine pitch=c2 slide=-12
            track lead volume=0.5
            c#5/8 r eb5/4. | a4
            drums
            kick/2 kick
            """
        );

        var lead = score.Notes.Where(n => n.Instrument.Name == "lead").ToList();
        // At tempo 120 a quarter lasts 0.5 s. The first eighth takes 0.25 s, and the rest keeps
        // that length, so eb5 starts at 0.5. Its dotted quarter lasts 0.75 s, which puts a4 at
        // 1.25. The a4 inherits the quarter but not the dot, and the bar line takes no time.
        Assert.Equal([0, 0.5, 1.25], lead.Select(n => n.Start));
        Assert.Equal([0.25, 0.75, 0.5], lead.Select(n => n.Length));
        Assert.Equal(554.37, lead[0].Frequency, 2);
        Assert.Equal(622.25, lead[1].Frequency, 2);
        Assert.All(lead, n => Assert.Equal(0.5, n.Volume));
        var kicks = score.Notes.Where(n => n.Instrument.Name == "kick").ToList();
        // The drums start at zero beside the lead track and not after it; the half note puts the
        // second kick at 1 s.
        Assert.Equal([0, 1], kicks.Select(n => n.Start));
        // The frequency is that of c2, where the note starts; the slide of -12 does not change it.
        Assert.All(kicks, n => Assert.Equal(65.41, n.Frequency, 2));
    }

    [Fact]
    public void A_loop_is_one_pass_long_and_what_rings_past_its_end_sounds_at_its_start()
    {
        // A note that ends on the last beat, with a release of 0.2 s that rings on past the end of the pass.
        const string Tune = "instrument tone wave=sine adsr=0.002,0,1,0.2\ntrack tone\nr/2 r/4 a4/4\n";
        // The rests take 1.5 s and the note 0.5 s, so the plain render runs to about 2.2 s with
        // its release, while the loop stays at 2 s.
        var plain = Synth.Render(ScoreParser.Parse("plain.txt", "tempo 120\n" + Tune));
        var score = ScoreParser.Parse("loop.txt", "tempo 120\nloop\n" + Tune);

        var loop = Synth.Render(score);

        Assert.Equal(2.0, score.LoopLength);
        Assert.Equal(2 * Synth.SampleRate, loop.Length);
        // Played twice in a row, the pass sounds as the plain render does: the tail lies over the start.
        for (var i = 0; i < plain.Length - loop.Length; i++)
            Assert.Equal(plain[i] + plain[loop.Length + i], loop[i], 1e-6f);
        // The tune opens with a rest, so anything loud in the first tenth of a second can only be
        // the tail of the last note.
        Assert.True(loop.AsSpan(0, Synth.SampleRate / 10).ToArray().Max(MathF.Abs) > 0.3f);
        // Finds the largest step between neighbours inside the loop; the step from the last sample
        // back to the first may not exceed it, or the seam would click.
        var inner = 0f;
        for (var i = 1; i < loop.Length; i++)
            inner = MathF.Max(inner, MathF.Abs(loop[i] - loop[i - 1]));
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= inner);
    }

    [Fact]
    public void A_repeated_passage_plays_again_right_after_itself()
    {
        var score = ScoreParser.Parse(
            "run.txt",
            "tempo 120\ninstrument k wave=triangle\ntrack k\n[ c5/8 e5\n]x3 g5/4\n"
        );

        // The two eighths in the brackets last 0.5 s, so three passes fill 1.5 s and g5 follows at
        // once. The passage may run over a line end, and e5 keeps the eighth of the note before
        // it.
        Assert.Equal([0, 0.25, 0.5, 0.75, 1, 1.25, 1.5], score.Notes.Select(n => n.Start));
        Assert.Equal(783.99, score.Notes[^1].Frequency, 2);
        Assert.Equal([0.25, 0.25, 0.25, 0.25, 0.25, 0.25, 0.5], score.Notes.Select(n => n.Length));
    }

    [Theory]
    [InlineData("tempo 120\ninstrument k\ntrack k\nc4 ]x2\n", 4, "closes no '['")]
    [InlineData("tempo 120\ninstrument k\ntrack k\n[ c4\n", 3, "no closing")]
    [InlineData("tempo 120\nloop\ninstrument k\ntrack k\nc4/1\ntrack k\nc4/2\n", 6, "ends together")]
    [InlineData("tempo 120\ntrack lead\nc4\n", 2, "'lead' is not one")]
    [InlineData("tempo 120\ninstrument k wave=noise\ndrums\nk snare\n", 4, "the drum 'snare'")]
    [InlineData("tempo 120\ninstrument k wave=organ\n", 2, "not a waveform")]
    [InlineData("tempo 120\ninstrument k\ntrack k\nh4\n", 4, "not a pitch")]
    [InlineData("tempo 120\ninstrument k\ntrack k\nc4/8/8\n", 4, "not a note")]
    [InlineData("tempo 120\ninstrument k\ntrack k\nc4/3\n", 4, "a length is")]
    [InlineData("tempo 120\ninstrument k adsr=1,2\n", 2, "adsr=")]
    [InlineData("instrument k\ntrack k\nc4\n", 0, "no tempo")]
    public void A_score_fault_is_reported_with_its_line(string text, int line, string fragment)
    {
        var error = Assert.Throws<ContentError>(() => ScoreParser.Parse("content/sounds/x.txt", text));

        Assert.Equal(line, error.Line);
        Assert.Contains(fragment, error.Problem);
    }
}
