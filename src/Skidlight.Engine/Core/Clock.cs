namespace Skidlight.Engine;

/// <summary>The wall clock that game code reads: the device's own clock where the host gives one, else a start time plus the frames run.</summary>
/// <remarks>
/// Game code never reads the system clock itself. A headless run counts its frames from a set start, so that a
/// seeded run repeats exactly; a device's clock goes on through a stall that the frames skip, and through a
/// daylight-saving change, because energy and the daily reset live in the player's own day.
/// </remarks>
public sealed class Clock(DateTimeOffset start, Func<DateTimeOffset>? device = null)
{
    TimeSpan shift;

    /// <summary>The moment the app started.</summary>
    public DateTimeOffset Start { get; } = start;

    /// <summary>Now, as the game sees it.</summary>
    public DateTimeOffset Now =>
        (device?.Invoke() ?? Start + TimeSpan.FromSeconds((App.CurrentOrNull?.Time.RealTime) ?? 0)) + shift;

    /// <summary>Moves the clock, as when the device sleeps or a test skips a day.</summary>
    public void Advance(TimeSpan by) => shift += by;
}
