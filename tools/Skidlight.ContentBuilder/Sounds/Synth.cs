namespace Skidlight.ContentBuilder;

/// <summary>Renders a score to mono samples: one oscillator and envelope per note, mixed and kept below full scale.</summary>
public static class Synth
{
    /// <summary>Samples a second of every rendered sound.</summary>
    public const int SampleRate = 44100;

    /// <summary>The loudest a sample may be after mixing, about 1 dB below full scale, so that the mixer has room too.</summary>
    public const double Ceiling = 0.89;

    /// <summary>The shortest rise and fall of a note, however the score sets them: any shorter and the edge clicks.</summary>
    public const double MinAttack = 0.002,
        MinRelease = 0.005;

    /// <summary>Noise draws a new level this many times a second for each hertz of its pitch.</summary>
    public const double NoiseRatePerHertz = 16;

    /// <summary>Renders the score; a mix that would pass the ceiling is scaled down as a whole.</summary>
    /// <remarks>
    /// A looping score renders one pass, and what rings past its end is added at its start, as it sounds when the
    /// pass plays again: the last sample then leads into the first as smoothly as any two inside.
    /// </remarks>
    public static float[] Render(Score score, int sampleRate = SampleRate)
    {
        var end = score.Notes.Max(n => n.Start + n.Length + Math.Max(n.Instrument.Envelope.Release, MinRelease));
        var mix = new double[
            score.LoopLength is { } loop ? (int)Math.Round(loop * sampleRate) : (int)Math.Ceiling(end * sampleRate) + 1
        ];
        for (var i = 0; i < score.Notes.Count; i++)
            Play(score.Notes[i], mix, sampleRate, seed: (uint)i * 2654435761u + 1, wrap: score.LoopLength is not null);
        var peak = 0.0;
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] *= score.Volume;
            peak = Math.Max(peak, Math.Abs(mix[i]));
        }
        var gain = peak > Ceiling ? Ceiling / peak : 1;
        var samples = new float[mix.Length];
        for (var i = 0; i < mix.Length; i++)
            samples[i] = (float)(mix[i] * gain);
        return samples;
    }

    static void Play(ScoreNote note, double[] mix, int rate, uint seed, bool wrap)
    {
        var inst = note.Instrument;
        var env = inst.Envelope with
        {
            Attack = Math.Max(inst.Envelope.Attack, MinAttack),
            Release = Math.Max(inst.Envelope.Release, MinRelease),
        };
        var first = (int)Math.Round(note.Start * rate);
        var count = (int)Math.Ceiling((note.Length + env.Release) * rate);
        double phase = 0,
            noise = 0;
        var random = seed;
        for (var k = 0; k < count && (wrap || first + k < mix.Length); k++)
        {
            var t = k / (double)rate;
            var slid = inst.Slide * Math.Min(t / note.Length, 1);
            var step = note.Frequency * Math.Pow(2, slid / 12) / rate;
            double wave;
            if (inst.Wave == Waveform.Noise)
            {
                // Sample-and-hold noise: a low pitch holds each level longer and rumbles, a high one hisses.
                phase += step * NoiseRatePerHertz;
                if (k == 0 || phase >= 1)
                {
                    phase -= Math.Floor(phase);
                    random ^= random << 13;
                    random ^= random >> 17;
                    random ^= random << 5;
                    noise = random / (double)uint.MaxValue * 2 - 1;
                }
                wave = noise;
            }
            else
            {
                wave = Oscillator(inst.Wave, phase, Math.Min(step, 0.5), inst.Duty);
                phase += step;
                phase -= Math.Floor(phase);
            }
            mix[(first + k) % mix.Length] += wave * Level(env, note.Length, t) * inst.Volume * note.Volume;
        }
    }

    static double Oscillator(Waveform wave, double p, double dt, double duty) =>
        wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => 1 - 4 * Math.Abs(p - 0.5),
            Waveform.Saw => 2 * p - 1 - PolyBlep(p, dt),
            // Softened edges keep high notes from folding back as harsh aliases. A narrow pulse lies mostly low,
            // so its mean is taken away: otherwise every note pushes the speaker aside and a loop starts with a step.
            _ => (p < duty ? 1 : -1) - (2 * duty - 1) + PolyBlep(p, dt) - PolyBlep((p - duty + 1) % 1, dt),
        };

    static double PolyBlep(double p, double dt)
    {
        if (p < dt)
        {
            var x = p / dt;
            return x + x - x * x - 1;
        }
        if (p > 1 - dt)
        {
            var x = (p - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }

    /// <summary>The envelope's level at a time into a note held for the gate.</summary>
    static double Level(Envelope e, double gate, double t)
    {
        double Held(double at) =>
            at < e.Attack ? at / e.Attack
            : at < e.Attack + e.Decay ? 1 - (1 - e.Sustain) * (at - e.Attack) / e.Decay
            : e.Sustain;
        if (t < gate)
            return Held(t);
        var fall = (t - gate) / e.Release;
        return fall >= 1 ? 0 : Held(gate) * (1 - fall);
    }
}
