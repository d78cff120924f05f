namespace Skidlight.Engine;

/// <summary>A sound as samples: mono or stereo floats in [-1, 1], interleaved.</summary>
public sealed class AudioClip(string name, int sampleRate, int channels, float[] samples)
{
    /// <summary>The clip's name, as sources and tables refer to it.</summary>
    public string Name { get; } = name;

    /// <summary>Samples a second per channel.</summary>
    public int SampleRate { get; } = sampleRate;

    /// <summary>1 or 2.</summary>
    public int Channels { get; } = channels;

    /// <summary>The interleaved samples.</summary>
    public float[] Samples { get; } = samples;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>An id that the host uses to cache the clip; unique within the process.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);

    static int nextId;
}

/// <summary>What a sound command asks of the mixer.</summary>
public enum SoundCommandKind
{
    /// <summary>Start a clip on a voice, replacing what the voice played.</summary>
    Play,

    /// <summary>Stop a voice.</summary>
    Stop,

    /// <summary>Change a voice's volume and pitch.</summary>
    Adjust,

    /// <summary>Hold a voice where it is, silent, until it is resumed or stopped.</summary>
    Pause,

    /// <summary>Go on with a held voice from where it was held.</summary>
    Resume,
}

/// <summary>One instruction to the host's mixer.</summary>
public readonly record struct SoundCommand(
    SoundCommandKind Kind,
    int Voice,
    AudioClip? Clip = null,
    float Volume = 1,
    float Pitch = 1,
    bool Loop = false
);

/// <summary>The sound commands of a frame, and the voice numbers that name playing sounds.</summary>
public sealed class SoundQueue
{
    readonly List<SoundCommand> pending = [];
    int nextVoice;

    /// <summary>A new voice number.</summary>
    public int NewVoice() => ++nextVoice;

    /// <summary>Queues a command for the end of the frame.</summary>
    public void Send(SoundCommand command) => pending.Add(command);

    /// <summary>The commands sent so far this frame.</summary>
    public IReadOnlyList<SoundCommand> Pending => pending;

    internal void DrainInto(List<SoundCommand> output)
    {
        output.AddRange(pending);
        pending.Clear();
    }
}
