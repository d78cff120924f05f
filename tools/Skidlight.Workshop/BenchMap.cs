using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>The benchmark's maps: the fullest that the level maker allows, and one with a quarter of its objects.</summary>
/// <remarks>
/// A 30 x 30 map, every cell used: a wall round the edge, a ring of seeds and coins inside it that the hero
/// skids round, and the middle packed with eyes, traps and pickups. The eyes watch their own cells, which the
/// hero never enters, so the level plays on for as long as the benchmark wants.
/// </remarks>
static class BenchMap
{
    /// <summary>Cells along each side.</summary>
    public const int Side = 30;

    /// <summary>The most eyes that the level maker lets a map hold.</summary>
    public const int Eyes = BuildingCreator.EyeLimit;

    // The middle's mix, in turn: traps that only strike when touched, and pickups.
    static readonly char[] Middle = ['X', 'o', 'c', 'X', 'o', 'p', 'X', 'c', 'o', 'X'];

    /// <summary>The full map as a map record; <paramref name="share"/> of one fills every cell, a quarter leaves the rest empty.</summary>
    public static PrefabMapData Record(int share = 1)
    {
        var text = Source(share);
        var errors = new List<LevelSourceError>();
        var source = LevelSourceReader.Read("bench.txt", text, errors);
        if (source is null)
            throw new InvalidOperationException(string.Join("\n", errors));
        return source.Record;
    }

    /// <summary>Cells of the map that hold something.</summary>
    public static int Used(PrefabMapData record) => record.tilemapDatas!.Sum(m => m.tiles!.Count);

    /// <summary>The level source: 1 for the full map, 4 for a map with a quarter of the objects.</summary>
    public static string Source(int share)
    {
        var rows = new char[Side][];
        var eyes = 0;
        var placed = 0;
        for (var r = 0; r < Side; r++)
        {
            rows[r] = new char[Side];
            for (var x = 0; x < Side; x++)
            {
                var edge = r == 0 || x == 0 || r == Side - 1 || x == Side - 1;
                var ring = r == 1 || x == 1 || r == Side - 2 || x == Side - 2;
                char c;
                if (edge)
                    c = '#';
                else if (ring)
                    c = (r + x) % 5 == 0 ? 'c' : 'o';
                else if (r == Side / 2 && x == Side / 2)
                    c = 'G';
                else if ((r - 3) % 5 == 0 && (x - 3) % 6 == 0 && eyes < Eyes / share)
                {
                    c = 'e';
                    eyes++;
                }
                else
                    c = Middle[(r * Side + x) % Middle.Length];
                // A lighter map keeps a quarter of its objects, walls and the ring's seeds among them.
                if (share > 1 && c is not '#' and not 'G' and not 'e' && placed++ % share != 0)
                    c = '.';
                rows[r][x] = c;
            }
        }
        // The door, under which the hero starts, at the ring's upper left corner.
        rows[1][1] = 'S';
        rows[2][1] = '.';
        return string.Join(
            '\n',
            [
                "chunk Bench",
                "map",
                .. rows.Select(r => new string(r)),
                "",
                "legend",
                "e = Eye 4 0.5 0 0 0",
                "p = Shield 1",
                "",
            ]
        );
    }
}
