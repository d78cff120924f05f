/*
 * Parses one level source line by line into header fields, grid rows and legend entries, from
 * which Build then makes the record. A reader serves a single source: Read creates it, runs
 * ReadLines over the text and calls Build only if a map line was seen. The legend may follow the
 * grid, so rows are kept as text until the last line is read. Parsing goes on after a fault, and
 * success is judged by whether the error list grew during this read, since the caller may pass one
 * list for many sources.
 */
using System.Globalization;

namespace Skidlight.Game;

/// <summary>Reads the text of one level source: its header, its character grid and its legend.</summary>
/// <remarks>The format is told in docs/content.md. Every fault is collected with its line, so that one pass reports them all.</remarks>
public sealed partial class LevelSourceReader
{
    /// <summary>The character of an empty cell.</summary>
    public const char Floor = '.';

    readonly string file;
    readonly List<LevelSourceError> errors;
    /// <summary>
    /// The grid's rows from top to bottom, without trailing blanks, each with its source line for
    /// messages.
    /// </summary>
    readonly List<(int Line, string Text)> rows = [];
    readonly Dictionary<char, LegendEntry> legend = [];
    readonly HashSet<char> faultyMarks = [];
    /// <summary>
    /// Lines count from 1, so 0 in this and the other line fields means that the section has not
    /// been seen.
    /// </summary>
    int headerLine;
    /// <summary>
    /// At most one of number and chunk is set, because ReadName accepts a single header; both stay
    /// null when the header is missing or its number is malformed.
    /// </summary>
    int? number;
    string? chunk;
    float[]? eyeOn;
    string solution = "";
    int solutionLine;
    int mapLine;
    int legendLine;

    LevelSourceReader(string file, List<LevelSourceError> errors)
    {
        this.file = file;
        this.errors = errors;
    }

    /// <summary>Reads a source; null when it has faults, which are added to the list.</summary>
    public static LevelSource? Read(string file, string text, List<LevelSourceError> errors)
    {
        var before = errors.Count;
        var reader = new LevelSourceReader(file, errors);
        reader.ReadLines(text);
        // Without a map line there is no grid to build, and ReadLines has already reported that.
        var record = reader.mapLine > 0 ? reader.Build(before) : null;
        if (record is null || errors.Count > before)
            return null;
        return new(file, reader.headerLine, reader.number, record) { Solution = reader.solution };
    }

    /// <summary>
    /// Only records the fault and returns, so a caller that cannot go on must return by itself.
    /// </summary>
    void Fail(int line, string problem) => errors.Add(new(file, line, problem));

    void ReadLines(string text)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var inMap = false;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = i + 1;
            var raw = lines[i].TrimEnd();
            if (inMap)
            {
                // The grid ends at the first blank line or at a bare 'legend'; any other line is a
                // row, even one that looks like a header. The line that ends it falls through to
                // the tests below, so that 'legend' also opens the legend.
                if (raw.Length > 0 && raw != "legend")
                {
                    rows.Add((line, raw));
                    continue;
                }
                inMap = false;
            }
            var words = WithoutComment(raw).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            // Tested before the keywords, and only once a legend has begun. The mark, the '=' and
            // the values must be parted by spaces, as in 'p = Portal 3'.
            if (words.Length >= 2 && words[1] == "=" && words[0].Length == 1 && legendLine > 0)
                ReadEntry(line, words);
            else if (words[0] == "map" && words.Length == 1)
                inMap = Once(ref mapLine, line, "map");
            else if (words[0] == "legend" && words.Length == 1)
                Once(ref legendLine, line, "legend");
            else if (words[0] is "level" or "chunk" && words.Length == 2)
                ReadName(line, words[0], words[1]);
            else if (words[0] == "eyeon" && words.Length == 2)
                eyeOn = ReadEyeOn(line, words[1]);
            else if (words[0] == "solution" && Once(ref solutionLine, line, "solution"))
                solution = ReadSolution(line, words[1..]);
            else if (words.Length >= 2 && words[1] == "=")
                Fail(line, $"The legend entry '{words[0]}' stands outside a legend, or its mark is not one character.");
            else
                Fail(line, $"'{raw.Trim()}' is not a header, a map or a legend line.");
        }
        if (headerLine == 0)
            Fail(1, "The source names no level or chunk: it needs a line 'level N' or 'chunk NAME'.");
        if (mapLine == 0)
            Fail(Math.Max(headerLine, 1), "The source has no map.");
    }

    // Outside the grid a '#' that begins a word starts a comment; inside it '#' is a wall.
    static string WithoutComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || line[i - 1] == ' '))
                return line[..i];
        return line;
    }

    /// <summary>
    /// Stores the line of a section's first appearance and returns true. A repeat is reported and
    /// returns false, and the first line is kept.
    /// </summary>
    bool Once(ref int seen, int line, string section)
    {
        if (seen > 0)
        {
            Fail(line, $"A second '{section}'; the first is at line {seen}.");
            return false;
        }
        seen = line;
        return true;
    }

    void ReadName(int line, string keyword, string value)
    {
        if (headerLine > 0)
        {
            Fail(line, $"A second level or chunk name; the first is at line {headerLine}.");
            return;
        }
        // Set before the value is checked, so that a malformed number is not reported as a missing
        // header as well.
        headerLine = line;
        // NumberStyles.None allows digits alone: '7' and '007' both give 7, while '+7', '-7' and a
        // number too large for an int are refused.
        if (keyword == "chunk")
            chunk = value;
        else if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1)
            number = n;
        else
            Fail(line, $"The level number '{value}' is not a whole number from 1.");
    }

    // The swipes that get through the level, kept beside it so that a test can play them.
    string ReadSolution(int line, string[] swipes)
    {
        // Each wrong swipe gets its own message. The swipes 'U R D' are joined to 'URD', and a
        // line without swipes gives an empty string.
        foreach (var swipe in swipes)
            if (swipe is not ("U" or "D" or "L" or "R"))
                Fail(line, $"'{swipe}' is not a swipe; a solution lists U, D, L and R.");
        return string.Concat(swipes);
    }

    float[]? ReadEyeOn(int line, string value)
    {
        var parts = value.Split(',');
        var result = new float[3];
        // Emptying parts on a failed parse ends the loop, whose condition reads the length again,
        // and makes the test below fail. The finite test is still needed, because TryParse accepts
        // 'NaN' and 'Infinity'.
        for (var i = 0; i < parts.Length && parts.Length == 3; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out result[i]))
                parts = [];
        if (parts.Length == 3 && result.All(float.IsFinite))
            return result;
        Fail(line, $"'eyeon {value}' needs three numbers X,Y,Z.");
        return null;
    }

    /// <summary>
    /// Expects a one-character first word and '=' as the second, which ReadLines has checked.
    /// </summary>
    void ReadEntry(int line, string[] words)
    {
        var mark = words[0][0];
        if (mark == Floor || MapKinds.OfSymbol(mark) is not null)
        {
            Fail(line, $"'{mark}' has a fixed meaning and cannot be a legend mark.");
            return;
        }
        if (legend.TryGetValue(mark, out var first))
        {
            Fail(line, $"The mark '{mark}' is defined twice; the first is at line {first.Line}.");
            return;
        }
        if (words.Length < 3 || MapKinds.Named(words[2]) is not { } kind)
        {
            // Its cells are then left alone, so that one fault is told once.
            faultyMarks.Add(mark);
            Fail(line, $"'{(words.Length < 3 ? "" : words[2])}' is not a kind of tile or object.");
            return;
        }
        var entry = new LegendEntry
        {
            Mark = mark,
            Line = line,
            Kind = kind,
            Values = [],
        };
        var faults = errors.Count;
        // Options may stand before, between or after the values, because the slot is the number of
        // values read so far: in 'rot=90 5' the 5 goes to slot 0.
        foreach (var word in words.Skip(3))
        {
            if (word.StartsWith("rot=", StringComparison.Ordinal))
                entry.Rotation = ReadRotation(line, word[4..], kind) ?? entry.Rotation;
            else if (word.StartsWith("trigger=", StringComparison.Ordinal) && word.Length == 9)
                entry.Trigger = word[8];
            else if (word.Contains('='))
                Fail(line, $"'{word}' is not an option; the options are rot= and trigger=.");
            else // a value that is at fault keeps its place, so that the next one is read for its own slot
                entry.Values.Add(ReadValue(line, word, kind, entry.Values.Count) ?? double.NaN);
        }
        entry.Faulty = errors.Count > faults;
        // Stored even when a value is at fault, so that its cells still resolve and are not
        // reported as unknown characters. The recorded fault keeps the entry's NaN values out of
        // any record.
        legend[mark] = entry;
    }

    double[]? ReadRotation(int line, string value, MapKind kind)
    {
        if (kind.IsTile)
        {
            Fail(line, $"{kind.Name} is a tile, and tiles take no rotation.");
            return null;
        }
        var parts = value.Split(',');
        var angles = new double[parts.Length];
        // A part that does not parse empties parts, which ends the loop and fails both length
        // tests. A single angle turns about Z, so 'rot=90' equals 'rot=0,0,90'.
        for (var i = 0; i < parts.Length; i++)
            if (!double.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out angles[i]))
                parts = [];
        if (parts.Length == 1 && double.IsFinite(angles[0]))
            return [0, 0, angles[0]];
        if (parts.Length == 3 && angles.All(double.IsFinite))
            return angles;
        Fail(line, $"'rot={value}' needs one angle Z or three angles X,Y,Z in degrees.");
        return null;
    }

    double? ReadValue(int line, string word, MapKind kind, int slot)
    {
        if (slot >= kind.Parameters.Length)
            return double.NaN; // counted, and reported with the whole array's length
        var parameter = kind.Parameters[slot];
        // Members are listed in value order, so the index is the value to store: the second name
        // gives 1. The match is case-sensitive, and a number slot has no names, so it goes on to
        // the parse.
        var choice = Array.IndexOf(parameter.Choices, word);
        if (choice >= 0)
            return choice;
        if (double.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v))
        {
            // An integer slot takes '3' or '3.0' but not '3.5'. An enumeration also takes its
            // value as a number, within its range: 0 to 3 for four members.
            if (
                !parameter.IsInteger
                || (v == Math.Floor(v) && (parameter.Choices.Length == 0 || (v >= 0 && v < parameter.Choices.Length)))
            )
                return v;
        }
        var expected =
            parameter.Choices.Length > 0 ? string.Join(", ", parameter.Choices)
            : parameter.IsInteger ? "a whole number"
            : "a number";
        Fail(line, $"'{word}' is not a value for {kind.Name}'s {parameter.Name}: it takes {expected}.");
        return null;
    }
}
