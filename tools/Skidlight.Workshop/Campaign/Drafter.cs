using System.Text;
using Skidlight.Game;

namespace Skidlight.Workshop.Campaign;

/// <summary>The shapes that the drafting tool knows.</summary>
public enum Family
{
    Rooms,
    Shafts,
    Loops,
    Switchbacks,
    Pockets,
}

/// <summary>Proposes level layouts for a designer to touch up: walls of a family, a door, a gate, beans along the way and three stars.</summary>
/// <remarks>
/// A draft is only kept when the model can win it with every pickup and finds no cell where the hero could
/// rest and never reach the gate again; otherwise the next sub-seed is tried. The same seed gives the same draft.
/// </remarks>
public sealed class Drafter(Family family, int seed, int width = 13, int height = 19)
{
    const int Attempts = 3000;

    /// <summary>The fewest swipes from door to gate that a draft may have.</summary>
    public int MinimumSwipes { get; init; } = 5;

    readonly List<(int, int, int, int)> rooms = [];

    readonly Random random = new(seed * 7919 + (int)family);

    /// <summary>The source text of the draft as level N, or null when no attempt made a sound level.</summary>
    public string? Draft(int number)
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var grid = Walls();
            if (Finish(grid, number, attempt) is { } text)
                return text;
        }
        return null;
    }

    char[,] Walls()
    {
        var g = new char[width, height];
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
            g[x, y] = '#';
        switch (family)
        {
            case Family.Rooms:
                Rooms(g);
                break;
            case Family.Shafts:
                Shafts(g);
                break;
            case Family.Loops:
                Loops(g);
                break;
            case Family.Switchbacks:
                Switchbacks(g);
                break;
            default:
                Pockets(g);
                break;
        }
        // A few lone pillars give the slides places to stop.
        for (var i = 0; i < width * height / 25; i++)
        {
            var (x, y) = (random.Next(2, width - 2), random.Next(2, height - 2));
            if (g[x, y] == '.' && random.NextDouble() < 0.6)
                g[x, y] = '#';
        }
        return g;
    }

    static void Open(char[,] g, int x0, int y0, int x1, int y1)
    {
        for (var x = Math.Max(1, Math.Min(x0, x1)); x <= Math.Min(g.GetLength(0) - 2, Math.Max(x0, x1)); x++)
        for (var y = Math.Max(1, Math.Min(y0, y1)); y <= Math.Min(g.GetLength(1) - 2, Math.Max(y0, y1)); y++)
            g[x, y] = '.';
    }

    // Rooms of 3 to 5 cells joined by one-cell doors along a random tree, with one extra door for a loop.
    void Rooms(char[,] g)
    {
        var cols = Math.Max(2, (width - 1) / 6);
        var rows = Math.Max(2, (height - 1) / 6);
        var cw = (width - 1) / cols;
        var ch = (height - 1) / rows;
        for (var c = 0; c < cols; c++)
        for (var r = 0; r < rows; r++)
        {
            var room = (
                c * cw + 1,
                r * ch + 1,
                c * cw + cw - 1 - random.Next(0, 2),
                r * ch + ch - 1 - random.Next(0, 2)
            );
            rooms.Add(room);
            Open(g, room.Item1, room.Item2, room.Item3, room.Item4);
        }
        var joined = new HashSet<(int, int)> { (0, 0) };
        var doors = 0;
        while (joined.Count < cols * rows || doors < cols * rows)
        {
            var (c, r) = joined.ElementAt(random.Next(joined.Count));
            var (nc, nr) = random.Next(4) switch
            {
                0 => (c + 1, r),
                1 => (c - 1, r),
                2 => (c, r + 1),
                _ => (c, r - 1),
            };
            if (nc < 0 || nr < 0 || nc >= cols || nr >= rows || joined.Contains((nc, nr)) && joined.Count < cols * rows)
                continue;
            joined.Add((nc, nr));
            doors++;
            if (nc != c)
            {
                var x = Math.Max(c, nc) * cw;
                var y = r * ch + 1 + random.Next(0, ch - 2);
                Open(g, x, y, x, y);
            }
            else
            {
                var y = Math.Max(r, nr) * ch;
                var x = c * cw + 1 + random.Next(0, cw - 2);
                Open(g, x, y, x, y);
            }
        }
    }

    // Tall shafts side by side, joined by short passages at changing heights.
    void Shafts(char[,] g)
    {
        var x = 1;
        var shafts = new List<int>();
        while (x < width - 1)
        {
            var w = random.Next(1, 3);
            Open(g, x, 1, x + w - 1, height - 2);
            shafts.Add(x);
            x += w + 1 + random.Next(0, 2);
        }
        for (var i = 0; i + 1 < shafts.Count; i++)
        for (var k = 0; k < 2; k++)
        {
            var y = random.Next(1, height - 1);
            Open(g, shafts[i], y, shafts[i + 1], y);
        }
    }

    // Rooms with a block of hedge in the middle, so that each is a ring, joined by doors.
    void Loops(char[,] g)
    {
        rooms.Clear();
        Rooms(g);
        foreach (var (x0, y0, x1, y1) in rooms)
            if (x1 - x0 >= 2 && y1 - y0 >= 2)
                for (var x = x0 + 1; x < x1; x++)
                for (var y = y0 + 1; y < y1; y++)
                    g[x, y] = '#';
    }

    // Corridors stacked one above the other, each joined to the next at alternating ends.
    void Switchbacks(char[,] g)
    {
        var y = 1;
        var left = random.Next(2) == 0;
        while (y < height - 1)
        {
            var h = random.Next(1, 3);
            Open(g, 1, y, width - 2, Math.Min(height - 2, y + h - 1));
            var next = y + h + 1;
            if (next < height - 1)
            {
                var x = left ? 1 + random.Next(0, 2) : width - 2 - random.Next(0, 2);
                Open(g, x, y + h, x, y + h);
            }
            left = !left;
            y = next;
        }
    }

    // One winding main way with niches off it, one or two cells deep.
    void Pockets(char[,] g)
    {
        var x = 1 + random.Next(0, width - 2);
        var y = 1;
        var vertical = true;
        while (y < height - 2)
        {
            if (vertical)
            {
                var y2 = Math.Min(height - 2, y + random.Next(3, 7));
                Open(g, x, y, x, y2);
                y = y2;
            }
            else
            {
                var x2 = random.Next(1, width - 1);
                Open(g, x, y, x2, y);
                x = x2;
            }
            vertical = !vertical;
        }
        for (var i = 0; i < width * height / 20; i++)
        {
            var (px, py) = (random.Next(1, width - 1), random.Next(1, height - 1));
            if (g[px, py] != '.')
                continue;
            var (dx, dy) = random.Next(4) switch
            {
                0 => (1, 0),
                1 => (-1, 0),
                2 => (0, 1),
                _ => (0, -1),
            };
            var depth = random.Next(1, 3);
            for (var d = 1; d <= depth; d++)
                Open(g, px + dx * d, py + dy * d, px + dx * d, py + dy * d);
        }
    }

    // Places the door, the gate, the beans and the stars; null when the result is not sound.
    string? Finish(char[,] g, int number, int attempt)
    {
        var floors = new List<(int X, int Y)>();
        for (var x = 1; x < width - 1; x++)
        for (var y = 2; y < height - 1; y++)
            if (g[x, y] == '.' && g[x, y - 1] == '.')
                floors.Add((x, y));
        if (floors.Count == 0)
            return null;
        // The door low down, so the hero climbs; he starts in the free cell beneath it.
        var door = floors.OrderBy(f => f.Y * 4 + random.Next(0, 8)).First();
        g[door.X, door.Y] = 'S';
        var map = SlideMap.From(Compile(g, number, ""));
        var solver = new Solver(map);
        var reach = solver.Reach();
        // Most of the drawn floor must be in play, or the draft is a scrap of its family.
        var open = 0;
        foreach (var c in g)
            open += c == '.' ? 1 : 0;
        if (reach.Rests.Count < 8 || reach.Swept.Count < open * 0.4)
            return null;
        // The gate where the hero rests farthest from the start, counted in swipes.
        var gate = reach
            .Rests.Where(r => r.Value >= 3 && r.Key != map.Cell(door.X, door.Y))
            .OrderByDescending(r => r.Value + random.NextDouble())
            .FirstOrDefault();
        if (gate.Key == 0 && gate.Value == 0)
            return null;
        var (gx, gy) = map.At(gate.Key);
        g[gx, gy] = 'G';
        solver = new Solver(SlideMap.From(Compile(g, number, "")));
        if (
            solver.DeadEnds().Count > 0
            || solver.Solve(everything: false) is not { } shortest
            || shortest.Length < MinimumSwipes
        )
            return null;
        var routeCells = RouteCells(solver, shortest);
        // Beans lead the way: every other cell of the shortest route.
        for (var i = 0; i < routeCells.Count - 1; i += 2)
        {
            var (x, y) = map.At(routeCells[i]);
            if (g[x, y] == '.')
                g[x, y] = 'o';
        }
        var onRoute = routeCells.Where(c => g[map.At(c).X, map.At(c).Y] is '.' or 'o').ToList();
        if (onRoute.Count < 4)
            return null;
        foreach (var c in new[] { onRoute[onRoute.Count / 3], onRoute[2 * onRoute.Count / 3] })
            g[map.At(c).X, map.At(c).Y] = '*';
        // The third star waits off the shortest route, where the hero can still slide.
        var routeSet = routeCells.ToHashSet();
        var off = reach.Swept.Where(c => !routeSet.Contains(c) && g[map.At(c).X, map.At(c).Y] == '.').ToList();
        if (off.Count == 0)
            return null;
        var third = off[random.Next(off.Count)];
        g[map.At(third).X, map.At(third).Y] = '*';
        foreach (var c in off.Where(c => Near(map.At(c), map.At(third))).Take(3))
            if (g[map.At(c).X, map.At(c).Y] == '.')
                g[map.At(c).X, map.At(c).Y] = 'c';
        // Floor that no slide ever enters becomes hedge: it changes no slide and only clutters the picture.
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
            if (g[x, y] == '.' && !reach.Swept.Contains(map.Cell(x, y)) && !reach.Rests.ContainsKey(map.Cell(x, y)))
                g[x, y] = '#';
        var final = new Solver(SlideMap.From(Compile(g, number, "")));
        if (final.DeadEnds().Count > 0 || final.Solve() is not { } full)
            return null;
        // Another route as short may pass the third star; then it is not off the way, and the draft goes.
        var text = Text(Trimmed(g), number, full, attempt);
        return LevelMeasure.Of("draft", LevelFiles.Read("draft", text)).StarsOffShortest >= 1 ? text : null;
    }

    static bool Near((int X, int Y) a, (int X, int Y) b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) <= 3;

    static List<int> RouteCells(Solver solver, string swipes)
    {
        var cells = new List<int>();
        var state = solver.Initial();
        foreach (var s in swipes)
        {
            var slide = solver.Move(state, s);
            cells.AddRange(slide.Path);
            state = slide.Next;
        }
        return [.. cells.Distinct()];
    }

    PrefabMapData Compile(char[,] g, int number, string solution) =>
        LevelFiles.Read("draft", Text(g, number, solution, 0)).Record;

    // Rows and columns of hedge alone beyond the one border are cut away, so the level is no larger than its play.
    static char[,] Trimmed(char[,] g)
    {
        var (w, h) = (g.GetLength(0), g.GetLength(1));
        bool Row(int y) => Enumerable.Range(0, w).All(x => g[x, y] == '#');
        bool Column(int x) => Enumerable.Range(0, h).All(y => g[x, y] == '#');
        var (y0, y1, x0, x1) = (0, h - 1, 0, w - 1);
        while (y0 + 1 < y1 && Row(y0) && Row(y0 + 1))
            y0++;
        while (y1 - 1 > y0 && Row(y1) && Row(y1 - 1))
            y1--;
        while (x0 + 1 < x1 && Column(x0) && Column(x0 + 1))
            x0++;
        while (x1 - 1 > x0 && Column(x1) && Column(x1 - 1))
            x1--;
        var t = new char[x1 - x0 + 1, y1 - y0 + 1];
        for (var x = x0; x <= x1; x++)
        for (var y = y0; y <= y1; y++)
            t[x - x0, y - y0] = g[x, y];
        return t;
    }

    string Text(char[,] g, int number, string solution, int attempt)
    {
        var text = new StringBuilder();
        text.AppendLine(
            $"# Level {number}: drafted as {family.ToString().ToLowerInvariant()}, seed {seed} (attempt {attempt})."
        );
        text.AppendLine($"level {number}");
        if (solution.Length > 0)
            text.AppendLine("solution " + string.Join(" ", solution.ToCharArray()));
        text.AppendLine().AppendLine("map");
        for (var y = g.GetLength(1) - 1; y >= 0; y--)
        {
            for (var x = 0; x < g.GetLength(0); x++)
                text.Append(g[x, y]);
            text.AppendLine();
        }
        return text.ToString();
    }
}
