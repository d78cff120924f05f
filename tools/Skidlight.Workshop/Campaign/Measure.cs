using System.Text.RegularExpressions;

namespace Skidlight.Workshop.Campaign;

/// <summary>The figures by which a designer judges a level.</summary>
/// <param name="Shortest">Fewest swipes from the start to the goal, pickups aside; -1 when the model finds no way.</param>
/// <param name="Full">Fewest swipes that win with every bean, coin and star; -1 when none is found.</param>
/// <param name="Stored">Swipes of the stored solution; 0 when there is none.</param>
/// <param name="StoredInModel">Whether the stored solution wins with everything in the model too.</param>
/// <param name="DeadEnds">Cells where the hero can rest and never reach the goal again.</param>
/// <param name="StarsOffShortest">Stars that the shortest route leaves behind.</param>
public sealed record LevelMeasure(
    string Name,
    int Width,
    int Height,
    int Stars,
    int Pickups,
    int Shortest,
    int Full,
    int Stored,
    bool StoredInModel,
    IReadOnlyList<(int X, int Y)> DeadEnds,
    int StarsOffShortest,
    string? FullSolution
)
{
    /// <summary>Beans, coins and stars that no slide passes.</summary>
    public IReadOnlyList<(int X, int Y)> OutOfReach { get; init; } = [];

    /// <summary>Monsters and traps that threaten where the hero starts or comes back.</summary>
    public IReadOnlyList<(int X, int Y)> NearStart { get; init; } = [];

    public override string ToString() =>
        (
            $"{Name}: {Width}x{Height}, {Stars} stars, {Pickups} pickups; shortest {Shortest} swipes, "
            + $"all pickups {Full}, stored {Stored}{(Stored > 0 && !StoredInModel ? " (not a win in the model)" : "")}; {StarsOffShortest} stars off the shortest route; {DeadEnds.Count} dead-end cells"
        )
        + (DeadEnds.Count > 0 ? " at " + string.Join(" ", DeadEnds.Select(d => $"({d.X},{d.Y})")) : "")
        + (OutOfReach.Count > 0 ? "; out of reach: " + string.Join(" ", OutOfReach.Select(d => $"({d.X},{d.Y})")) : "")
        + (
            NearStart.Count > 0
                ? "; hazards by the door or a lantern post: "
                    + string.Join(" ", NearStart.Select(d => $"({d.X},{d.Y})"))
                : ""
        );

    /// <summary>Measures one level of the campaign.</summary>
    public static LevelMeasure Of(string name, Skidlight.Game.LevelSource source)
    {
        var map = SlideMap.From(source.Record);
        var solver = new Solver(map);
        var shortest = solver.Solve(everything: false);
        var full = solver.Solve();
        var starsOff = 0;
        if (shortest is not null && solver.Play(shortest) is { } end)
            starsOff = Enumerable
                .Range(0, map.PickupKinds.Count)
                .Count(p => map.PickupKinds[p] == '*' && (end.Next.Taken[p / 64] & (1UL << (p % 64))) == 0);
        var swept = solver.Reach().Swept;
        var stored = source.Solution;
        var storedWins =
            stored.Length > 0 && solver.Play(stored) is { Won: true } s && s.Next.Count == map.PickupKinds.Count;
        return new(
            name,
            map.Width,
            map.Height,
            map.Stars,
            map.PickupKinds.Count,
            shortest?.Length ?? -1,
            full?.Length ?? -1,
            stored.Length,
            storedWins,
            [.. solver.DeadEnds().Select(map.At)],
            starsOff,
            full
        )
        {
            OutOfReach =
            [
                .. Enumerable
                    .Range(0, map.Width * map.Height)
                    .Where(c => map.Pickup[c] >= 0 && c != map.Start && !Reached(map, swept, c))
                    .Select(map.At),
            ],
            NearStart = NearStartOf(map),
        };
    }

    /// <summary>Monsters and traps that threaten the door or a lantern post, where the hero stands still.</summary>
    /// <remarks>A launcher counts when its arrows cross the cell at any distance, since they fly in from off
    /// screen; spikes, which hurt only where they stand, when they touch the cell; anything else, which moves
    /// or swells, when it stands within two cells.</remarks>
    public static IReadOnlyList<(int X, int Y)> NearStartOf(SlideMap map)
    {
        var rests = map.Checkpoints.Append(map.Start).ToList();
        return
        [
            .. Enumerable
                .Range(0, map.Width * map.Height)
                .Where(c =>
                    map.Pieces[c] == Piece.Hazard
                    && (
                        map.Launchers.TryGetValue(c, out var line)
                            ? rests.Any(s => InLineOfFire(map, c, line, s))
                            : rests.Any(s => Near(map, s, c, map.Spikes.Contains(c) ? 1 : 2))
                    )
                )
                .Select(map.At),
        ];
    }

    static bool InLineOfFire(SlideMap map, int launcher, (int Dx, int Dy) line, int cell)
    {
        var (x, y) = map.At(launcher);
        while (map.Inside(x += line.Dx, y += line.Dy))
        {
            var at = map.Cell(x, y);
            if (at == cell)
                return true;
            if (map.Pieces[at] is Piece.Wall or Piece.Barrier or Piece.Block or Piece.Hazard)
                return false;
        }
        return false;
    }

    static bool Near(SlideMap map, int a, int b, int cells)
    {
        var (ax, ay) = map.At(a);
        var (bx, by) = map.At(b);
        return Math.Max(Math.Abs(ax - bx), Math.Abs(ay - by)) <= cells;
    }

    // A magnet draws pickups from the cells round the hero's way, so with one in the level a neighbour will do.
    static bool Reached(SlideMap map, HashSet<int> swept, int cell)
    {
        if (swept.Contains(cell))
            return true;
        if (map.Magnets.Count == 0)
            return false;
        var (x, y) = map.At(cell);
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
            if (map.Inside(x + dx, y + dy) && swept.Contains(map.Cell(x + dx, y + dy)))
                return true;
        return false;
    }

    /// <summary>Writes the swipes as the source's solution line, in place of any it had.</summary>
    public static string WithSolution(string text, string swipes)
    {
        var line = "solution " + string.Join(" ", swipes.ToCharArray());
        var existing = new Regex(@"^solution\b.*$", RegexOptions.Multiline);
        if (existing.IsMatch(text))
            return existing.Replace(text, line, 1);
        var header = new Regex(@"^(level|chunk) \S+[^\n]*$", RegexOptions.Multiline);
        return header.Replace(text, m => m.Value + "\n" + line, 1);
    }
}
