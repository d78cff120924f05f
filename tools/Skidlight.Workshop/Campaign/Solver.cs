using System.Text;

namespace Skidlight.Workshop.Campaign;

/// <summary>Where the hero rests between swipes in the model, with everything his slides changed.</summary>
public sealed record SlideState(
    int Pos,
    bool Magnet,
    ulong[] Taken,
    (int Cell, Piece Piece, int Detail)[] Changes,
    bool Moved
)
{
    /// <summary>The state with what the solver counts as the same place.</summary>
    public string Key(bool withPickups)
    {
        var key = new StringBuilder().Append(Pos).Append(Magnet ? 'm' : '-');
        if (withPickups)
            foreach (var word in Taken)
                key.Append(word.ToString("x", System.Globalization.CultureInfo.InvariantCulture)).Append(',');
        foreach (var (cell, piece, detail) in Changes)
            key.Append('|').Append(cell).Append((int)piece).Append(':').Append(detail);
        return key.ToString();
    }

    public int Count => Taken.Sum(w => System.Numerics.BitOperations.PopCount(w));
}

/// <summary>The outcome of one swipe in the model.</summary>
public sealed record Slide(SlideState Next, bool Won, bool Died, List<int> Path);

/// <summary>Solves and measures a level in the sliding model.</summary>
public sealed class Solver(SlideMap map)
{
    public const string Swipes = "URDL";

    /// <summary>The most states a search looks at before it gives up.</summary>
    public int Limit { get; init; } = 2_000_000;

    public SlideMap Map => map;

    public SlideState Initial()
    {
        var state = new SlideState(map.Start, false, new ulong[(map.PickupKinds.Count + 63) / 64], [], false);
        var taken = (ulong[])state.Taken.Clone();
        var magnet = Collect(map.Start, false, taken);
        return state with { Taken = taken, Magnet = magnet };
    }

    /// <summary>Slides the hero one swipe from a resting state.</summary>
    public Slide Move(SlideState from, char swipe)
    {
        var changes = from.Changes.ToDictionary(c => c.Cell, c => (c.Piece, c.Detail));
        var taken = (ulong[])from.Taken.Clone();
        var magnet = from.Magnet;
        var moved = from.Moved;
        var path = new List<int>();
        var pos = from.Pos;
        var (dx, dy) = SlideMap.Step(swipe);
        var turns = new Queue<(int, int)>();
        Piece PieceAt(int c) => changes.TryGetValue(c, out var o) ? o.Piece : map.Pieces[c];
        int DetailAt(int c) => changes.TryGetValue(c, out var o) ? o.Detail : map.Detail[c];
        Slide Done(bool won, bool died) =>
            new(
                new SlideState(
                    pos,
                    magnet,
                    taken,
                    [.. changes.OrderBy(c => c.Key).Select(c => (c.Key, c.Value.Piece, c.Value.Detail))],
                    moved
                ),
                won,
                died,
                path
            );
        var steps = 0;
        while (true)
        {
            while (true)
            {
                if (++steps > 4 * map.Width * map.Height)
                    return Done(false, false);
                var (x, y) = map.At(pos);
                if (!map.Inside(x + dx, y + dy))
                    break;
                var next = map.Cell(x + dx, y + dy);
                var piece = PieceAt(next);
                if (piece is Piece.Wall or Piece.Ladder)
                    break;
                if (piece == Piece.Barrier)
                {
                    changes[next] = (Piece.Floor, 0);
                    break;
                }
                if (piece == Piece.Block)
                {
                    Push(next, dx, dy, changes, PieceAt, DetailAt);
                    moved = true;
                    break;
                }
                if (piece == Piece.Hazard)
                    return Done(false, true);
                // A one-way barrier that he leaves turns solid behind him.
                if (PieceAt(pos) == Piece.OneWay)
                {
                    changes[pos] = (Piece.Wall, 0);
                    moved = true;
                }
                pos = next;
                path.Add(pos);
                magnet |= Collect(pos, magnet, taken);
                if (piece == Piece.Goal)
                    return Done(true, false);
                if (piece == Piece.Portal && map.Partner[pos] >= 0)
                {
                    // A portal that ends the slide has the hero at rest when it moves him: he stays at the partner.
                    var ends = Stops(pos, dx, dy, PieceAt);
                    pos = map.Partner[pos];
                    path.Add(pos);
                    magnet |= Collect(pos, magnet, taken);
                    if (ends)
                        break;
                }
                else if (piece == Piece.Spring && Turned(DetailAt(pos), dx, dy) is { } turn && turns.Count < 2)
                    turns.Enqueue(turn);
            }
            if (turns.Count == 0)
                return Done(false, false);
            (dx, dy) = turns.Dequeue();
        }
    }

    bool Stops(int cell, int dx, int dy, Func<int, Piece> pieceAt)
    {
        var (x, y) = map.At(cell);
        return !map.Inside(x + dx, y + dy)
            || pieceAt(map.Cell(x + dx, y + dy)) is Piece.Wall or Piece.Ladder or Piece.Barrier or Piece.Block;
    }

    // The spring's face at 0 degrees looks up and to the left, as the game's table has it.
    static (int, int)? Turned(int angle, int dx, int dy) =>
        (angle, dx, dy) switch
        {
            (0, 1, _) => (0, 1),
            (0, _, -1) => (-1, 0),
            (90, 1, _) => (0, -1),
            (90, _, 1) => (-1, 0),
            (180, -1, _) => (0, -1),
            (180, _, 1) => (1, 0),
            (270, -1, _) => (0, 1),
            (270, _, -1) => (1, 0),
            _ => null,
        };

    void Push(
        int block,
        int dx,
        int dy,
        Dictionary<int, (Piece, int)> changes,
        Func<int, Piece> pieceAt,
        Func<int, int> detailAt
    )
    {
        var kind = detailAt(block);
        var at = block;
        changes[block] = (Piece.Floor, 0);
        while (true)
        {
            var (x, y) = map.At(at);
            if (!map.Inside(x + dx, y + dy))
                break;
            var next = map.Cell(x + dx, y + dy);
            var piece = pieceAt(next);
            if (piece == Piece.Floor)
            {
                at = next;
                continue;
            }
            // A merged block breaks the inner wall it slides into, and goes with it; one that already
            // touches the wall never gets going, and breaks nothing.
            if (
                piece == Piece.Wall
                && kind == 'o'
                && at != block
                && x + dx > 0
                && y + dy > 0
                && x + dx < map.Width - 1
                && y + dy < map.Height - 1
            )
            {
                changes[next] = (Piece.Floor, 0);
                return;
            }
            // Two halves that meet become one whole block where the still one lies.
            if (piece == Piece.Block && (kind, detailAt(next)) is ('i', 's') or ('s', 'i'))
            {
                changes[next] = (Piece.Block, 'o');
                return;
            }
            break;
        }
        changes[at] = (Piece.Block, kind);
    }

    bool Collect(int cell, bool magnet, ulong[] taken)
    {
        var (x, y) = map.At(cell);
        var reach = magnet ? 1 : 0;
        for (var ny = y - reach; ny <= y + reach; ny++)
        for (var nx = x - reach; nx <= x + reach; nx++)
            if (map.Inside(nx, ny) && map.Pickup[map.Cell(nx, ny)] is var p and >= 0)
                taken[p / 64] |= 1UL << (p % 64);
        return map.Magnets.Contains(cell);
    }

    /// <summary>The fewest swipes that win, taking every pickup when asked; null when none is found.</summary>
    public string? Solve(bool everything = true)
    {
        var all = map.PickupKinds.Count;
        var start = Initial();
        var seen = new Dictionary<string, (string? Parent, char Swipe)> { [start.Key(everything)] = (null, ' ') };
        var queue = new Queue<SlideState>([start]);
        while (queue.Count > 0 && seen.Count < Limit)
        {
            var state = queue.Dequeue();
            var key = state.Key(everything);
            foreach (var swipe in Swipes)
            {
                var slide = Move(state, swipe);
                if (slide.Died || slide.Path.Count == 0 && slide.Next.Key(everything) == key)
                    continue;
                if (slide.Won)
                {
                    if (everything && slide.Next.Count < all)
                        continue;
                    return Path(seen, key) + swipe;
                }
                var nextKey = slide.Next.Key(everything);
                if (seen.TryAdd(nextKey, (key, swipe)))
                    queue.Enqueue(slide.Next);
            }
        }
        return null;
    }

    static string Path(Dictionary<string, (string? Parent, char Swipe)> seen, string key)
    {
        var swipes = new StringBuilder();
        for (var k = key; seen[k].Parent is { } parent; k = parent)
            swipes.Insert(0, seen[k].Swipe);
        return swipes.ToString();
    }

    /// <summary>Plays swipes in the model; the last slide, or null when a swipe kills or the level ends early.</summary>
    public Slide? Play(string swipes)
    {
        var state = Initial();
        Slide? last = null;
        for (var i = 0; i < swipes.Length; i++)
        {
            last = Move(state, swipes[i]);
            if (last.Died || last.Won && i < swipes.Length - 1)
                return null;
            state = last.Next;
        }
        return last;
    }

    /// <summary>Cells where the hero can come to rest and from which no slide leads to the goal.</summary>
    /// <remarks>Places reached only after a push block or a one-way barrier moved are left out: the player made those.</remarks>
    public List<int> DeadEnds()
    {
        var start = Initial();
        var states = new Dictionary<string, SlideState> { [start.Key(false)] = start };
        var edges = new Dictionary<string, List<string>>();
        var winners = new HashSet<string>();
        var queue = new Queue<SlideState>([start]);
        while (queue.Count > 0 && states.Count < Limit)
        {
            var state = queue.Dequeue();
            var key = state.Key(false);
            foreach (var swipe in Swipes)
            {
                var slide = Move(state, swipe);
                if (slide.Died)
                    continue;
                if (slide.Won)
                {
                    winners.Add(key);
                    continue;
                }
                var nextKey = slide.Next.Key(false);
                if (!edges.TryGetValue(nextKey, out var into))
                    edges[nextKey] = into = [];
                into.Add(key);
                if (states.TryAdd(nextKey, slide.Next))
                    queue.Enqueue(slide.Next);
            }
        }
        var good = new HashSet<string>(winners);
        var back = new Queue<string>(winners);
        while (back.Count > 0)
            foreach (var before in edges.GetValueOrDefault(back.Dequeue()) ?? [])
                if (good.Add(before))
                    back.Enqueue(before);
        return
        [
            .. states.Where(s => !good.Contains(s.Key) && !s.Value.Moved).Select(s => s.Value.Pos).Distinct().Order(),
        ];
    }

    /// <summary>Every resting cell with its least swipes from the start, and every cell that some slide passes.</summary>
    public (Dictionary<int, int> Rests, HashSet<int> Swept) Reach()
    {
        var start = Initial();
        var rests = new Dictionary<int, int> { [start.Pos] = 0 };
        var swept = new HashSet<int>();
        var queue = new Queue<SlideState>([start]);
        var seen = new HashSet<string> { start.Key(false) };
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            foreach (var swipe in Swipes)
            {
                var slide = Move(state, swipe);
                if (slide.Died)
                    continue;
                swept.UnionWith(slide.Path);
                if (slide.Won)
                    continue;
                if (seen.Add(slide.Next.Key(false)))
                {
                    rests.TryAdd(slide.Next.Pos, rests[state.Pos] + 1);
                    queue.Enqueue(slide.Next);
                }
            }
        }
        return (rests, swept);
    }
}
