namespace Skidlight.Game.Tests.play.endless;

/// <summary>How long the frames of a seeded twelve-floor climb take; run on demand in Release, it prints and asserts nothing of speed.</summary>
public sealed class EndlessFrameMeasure(ITestOutputHelper output)
{
    const int Repeats = 3;

    [Fact(Explicit = true)]
    public void The_frames_of_a_seeded_twelve_floor_climb()
    {
        using (var warm = new EndlessRun(seed: 11).Start())
            Assert.True(warm.ClimbTo(12, maxSeconds: 600));
        // The same seeded climb, frame for frame, several times: a frame's best time drops what other work on
        // the machine and the collector added to it, and its worst keeps them.
        var runs = new List<List<double>>();
        for (var r = 0; r < Repeats; r++)
        {
            using var run = new EndlessRun(seed: 11).Start();
            Assert.True(run.ClimbTo(12, maxSeconds: 600));
            runs.Add(run.FrameMs);
        }
        // A seeded climb is the same frame for frame, so the runs line up.
        Assert.All(runs, r => Assert.Equal(runs[0].Count, r.Count));
        var frames = runs[0].Count;
        var best = Enumerable.Range(0, frames).Select(i => runs.Min(r => r[i])).ToList();
        var slowest = best.IndexOf(best.Max());
        output.WriteLine($"frames per climb: {frames}");
        output.WriteLine($"slowest frame, best of {Repeats}: {best[slowest]:0.00} ms (frame {slowest})");
        output.WriteLine($"frames over 8 ms, best of {Repeats}: {best.Count(ms => ms > 8)}");
        output.WriteLine($"slowest frame of any climb: {runs.Max(r => r.Max()):0.00} ms");
        output.WriteLine($"mean frame: {best.Average():0.000} ms");
    }
}
