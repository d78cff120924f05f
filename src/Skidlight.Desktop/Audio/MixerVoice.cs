using Skidlight.Engine;

namespace Skidlight.Desktop;

/// <summary>One sounding clip in the mixer: where it is, how fast it moves and how loud it is on its way to be.</summary>
sealed class MixerVoice(AudioClip clip, bool loop)
{
    public AudioClip Clip { get; } = clip;

    public bool Loop { get; } = loop;

    /// <summary>The voice number that named it; kept so that a finished voice frees its name only if still its own.</summary>
    public int Id { get; init; }

    /// <summary>Position in clip frames, fractional when resampling.</summary>
    public double Position;

    /// <summary>Clip frames per output frame: pitch times the ratio of the rates.</summary>
    public double Step;

    /// <summary>The loudness now, ramping toward the target.</summary>
    public float Gain;

    public float Target;

    public bool Stopping;

    /// <summary>Paused: silent and standing still until resumed.</summary>
    public bool Held;

    public bool Done;
}
