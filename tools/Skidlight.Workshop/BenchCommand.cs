namespace Skidlight.Workshop;

/// <summary>The workshop's speed check: every figure beside its target; a missed target fails the command.</summary>
static class BenchCommand
{
    /// <summary>Runs the measures and returns 0 when every target is met, 1 otherwise.</summary>
    public static int Run(string dataFolder, string repository, TextWriter output)
    {
        var report = new BenchReport(output);
        BenchPlay.Run(dataFolder, report);
        BenchEndless.Run(dataFolder, report);
        BenchLaunch.Run(repository, report);
        if (report.Missed.Count == 0)
        {
            output.WriteLine("every target met");
            return 0;
        }
        output.WriteLine($"{report.Missed.Count} targets missed: {string.Join("; ", report.Missed)}");
        return 1;
    }
}
