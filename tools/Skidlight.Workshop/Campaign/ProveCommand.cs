namespace Skidlight.Workshop.Campaign;

/// <summary>The workshop's proof: every numbered, work, reward and server level won by its stored solution.</summary>
public static class ProveCommand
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
        var levels = LevelFiles.Numbered(sources).Where(l => only.Count == 0 || only.Contains(l.Number)).ToList();
        var failed = new List<string>();
        using var prover = new Prover(builtData, sources);
        foreach (var level in levels)
        {
            if (level.Solution.Length == 0)
            {
                log.WriteLine($"level {level.Number}: FAILED, {level.File} stores no solution");
                failed.Add(level.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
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
                failed.Add(level.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        log.WriteLine(
            failed.Count == 0
                ? $"proved {levels.Count} levels"
                : $"{failed.Count} of {levels.Count} levels failed: {string.Join(", ", failed)}"
        );
        return failed.Count == 0 ? 0 : 1;
    }

    /// <summary>Proves the repository's own levels.</summary>
    public static int Run(string builtData, string repository, IReadOnlyCollection<int> only, TextWriter log) =>
        Run(builtData, LevelFiles.Sources(repository), only, log);
}
