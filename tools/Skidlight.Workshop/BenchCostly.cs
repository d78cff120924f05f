using System.Diagnostics;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>The dearest levels that a stranger may publish: each packed with one costly kind up to what the level check lets in, and a mix.</summary>
/// <remarks>
/// The hero waits in a walled pocket at the upper left, so that nothing ends the level while its devices run:
/// every arrow flies and lands, every bat and ladder moves, every eye watches.
/// </remarks>
static class BenchCostly
{
    const int Side = 30;
    const int WarmUpFrames = 240;
    const int SampleFrames = 600;
    const int Rounds = 5;

    // The spawn point and the gate.
    const int Fixed = 2;

    // Each at its dearest: the shortest delay, the highest speed, the longest ladder, no rests.
    static readonly (char Mark, string Kind, string Legend, double[] Values)[] Dear =
    [
        ('a', "ArrowTrap", "a = ArrowTrap 0.1 50", [0.1, 50]),
        ('L', "Ladder", "L = Ladder 32 Up 50 0", [32, 2, 50, 0]),
        ('b', "Bat", "b = Bat Horizontal Left 50 0", [1, 0, 50, 0]),
        ('P', "PuffyTrap", "P = PuffyTrap 0 0", [0, 0]),
        ('e', "Eye", "e = Eye 50 0 0 0 0", [50, 0, 0, 0, 0]),
    ];

    /// <summary>Measures each level's frames in a session of their own and prints the dearest one's 99th percentile against the benchmark's 2 ms.</summary>
    public static void Run(string dataFolder, BenchReport report)
    {
        using var bench = new BenchLevel(dataFolder);
        var worst = 0.0;
        var worstName = "";
        foreach (var (name, kinds) in Levels())
        {
            var record = Record(kinds);
            if (LevelCheck.Fault(record) is { } fault)
            {
                report.Failed("the dearest levels the check lets in", $"{name} is refused: {fault}");
                return;
            }
            bench.Enter(record);
            for (var i = 0; i < WarmUpFrames; i++)
                bench.Play();
            var (p99, slowest, shots) = BestPercentile(bench);
            if (!bench.HeroAlive)
            {
                report.Failed("the dearest levels the check lets in", $"the hero died on {name}");
                return;
            }
            // A trap that has fallen silent costs nothing: the figure counts only while the traps fire every two seconds.
            var traps = BattleObjManager.Instance.arrowTraps.Count;
            if (traps > 0 && shots < traps * SampleFrames / 120)
            {
                report.Failed(
                    "the dearest levels the check lets in",
                    $"{shots} arrows flew from {traps} traps on {name}"
                );
                return;
            }
            bench.Leave();
            report.Note(
                $"frame without drawing, {name}",
                $"99th percentile {p99:0.000} ms, slowest {slowest:0.000} ms"
            );
            if (p99 > worst)
                (worst, worstName) = (p99, name);
        }
        report.Under($"the dearest level the check lets in ({worstName}): 99th percentile", worst, 2, "ms");
    }

    static IEnumerable<(string Name, (char Mark, string Legend, int Count)[] Kinds)> Levels()
    {
        var budget = LevelCheck.CostLimit - Fixed;
        foreach (var (mark, kind, legend, values) in Dear.Where(d => d.Kind != "Eye"))
        {
            var count = budget / LevelCheck.Cost(kind, values);
            yield return ($"{count} {kind}", [(mark, legend, count)]);
        }
        // Every costly kind at once: the eyes at the maker's own limit, the rest of the budget shared out.
        var shared = Dear.Where(d => d.Kind != "Eye").ToArray();
        var share = (budget - BuildingCreator.EyeLimit * Cost("Eye")) / shared.Length;
        (string Kind, int Count)[] mix =
        [
            ("Eye", BuildingCreator.EyeLimit),
            .. shared.Select(d => (d.Kind, share / Cost(d.Kind))),
        ];
        yield return (
            "a mix of " + string.Join(", ", mix.Select(m => $"{m.Count} {m.Kind}")),
            [.. mix.Select(m => Dear.Single(d => d.Kind == m.Kind)).Zip(mix, (d, m) => (d.Mark, d.Legend, m.Count))]
        );
    }

    static int Cost(string kind) => LevelCheck.Cost(kind, Dear.Single(d => d.Kind == kind).Values);

    // Rounds of frames, of which the lowest 99th percentile counts: other work on the machine only ever adds time.
    // Also the arrows fired in that round: a bullet that shows again has been shot again.
    static (double P99, double Slowest, int Shots) BestPercentile(BenchLevel bench)
    {
        var best = (P99: double.MaxValue, Slowest: 0.0, Shots: 0);
        var times = new double[SampleFrames];
        var arrows = BattleObjManager.Instance.arrowTraps;
        var flying = new bool[arrows.Count];
        for (var round = 0; round < Rounds; round++)
        {
            var shots = 0;
            for (var i = 0; i < times.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                bench.Play();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                for (var a = 0; a < arrows.Count; a++)
                {
                    var now = arrows[a].sr is { Enabled: true };
                    if (now && !flying[a])
                        shots++;
                    flying[a] = now;
                }
            }
            var p99 = BenchStatistics.Percentile(times, 0.99);
            if (p99 < best.P99)
                best = (p99, times.Max(), shots);
        }
        return best;
    }

    /// <summary>A 30 x 30 level walled round, the kinds laid out in turn row by row below the hero's pocket.</summary>
    static PrefabMapData Record((char Mark, string Legend, int Count)[] kinds)
    {
        var queue = new Queue<char>(kinds.SelectMany(k => Enumerable.Repeat(k.Mark, k.Count)));
        var rows = new char[Side][];
        for (var r = 0; r < Side; r++)
        {
            rows[r] = new char[Side];
            for (var x = 0; x < Side; x++)
            {
                var edge = r == 0 || x == 0 || r == Side - 1 || x == Side - 1;
                rows[r][x] =
                    edge ? '#'
                    : r > 4 && queue.TryDequeue(out var c) ? c
                    : '.';
            }
        }
        if (queue.Count > 0)
            throw new InvalidOperationException("The costly level has more objects than cells.");
        rows[1][1] = 'S';
        rows[1][2] = rows[2][2] = rows[3][1] = rows[3][2] = '#';
        rows[1][Side - 2] = 'G';
        var text = string.Join(
            '\n',
            [
                "chunk Costly",
                "map",
                .. rows.Select(r => new string(r)),
                "",
                "legend",
                .. kinds.Select(k => k.Legend),
                "",
            ]
        );
        var errors = new List<LevelSourceError>();
        return LevelSourceReader.Read("costly.txt", text, errors)?.Record
            ?? throw new InvalidOperationException(string.Join("\n", errors));
    }
}
