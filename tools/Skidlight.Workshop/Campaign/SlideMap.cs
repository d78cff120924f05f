using Skidlight.Game;

namespace Skidlight.Workshop.Campaign;

/// <summary>What stands in a cell of the sliding model.</summary>
public enum Piece : byte
{
    Floor,
    Wall,
    Goal,
    Barrier,
    OneWay,
    Block,
    Spring,
    Portal,
    Ladder,
    Hazard,
}

/// <summary>A level read into the grid that the solver slides over.</summary>
/// <remarks>
/// The model follows the game's rules where a grid can hold them: a slide stops before a wall, a cracked
/// barrier breaks where it stops the hero, a one-way barrier lets him through once and is solid after, a push
/// block slides off until something stops it (a merged block breaks the wall it hits), a portal moves him to
/// its partner going the same way, and a spring that he passes turns him at the next stop. Ladders count as
/// walls, and every monster and trap as a cell he must not touch, with no clock: the real game's replay is
/// the judge of timings.
/// </remarks>
public sealed class SlideMap
{
    public int Width { get; }

    public int Height { get; }

    public Piece[] Pieces { get; }

    /// <summary>Per cell, the index of the bean, coin or star there, or -1.</summary>
    public int[] Pickup { get; }

    /// <summary>Per pickup index: 'o' bean, 'c' coin, '*' star.</summary>
    public List<char> PickupKinds { get; } = [];

    /// <summary>Per cell, the partner cell of a portal, or -1.</summary>
    public int[] Partner { get; }

    /// <summary>Per cell, a spring's rotation in degrees, or a push block's kind: 'i', 's' or 'o'.</summary>
    public int[] Detail { get; }

    /// <summary>Cells that hold a checkpoint, where a fallen hero comes back.</summary>
    public HashSet<int> Checkpoints { get; } = [];

    /// <summary>Arrow launchers by cell, with the step their arrows fly along.</summary>
    public Dictionary<int, (int Dx, int Dy)> Launchers { get; } = [];

    // The fixed spikes in their four colours and the two waking ones.
    static readonly HashSet<string> SpikeKinds =
    [
        "NormalStingTrap",
        "NormalStingTrap1",
        "NormalStingTrap2",
        "NormalStingTrap3",
        "ToggleStingTrap0",
        "ToggleStingTrap1",
    ];

    /// <summary>Cells of spikes, fixed or waking, which hurt only where they stand.</summary>
    public HashSet<int> Spikes { get; } = [];

    /// <summary>Cells that hold the magnet pickup.</summary>
    public HashSet<int> Magnets { get; } = [];

    public int Start { get; }

    public SlideMap(int width, int height, int start)
    {
        Width = width;
        Height = height;
        Start = start;
        Pieces = new Piece[width * height];
        Pickup = Enumerable.Repeat(-1, width * height).ToArray();
        Partner = Enumerable.Repeat(-1, width * height).ToArray();
        Detail = new int[width * height];
    }

    public int Cell(int x, int y) => y * Width + x;

    public (int X, int Y) At(int cell) => (cell % Width, cell / Width);

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public int Stars => PickupKinds.Count(k => k == '*');

    /// <summary>Reads a compiled level record into the model.</summary>
    /// <exception cref="InvalidOperationException">The level has no spawn point.</exception>
    public static SlideMap From(PrefabMapData record)
    {
        var tiles = record.tilemapDatas!.SelectMany(t => t.tiles!).ToList();
        var width = tiles.Max(t => t.position![0]) + 1;
        var height = tiles.Max(t => t.position![1]) + 1;
        var spawn = tiles.FirstOrDefault(t => t.guidForBuildable is "SpawnPoint" or "SpawnPoint_Text")
            ?? throw new InvalidOperationException($"{record.prefabName} has no spawn point.");
        var map = new SlideMap(width, height, (spawn.position![1] - 1) * width + spawn.position[0]);
        var portals = new Dictionary<int, int>();
        foreach (var t in tiles)
        {
            var cell = map.Cell(t.position![0], t.position[1]);
            var piece = t.guidForBuildable switch
            {
                "NormalWall" => Piece.Wall,
                "EndPoint" => Piece.Goal,
                "Barrier" => Piece.Barrier,
                "RefreshBarrier" => Piece.OneWay,
                "Pi" or "Shi" or "Po" => Piece.Block,
                "Spring" => Piece.Spring,
                "Portal" => Piece.Portal,
                "Ladder" => Piece.Ladder,
                string name when SpikeKinds.Contains(name) => Piece.Hazard,
                "PuffyTrap" or "ArrowTrap" or "Bat" or "Eye" or "Eye_1" or "Eye_2" or "Eye_3" => Piece.Hazard,
                _ => (Piece?)null,
            };
            if (piece is { } p)
                map.Pieces[cell] = p;
            switch (t.guidForBuildable)
            {
                case "Bean":
                    map.AddPickup(cell, 'o');
                    break;
                case "Coin":
                    map.AddPickup(cell, 'c');
                    break;
                case "Star":
                    map.AddPickup(cell, '*');
                    break;
                case "Magnet":
                    map.Magnets.Add(cell);
                    break;
                case "CheckPoint":
                    map.Checkpoints.Add(cell);
                    break;
                case "Spring":
                    map.Detail[cell] = (((int)Math.Round(t.rotation![2]) % 360) + 360) % 360;
                    break;
                case "Pi" or "Shi" or "Po":
                    // The two halves must differ, or the model never sees them join into a stone.
                    map.Detail[cell] = t.guidForBuildable switch
                    {
                        "Pi" => 'i',
                        "Shi" => 's',
                        _ => 'o',
                    };
                    break;
                case "Portal":
                    var pair = (int)t.extraInfo![0];
                    if (portals.Remove(pair, out var other))
                    {
                        map.Partner[cell] = other;
                        map.Partner[other] = cell;
                    }
                    else
                        portals[pair] = cell;
                    break;
                case string name when SpikeKinds.Contains(name):
                    map.Spikes.Add(cell);
                    break;
                case "ArrowTrap":
                    // The arrow leaves along the launcher's own -x, turned by its rotation (0 shoots left).
                    map.Launchers[cell] = (((int)Math.Round(t.rotation![2]) % 360 + 360) % 360) switch
                    {
                        90 => (0, -1),
                        180 => (1, 0),
                        270 => (0, 1),
                        _ => (-1, 0),
                    };
                    break;
                case "Ladder":
                    // Every segment of the ladder's row, from its origin the way it points.
                    var (dx, dy) = Step(
                        (int)t.extraInfo![1] switch
                        {
                            0 => 'L',
                            1 => 'R',
                            2 => 'U',
                            _ => 'D',
                        }
                    );
                    for (var i = 1; i < (int)t.extraInfo[0]; i++)
                        if (map.Inside(t.position[0] + dx * i, t.position[1] + dy * i))
                            map.Pieces[map.Cell(t.position[0] + dx * i, t.position[1] + dy * i)] = Piece.Ladder;
                    break;
            }
        }
        return map;
    }

    void AddPickup(int cell, char kind)
    {
        Pickup[cell] = PickupKinds.Count;
        PickupKinds.Add(kind);
    }

    /// <summary>The unit step of a swipe letter.</summary>
    public static (int Dx, int Dy) Step(char swipe) =>
        swipe switch
        {
            'U' => (0, 1),
            'D' => (0, -1),
            'L' => (-1, 0),
            _ => (1, 0),
        };
}
