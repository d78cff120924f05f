namespace Skidlight.Workshop.Load;

/// <summary>Requests, failures and latencies, counted from many clients at once.</summary>
sealed class LoadTally
{
    readonly Lock gate = new();
    readonly List<double> milliseconds = [];

    public int Requests { get; private set; }

    public int Errors { get; private set; }

    public void Add(TimeSpan latency, bool ok)
    {
        lock (gate)
        {
            Requests++;
            if (!ok)
                Errors++;
            milliseconds.Add(latency.TotalMilliseconds);
        }
    }

    /// <summary>The latency below which the share of requests lies.</summary>
    public double Percentile(double share)
    {
        lock (gate)
            return BenchStatistics.Percentile([.. milliseconds], share);
    }
}
