namespace Skidlight.Workshop;

/// <summary>Medians and percentiles of timed samples.</summary>
static class BenchStatistics
{
    /// <summary>The sample below which the share of all samples lie (nearest rank).</summary>
    public static double Percentile(double[] samples, double share)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The middle sample.</summary>
    public static double Median(double[] samples) => Percentile(samples, 0.5);
}
