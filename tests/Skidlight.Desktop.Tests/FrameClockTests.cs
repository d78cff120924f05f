/*
 * Checks, with made-up nanosecond times, that FrameClock hands out sixty frames a second and
 * limits the catch-up after a stall.
 */
using Skidlight.Desktop;

namespace Skidlight.Desktop.Tests;

public sealed class FrameClockTests
{
    const long Second = 1_000_000_000;

    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(59)]
    [InlineData(30)]
    [InlineData(1000)]
    public void Real_time_gets_exactly_sixty_frames_a_second_whatever_the_loop_rate(int loopsPerSecond)
    {
        var clock = new FrameClock();
        var frames = clock.Advance(0);
        // Each time is worked out from i, so rounding does not add up and the last one is exactly
        // ten seconds.
        for (var i = 1; i <= loopsPerSecond * 10; i++)
            frames += clock.Advance(i * 10 * Second / (loopsPerSecond * 10L));
        // Ten seconds at 60 make 600, and the frame at time zero makes 601.
        Assert.Equal(601, frames);
    }

    [Fact]
    public void After_a_stall_a_few_frames_catch_up_and_the_rest_is_dropped()
    {
        var clock = new FrameClock();
        clock.Advance(0);
        Assert.Equal(clock.MaxCatchUp, clock.Advance(2 * Second));
        // Half a frame later nothing is due, which shows that the backlog was dropped and not
        // postponed.
        Assert.Equal(0, clock.Advance(2 * Second + Second / 120));
        // Second / 60 rounds down, so the extra nanosecond carries the time past the full frame.
        Assert.Equal(1, clock.Advance(2 * Second + Second / 60 + 1));
        Assert.InRange(clock.NanosecondsToNextFrame, Second / 60 - 1, Second / 60 + 1);
    }
}
