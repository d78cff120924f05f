namespace Skidlight.ContentBuilder;

/// <summary>The shape of an oscillator.</summary>
public enum Waveform
{
    /// <summary>A pulse whose duty sets its hollowness.</summary>
    Square,

    /// <summary>Soft and flute-like; the usual bass.</summary>
    Triangle,

    /// <summary>Bright and buzzy.</summary>
    Saw,

    /// <summary>Random levels held for a time that the pitch sets; drums and hiss.</summary>
    Noise,

    /// <summary>Pure.</summary>
    Sine,
}

/// <summary>How a note rises and falls, in seconds, with the sustain as a level in [0, 1].</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release);

/// <summary>A voice of the score: waveform, envelope, volume, and a pitch slide over each note.</summary>
public sealed record Instrument(
    string Name,
    Waveform Wave,
    Envelope Envelope,
    double Volume,
    double Duty,
    double Slide,
    double Pitch
);

/// <summary>One note: when it starts and how long it is held, in seconds, at a frequency in hertz.</summary>
public readonly record struct ScoreNote(
    double Start,
    double Length,
    double Frequency,
    Instrument Instrument,
    double Volume
);

/// <summary>A parsed score: its notes, its overall volume, and for music that loops the length of one pass in seconds.</summary>
/// <remarks>A looping score renders exactly one pass, and notes that ring past its end wrap round to its start.</remarks>
public sealed record Score(string Name, double Volume, IReadOnlyList<ScoreNote> Notes, double? LoopLength = null);
