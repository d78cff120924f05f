namespace Skidlight.Engine;

/// <summary>The wall clock that game code reads: a start time that the host or a test sets, plus real frame time.</summary>
/// <remarks>Game code never reads the system clock, so that a seeded run repeats exactly.</remarks>
public sealed class Clock(DateTimeOffset start)
{
    TimeSpan shift;

    /// <summary>The moment the app started.</summary>
    public DateTimeOffset Start { get; } = start;

    /// <summary>Now, as the game sees it.</summary>
    public DateTimeOffset Now => Start + shift + TimeSpan.FromSeconds((App.CurrentOrNull?.Time.RealTime) ?? 0);

    /// <summary>Moves the clock, as when the device sleeps or a test skips a day.</summary>
    public void Advance(TimeSpan by) => shift += by;
}
