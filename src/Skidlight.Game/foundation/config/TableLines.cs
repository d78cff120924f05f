namespace Skidlight.Game;

/// <summary>Where each row of the table sources was written, so that a check names the file and line of a fault.</summary>
sealed class TableLines
{
    readonly Dictionary<object, (string File, int Line)> places = new(ReferenceEqualityComparer.Instance);

    public void Add(object row, string file, int line) => places[row] = (file, line);

    public TableSourceError Error(object row, string message)
    {
        var (file, line) = places.GetValueOrDefault(row, ("?", 0));
        return new(file, line, message);
    }

    public TableSourceError FileError(string table, string message) =>
        new(ConfigTableCompiler.TablesFolder + "/" + table + ".csv", 0, message);
}
