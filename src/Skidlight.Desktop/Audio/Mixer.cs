using Skidlight.Engine;

namespace Skidlight.Desktop;

/// <summary>Mixes the playing voices into interleaved stereo floats, carrying out the engine's sound commands.</summary>
/// <remarks>
/// Every change of loudness ramps over a few milliseconds, including a voice's start, its stop, its replacement and
/// the natural end of a clip, because a jump in the waveform is heard as a click. Not thread-safe: the caller locks.
/// </remarks>
public sealed class Mixer
{
    /// <summary>Output channels: left and right.</summary>
    public const int Channels = 2;

    /// <summary>How long a change of loudness takes.</summary>
    public const float RampSeconds = 0.005f;

    readonly Dictionary<int, MixerVoice> voices = [];
    readonly List<MixerVoice> playing = [];
    readonly float rampStep;
    readonly int rampFrames;

    /// <summary>Makes a mixer for the output rate.</summary>
    public Mixer(int sampleRate)
    {
        SampleRate = sampleRate;
        rampFrames = Math.Max(1, (int)(RampSeconds * sampleRate));
        rampStep = 1f / rampFrames;
    }

    /// <summary>Output frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>Voices still sounding, fading ones included.</summary>
    public int SoundingVoices => playing.Count;

    /// <summary>Carries out one sound command.</summary>
    public void Apply(in SoundCommand command)
    {
        switch (command.Kind)
        {
            case SoundCommandKind.Play:
                Release(command.Voice);
                if (command.Clip is not { Samples.Length: > 0 } clip)
                    return;
                var voice = new MixerVoice(clip, command.Loop)
                {
                    Id = command.Voice,
                    Target = Volume(command.Volume),
                    Step = Step(clip, command.Pitch),
                };
                voices[command.Voice] = voice;
                playing.Add(voice);
                break;
            case SoundCommandKind.Stop:
                Release(command.Voice);
                break;
            case SoundCommandKind.Adjust:
                if (voices.TryGetValue(command.Voice, out var adjusted))
                {
                    adjusted.Target = Volume(command.Volume);
                    adjusted.Step = Step(adjusted.Clip, command.Pitch);
                }
                break;
            case SoundCommandKind.Pause:
            case SoundCommandKind.Resume:
                if (voices.TryGetValue(command.Voice, out var held))
                    held.Held = command.Kind == SoundCommandKind.Pause;
                break;
        }
    }

    /// <summary>Fills the buffer, interleaved left and right, with the next frames of the mix.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var voice = playing[i];
            MixVoice(voice, output);
            if (voice.Done)
            {
                playing.RemoveAt(i);
                if (voices.TryGetValue(voice.Id, out var named) && named == voice)
                    voices.Remove(voice.Id);
            }
        }
        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1f, 1f);
    }

    void Release(int id)
    {
        if (!voices.Remove(id, out var old))
            return;
        // The old sound fades out beside whatever takes its place.
        old.Target = 0;
        old.Stopping = true;
    }

    void MixVoice(MixerVoice voice, Span<float> output)
    {
        var clip = voice.Clip;
        var samples = clip.Samples;
        var channels = clip.Channels;
        var length = samples.Length / channels;
        var right = channels > 1 ? 1 : 0;
        // A held voice fades out like a stop but keeps its place, and fades back in when resumed.
        var target = voice.Held ? 0 : voice.Target;
        for (var frame = 0; frame < output.Length / Channels; frame++)
        {
            if (voice.Gain != target)
                voice.Gain =
                    voice.Gain < target
                        ? MathF.Min(target, voice.Gain + rampStep)
                        : MathF.Max(target, voice.Gain - rampStep);
            if (voice.Gain <= 0 && voice.Stopping)
            {
                voice.Done = true;
                return;
            }
            if (voice.Gain <= 0 && voice.Held)
                return;
            var index = (int)voice.Position;
            if (index >= length)
            {
                voice.Done = true;
                return;
            }
            var next = index + 1;
            if (next >= length)
                next = voice.Loop ? 0 : index;
            var fraction = (float)(voice.Position - index);
            var gain = voice.Gain;
            if (!voice.Loop)
                gain *= MathF.Min(1f, (float)((length - voice.Position) / (voice.Step * rampFrames)));
            var a = index * channels;
            var b = next * channels;
            output[frame * 2] += Lerp(samples[a], samples[b], fraction) * gain;
            output[frame * 2 + 1] += Lerp(samples[a + right], samples[b + right], fraction) * gain;
            voice.Position += voice.Step;
            if (voice.Loop && voice.Position >= length)
                voice.Position %= length;
        }
    }

    double Step(AudioClip clip, float pitch) => Math.Clamp(pitch, 0.05f, 8f) * clip.SampleRate / (double)SampleRate;

    static float Volume(float volume) => MathF.Max(0, volume);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
