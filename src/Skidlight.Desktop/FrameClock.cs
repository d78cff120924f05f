namespace Skidlight.Desktop;

/// <summary>Counts the engine frames that real time owes: exactly 60 a second, whatever the monitor does.</summary>
/// <remarks>
/// Time is kept in nanoseconds times the frame rate, so that a frame costs a whole number and no rounding drifts.
/// After a stall the clock runs a few frames to catch up and forgets the rest, rather than fast-forwarding the game.
/// </remarks>
public sealed class FrameClock(int framesPerSecond = Engine.App.FramesPerSecond, int maxCatchUp = 4)
{
    const long NanosecondsPerSecond = 1_000_000_000;

    long? last;
    long owed;

    /// <summary>How many frames a single call runs at most.</summary>
    public int MaxCatchUp { get; } = maxCatchUp;

    /// <summary>Takes the current time and returns the frames to run now; the first call owes one frame.</summary>
    public int Advance(long nowNanoseconds)
    {
        if (last is not { } previous)
        {
            last = nowNanoseconds;
            return 1;
        }
        last = nowNanoseconds;
        owed += Math.Max(0, nowNanoseconds - previous) * framesPerSecond;
        var frames = owed / NanosecondsPerSecond;
        owed -= frames * NanosecondsPerSecond;
        if (frames > MaxCatchUp)
        {
            frames = MaxCatchUp;
            owed = 0;
        }
        return (int)frames;
    }

    /// <summary>Nanoseconds until the next frame falls due.</summary>
    public long NanosecondsToNextFrame => (NanosecondsPerSecond - owed + framesPerSecond - 1) / framesPerSecond;
}
