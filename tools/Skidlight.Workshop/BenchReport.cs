using System.Globalization;

namespace Skidlight.Workshop;

/// <summary>The benchmark's figures, each printed beside its target as it is measured.</summary>
sealed class BenchReport(TextWriter output)
{
    readonly List<string> missed = [];

    /// <summary>Targets that a figure missed.</summary>
    public IReadOnlyList<string> Missed => missed;

    /// <summary>Prints a figure that must stay at or under its limit.</summary>
    public void AtMost(string what, double measured, double limit, string unit) =>
        Line(what, measured <= limit, $"{Number(measured)} {unit}", $"<= {Number(limit)} {unit}");

    /// <summary>Prints a figure that must stay under its limit.</summary>
    public void Under(string what, double measured, double limit, string unit) =>
        Line(what, measured < limit, $"{Number(measured)} {unit}", $"< {Number(limit)} {unit}");

    /// <summary>Prints a figure that has no target of its own, for the reader.</summary>
    public void Note(string what, string value) => output.WriteLine($"  {what, -58} {value}");

    /// <summary>Prints a measure that could not be taken, as a miss.</summary>
    public void Failed(string what, string why) => Line(what, false, "not measured", why);

    void Line(string what, bool met, string measured, string target)
    {
        if (!met)
            missed.Add(what);
        output.WriteLine($"{(met ? "ok  " : "MISS")} {what, -58} {measured, 16}   target {target}");
        output.Flush();
    }

    static string Number(double value) =>
        value.ToString(
            Math.Abs(value) >= 100 ? "0"
                : Math.Abs(value) >= 1 ? "0.00"
                : "0.000",
            CultureInfo.InvariantCulture
        );
}
