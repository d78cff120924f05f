using System.Globalization;
using System.Text.RegularExpressions;

namespace Skidlight.Workshop.Campaign;

/// <summary>The workshop's proof: every numbered, work, reward and server level won by its stored solution.</summary>
public static partial class ProveCommand
{
    /// <summary>Proves the levels of the sources; 0 when all pass, 1 when any fails or has no solution.</summary>
    /// <param name="builtData">A built data folder, for everything but the levels.</param>
    /// <param name="sources">The level sources; every numbered level among them is proved.</param>
    /// <param name="only">When not empty, the level numbers to prove.</param>
    public static int Run(
        string builtData,
        IReadOnlyList<(string File, string Text)> sources,
        IReadOnlyCollection<int> only,
        TextWriter log
    )
    {
        var failed = new List<string>();
        var proved = 0;
        // The campaign's levels share the batch files and are proved together. The server's levels are
        // numbered by their place in their own lists, so each is proved by itself, beside the campaign (which
        // the game needs to start) under a number that no campaign level uses.
        var campaign = sources.Where(s => !IsServer(s.File)).ToArray();
        var groups = new List<(string File, string Text)[]> { campaign };
        if (only.Count == 0)
            groups.AddRange(
                sources
                    .Where(s => IsServer(s.File))
                    .Select(s =>
                        campaign.Append((s.File, LevelLine().Replace(s.Text, "level " + SpareNumber, 1))).ToArray()
                    )
            );
        foreach (var group in groups)
        {
            var levels = LevelFiles
                .Numbered(group)
                .Where(l => group == campaign ? only.Count == 0 || only.Contains(l.Number) : IsServer(l.File))
                .ToList();
            if (levels.Count == 0)
                continue;
            using var prover = new Prover(builtData, group);
            foreach (var level in levels)
            {
                var name = IsServer(level.File) ? level.File : level.Number.ToString(CultureInfo.InvariantCulture);
                proved++;
                if (level.Solution.Length == 0)
                {
                    log.WriteLine($"level {name}: FAILED, {level.File} stores no solution");
                    failed.Add(name);
                    continue;
                }
                var bad = false;
                foreach (var result in prover.Prove(level.Number, level.Solution))
                {
                    log.WriteLine((result.Passed ? "" : "FAILED ") + result);
                    if (!result.Passed && result.Trace.Length > 0)
                        log.WriteLine("  rested before each swipe: " + result.Trace);
                    bad |= !result.Passed;
                }
                if (bad)
                    failed.Add(name);
            }
        }
        log.WriteLine(
            failed.Count == 0
                ? $"proved {proved} levels"
                : $"{failed.Count} of {proved} levels failed: {string.Join(", ", failed)}"
        );
        return failed.Count == 0 ? 0 : 1;
    }

    // Above every campaign and reward level, so that it lands in the batch file of the special levels.
    const int SpareNumber = 9000;

    [GeneratedRegex(@"^level\s+\d+", RegexOptions.Multiline)]
    private static partial Regex LevelLine();

    static bool IsServer(string file) => file.Replace('\\', '/').Contains("content/server/", StringComparison.Ordinal);

    /// <summary>Proves the repository's own levels.</summary>
    public static int Run(string builtData, string repository, IReadOnlyCollection<int> only, TextWriter log) =>
        Run(builtData, LevelFiles.Sources(repository), only, log);
}
