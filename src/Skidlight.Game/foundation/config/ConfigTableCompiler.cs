using System.Globalization;
using System.Reflection;

namespace Skidlight.Game;

/// <summary>Turns the table sources (one CSV file per table) into the stored table file that the game loads.</summary>
/// <remarks>
/// Each file's header names the row class's fields, in any order; an array cell holds its values
/// separated by semicolons. Every fault is collected with its file and line, so that one build
/// reports them all, and nothing is written while any remains.
/// </remarks>
public static class ConfigTableCompiler
{
    /// <summary>The folder of the table sources inside the content folder.</summary>
    public const string TablesFolder = "tables";

    /// <summary>What separates the values of an array cell.</summary>
    public const char ArraySeparator = ';';

    static readonly FieldInfo[] Tables = typeof(ConfigData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Compiles the sources under the content folder into the bytes of the table file.</summary>
    /// <exception cref="TableSourceException">The sources hold faults; each names its file and line.</exception>
    public static byte[] Compile(string contentDir)
    {
        var (data, errors) = Read(contentDir);
        if (errors.Count > 0)
            throw new TableSourceException(errors);
        return ConfigReader.Encode(data);
    }

    /// <summary>Reads and checks the sources; the tables are complete only when there are no errors.</summary>
    public static (ConfigData Data, IReadOnlyList<TableSourceError> Errors) Read(string contentDir)
    {
        var folder = Path.Combine(contentDir, TablesFolder);
        var errors = new List<TableSourceError>();
        var data = new ConfigData();
        var lines = new TableLines();
        foreach (var table in Tables)
        {
            var file = table.Name + ".csv";
            var shown = TablesFolder + "/" + file;
            var path = Path.Combine(folder, file);
            var element = table.FieldType.GetElementType()!;
            if (!File.Exists(path))
            {
                errors.Add(new(shown, 0, "the table file is missing"));
                continue;
            }
            var rows = ReadTable(shown, File.ReadAllText(path), element, errors, lines);
            var array = Array.CreateInstance(element, rows.Count);
            for (var i = 0; i < rows.Count; i++)
                array.SetValue(rows[i], i);
            table.SetValue(data, array);
        }
        if (Directory.Exists(folder))
            foreach (var path in Directory.EnumerateFiles(folder, "*.csv"))
                if (!Tables.Any(t => t.Name + ".csv" == Path.GetFileName(path)))
                    errors.Add(new(TablesFolder + "/" + Path.GetFileName(path), 0, "no table has this name"));
        // The checks across tables would only echo a file that did not read, so they wait for clean files.
        if (errors.Count == 0)
            TableChecks.Run(data, lines, errors);
        errors.Sort((a, b) => (a.File, a.Line).CompareTo((b.File, b.Line)));
        return (data, errors);
    }

    static List<object> ReadTable(
        string file,
        string text,
        Type rowType,
        List<TableSourceError> errors,
        TableLines lines
    )
    {
        var rows = new List<object>();
        CsvTable csv;
        try
        {
            csv = CsvTable.Parse(text);
        }
        catch (CsvFormatException e)
        {
            errors.Add(new(file, e.Line, e.Message));
            return rows;
        }
        var fields = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance);
        var columns = new FieldInfo?[csv.Header.Count];
        for (var c = 0; c < csv.Header.Count; c++)
        {
            var name = csv.Header[c];
            columns[c] = Array.Find(fields, f => f.Name == name);
            if (columns[c] is null)
                errors.Add(new(file, csv.HeaderLine, $"unknown column \"{name}\""));
            else if (Array.IndexOf(columns, columns[c]) < c)
                errors.Add(new(file, csv.HeaderLine, $"the column \"{name}\" is given twice"));
        }
        foreach (var missing in fields.Where(f => !csv.Header.Contains(f.Name)))
            errors.Add(new(file, csv.HeaderLine, $"the column \"{missing.Name}\" is missing"));
        foreach (var (line, cells) in csv.Records)
        {
            if (cells.Length != columns.Length)
            {
                errors.Add(new(file, line, $"the row has {cells.Length} cells, the header {columns.Length}"));
                continue;
            }
            var row = Activator.CreateInstance(rowType)!;
            for (var c = 0; c < cells.Length; c++)
                if (columns[c] is { } field)
                {
                    if (TryParse(field.FieldType, cells[c], out var value, out var bad))
                        field.SetValue(row, value);
                    else
                        errors.Add(
                            new(file, line, $"column \"{field.Name}\": \"{bad}\" is not {Describe(field.FieldType)}")
                        );
                }
            rows.Add(row);
            lines.Add(row, file, line);
        }
        return rows;
    }

    static string Describe(Type type) => type == typeof(int) || type == typeof(int[]) ? "a whole number" : "a number";

    static bool TryParse(Type type, string cell, out object? value, out string bad)
    {
        bad = cell;
        value = null;
        if (type == typeof(string))
        {
            value = cell;
            return true;
        }
        if (type == typeof(int) || type == typeof(float))
            return TryNumber(type, cell.Trim(), out value);
        var element = type.GetElementType()!;
        var parts = cell.Trim().Length == 0 ? [] : cell.Split(ArraySeparator);
        var array = Array.CreateInstance(element, parts.Length);
        for (var i = 0; i < parts.Length; i++)
        {
            if (!TryNumber(element, parts[i].Trim(), out var item))
            {
                bad = parts[i].Trim();
                return false;
            }
            array.SetValue(item, i);
        }
        value = array;
        return true;
    }

    static bool TryNumber(Type type, string text, out object? value)
    {
        value = null;
        if (
            type == typeof(int)
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i)
        )
            value = i;
        else if (
            type == typeof(float)
            && float.TryParse(
                text,
                NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
                CultureInfo.InvariantCulture,
                out var f
            )
        )
            value = f;
        return value is not null;
    }
}
