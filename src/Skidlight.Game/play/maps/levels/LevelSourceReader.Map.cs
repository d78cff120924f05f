/*
 * Resolves the collected grid rows and legend into cells, checks them and assembles the map
 * record. Build drives it and needs the rows and legend complete, so it runs after ReadLines.
 * ReadCells comes first because it marks legend entries as used, and the length, spawn, portal and
 * trigger checks work on its result. Faults go through Fail to the same list as those of the line
 * pass, and the record is made only if that list has not grown.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// The second half of reading a source: the grid's cells, the checks that span cells, and the record.
public sealed partial class LevelSourceReader
{
    /// <summary>World units along each side of a cell.</summary>
    public const int CellUnits = 2;

    /// <summary>
    /// Takes the error count from before this source was read, so a fault of the line pass also
    /// ends in null, but only after the checks here have added their own faults.
    /// </summary>
    PrefabMapData? Build(int before)
    {
        var cells = ReadCells();
        foreach (var entry in legend.Values)
        {
            if (!entry.Used)
                Fail(entry.Line, $"The mark '{entry.Mark}' stands on no cell of the map.");
            CheckLength(entry);
        }
        CheckSpawnPoints(cells);
        CheckPortals(cells);
        // ToDictionary calls TriggerOf at once, so its faults are in the list before the count is
        // compared below. Entries that CheckLength has already reported are left out.
        var triggers = legend
            .Values.Where(e =>
                e.Used && !e.Faulty && e.Trigger is not null && MapKinds.IsEye(e.Kind.Name) && e.Values.Count == 2
            )
            .ToDictionary(e => e, e => TriggerOf(e, cells));
        if (errors.Count > before)
            return null;

        // The array is indexed by the enumeration's value below. That holds because GetValues
        // returns the members in value order and they run from 0 without a gap. A tilemap without
        // cells is still stored, with an empty list.
        var maps = Enum.GetValues<TilemapName>().Select(n => new TilemapData { mapName = n.ToString() }).ToArray();
        // Tiles column by column as the maker's snapshot lists them; objects in reading order, as the author wrote them.
        foreach (var c in cells.Where(c => c.Kind.IsTile).OrderBy(c => c.X).ThenBy(c => c.Y))
            maps[(int)c.Kind.Tilemap].tiles!.Add(new(new Int3(c.X, c.Y), Vector3.Zero, c.Kind.Name, true));
        // The spreads copy the arrays, so cells that share a legend entry do not share a rotation
        // or parameter array. An eye's trigger offset follows its two written values.
        foreach (var c in cells.Where(c => !c.Kind.IsTile))
            maps[(int)c.Kind.Tilemap]
                .tiles!.Add(
                    new TileInfo
                    {
                        position = [c.X, c.Y, 0],
                        rotation = [.. c.Entry?.Rotation ?? [0, 0, 0]],
                        guidForBuildable = c.Kind.Name,
                        isTile = false,
                        extraInfo = c.Kind.HasParameters
                            ? [.. c.Entry!.Values, .. triggers.GetValueOrDefault(c.Entry) ?? []]
                            : null,
                    }
                );
        // A missing or malformed header was reported by the line pass, so a null name needs no
        // message here.
        var name = number is { } n ? MapReader.LevelName(n) : chunk;
        if (name is null)
            return null;
        return new PrefabMapData(name, [.. maps], null, eyeOn);
    }

    List<SourceCell> ReadCells()
    {
        var cells = new List<SourceCell>();
        // The first row sets the width. A row of another length is reported but still read, so its
        // marks count as used and its unknown characters are reported too.
        var width = rows.Count > 0 ? rows[0].Text.Length : 0;
        for (var r = 0; r < rows.Count; r++)
        {
            var (line, text) = rows[r];
            if (text.Length != width)
                Fail(line, $"This row has {text.Length} characters; the first row of the map has {width}.");
            // The bottom row is y 0 and the left column x 0, so that the map reads as it will look.
            var y = rows.Count - 1 - r;
            for (var x = 0; x < text.Length; x++)
            {
                var ch = text[x];
                if (ch == Floor || faultyMarks.Contains(ch))
                    continue;
                if (legend.TryGetValue(ch, out var entry))
                {
                    entry.Used = true;
                    cells.Add(new(x, y, line, x + 1, entry.Kind, entry));
                }
                else if (MapKinds.OfSymbol(ch) is { } kind)
                    cells.Add(new(x, y, line, x + 1, kind, null));
                else
                    Fail(line, $"'{ch}' at column {x + 1} is neither a fixed character nor a mark of the legend.");
            }
        }
        return cells;
    }

    void CheckLength(LegendEntry entry)
    {
        var kind = entry.Kind;
        if (entry.Faulty)
            return;
        if (entry.Trigger is not null && !MapKinds.IsEye(kind.Name))
        {
            Fail(entry.Line, $"Only eyes take trigger=; {kind.Name} does not.");
            return;
        }
        // A trigger mark counts as three values, the x, y and z that TriggerOf supplies: two
        // values and a trigger make five.
        var given = entry.Values.Count + (entry.Trigger is null ? 0 : 3);
        if (given == kind.Parameters.Length)
            return;
        var layout = string.Join(", ", kind.Parameters.Select(p => p.Name));
        Fail(
            entry.Line,
            kind.HasParameters
                ? $"{kind.Name} takes {kind.Parameters.Length} values ({layout}); {given} given."
                : $"{kind.Name} takes no values; {given} given."
        );
    }

    /// <summary>
    /// A numbered level needs exactly one spawn point; an endless chunk may have none, but not two.
    /// </summary>
    void CheckSpawnPoints(List<SourceCell> cells)
    {
        var spawns = cells.Where(c => c.Kind.Name is "SpawnPoint" or "SpawnPoint_Text").ToList();
        if (spawns.Count == 0 && number is not null)
            Fail(mapLine, "The map has no spawn point ('S', or 's' in the text art).");
        foreach (var extra in spawns.Skip(1))
            Fail(
                extra.Line,
                $"A second spawn point at column {extra.Column}; the first is at line {spawns[0].Line}, column {spawns[0].Column}."
            );
    }

    /// <summary>
    /// Counts cells, not legend lines, so a pair may be one mark on two cells or two marks with the
    /// same number on one cell each.
    /// </summary>
    void CheckPortals(List<SourceCell> cells)
    {
        foreach (
            var pair in cells
                .Where(c => c.Kind.Name == "Portal" && c.Entry!.Values.Count == 1)
                .GroupBy(c => c.Entry!.Values[0])
        )
            if (pair.Count() != 2)
                Fail(
                    pair.First().Entry!.Line,
                    $"Portal pair {pair.Key} stands on {pair.Count()} cells; a pair has two."
                );
    }

    // The eye keeps its trigger area as a child whose local position is where the marker stands, seen from the eye.
    double[]? TriggerOf(LegendEntry entry, List<SourceCell> cells)
    {
        var mark = entry.Trigger!.Value;
        if (!legend.TryGetValue(mark, out var area) || area.Kind.Name != MapKinds.EyeActName)
        {
            Fail(entry.Line, $"trigger={mark} names no mark of the kind {MapKinds.EyeActName}.");
            return null;
        }
        // Entries compare by reference, so only cells drawn with this very mark count, not others
        // of the same kind.
        var eyes = cells.Where(c => c.Entry == entry).ToList();
        var areas = cells.Where(c => c.Entry == area).ToList();
        if (eyes.Count != 1 || areas.Count != 1)
        {
            Fail(
                entry.Line,
                $"An eye and its trigger area stand on one cell each; '{entry.Mark}' stands on {eyes.Count}, '{mark}' on {areas.Count}."
            );
            return null;
        }
        var eye = eyes[0];
        // An area three cells to the right of the eye gives the offset (6, 0, 0).
        var offset = new Vector3((areas[0].X - eye.X) * CellUnits, (areas[0].Y - eye.Y) * CellUnits, 0);
        var turn = VectorMath.Euler(
            new Vector3((float)entry.Rotation[0], (float)entry.Rotation[1], (float)entry.Rotation[2])
        );
        // Undoes the eye's own turn, since a child's position is measured along its parent's axes.
        // With the eye turned 180 degrees about Z, (6, 0, 0) becomes (-6, 0, 0).
        var local = Vector3.Transform(offset, Quaternion.Inverse(turn));
        // Rounding removes the small float residue of the rotation, so that a value like 0.0000003
        // is stored as 0.
        return [Math.Round(local.X, 4), Math.Round(local.Y, 4), Math.Round(local.Z, 4)];
    }
}
