using System.Text;

namespace Skidlight.Game;

/// <summary>A table source as read from CSV: the header's names and the records, each with the line it starts on.</summary>
/// <remarks>
/// Cells follow the common CSV rules: a comma ends a cell, a cell in double quotes may hold commas,
/// line breaks and doubled quotes. Blank lines are skipped, so that a person may group rows.
/// </remarks>
public sealed class CsvTable
{
    /// <summary>The header's cells.</summary>
    public IReadOnlyList<string> Header { get; }

    /// <summary>The line of the header.</summary>
    public int HeaderLine { get; }

    /// <summary>The records after the header, with the line on which each starts.</summary>
    public IReadOnlyList<(int Line, string[] Cells)> Records { get; }

    CsvTable(IReadOnlyList<string> header, int headerLine, IReadOnlyList<(int, string[])> records)
    {
        Header = header;
        HeaderLine = headerLine;
        Records = records;
    }

    /// <summary>Reads CSV text.</summary>
    /// <exception cref="CsvFormatException">A quoted cell is not closed, or text follows a closing quote.</exception>
    public static CsvTable Parse(string text)
    {
        var records = new List<(int, string[])>();
        var cells = new List<string>();
        var cell = new StringBuilder();
        var line = 1;
        var start = 1;
        var any = false;
        var i = text.StartsWith('\uFEFF') ? 1 : 0;

        void EndRecord()
        {
            cells.Add(cell.ToString());
            cell.Clear();
            if (any && !(cells.Count == 1 && cells[0].Trim().Length == 0))
                records.Add((start, cells.ToArray()));
            cells.Clear();
            any = false;
        }

        while (i < text.Length)
        {
            var c = text[i];
            if (c == '"' && cell.Length == 0)
            {
                var opened = line;
                for (i++; ; i++)
                {
                    if (i >= text.Length)
                        throw new CsvFormatException(opened, "a quoted cell is not closed");
                    if (text[i] != '"')
                    {
                        if (text[i] == '\n')
                            line++;
                        cell.Append(text[i]);
                    }
                    else if (i + 1 < text.Length && text[i + 1] == '"')
                        cell.Append(text[++i]);
                    else
                        break;
                }
                i++;
                any = true;
                if (i < text.Length && text[i] is not (',' or '\n' or '\r'))
                    throw new CsvFormatException(line, "text follows a closing quote");
                continue;
            }
            if (c == ',')
            {
                cells.Add(cell.ToString());
                cell.Clear();
                any = true;
            }
            else if (c is '\n' or '\r')
            {
                if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                    i++;
                EndRecord();
                start = ++line;
            }
            else
            {
                cell.Append(c);
                any = true;
            }
            i++;
        }
        EndRecord();
        if (records.Count == 0)
            return new CsvTable([], 1, []);
        var header = records[0].Item2.Select(h => h.Trim()).ToArray();
        return new CsvTable(header, records[0].Item1, records.Skip(1).ToList());
    }
}

/// <summary>CSV text that does not follow the rules, at a line.</summary>
public sealed class CsvFormatException(int line, string message) : FormatException(message)
{
    /// <summary>The line of the fault.</summary>
    public int Line { get; } = line;
}
