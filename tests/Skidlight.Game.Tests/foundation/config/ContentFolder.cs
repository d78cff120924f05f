/*
 * Gives the table tests a source folder they may damage. The constructor copies the repository's
 * CSV files into a temporary folder of its own, the tests overwrite or extend them there, and
 * Dispose deletes the copy. Repository itself is only to be read.
 */
namespace Skidlight.Game.Tests.foundation.config;

/// <summary>The repository's content folder, and throw-away copies of its tables to break on purpose.</summary>
sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "skidlight-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Tables);
        foreach (var file in Directory.GetFiles(Path.Combine(Repository, "tables"), "*.csv"))
            File.Copy(file, Path.Combine(Tables, Path.GetFileName(file)));
    }

    /// <summary>The content folder of the repository.</summary>
    public static string Repository { get; } = Find();

    public string Root { get; }

    public string Tables => Path.Combine(Root, "tables");

    public string PathOf(string table) => Path.Combine(Tables, table + ".csv");

    public void Write(string table, string text) => File.WriteAllText(PathOf(table), text);

    /// <summary>Appends a row and returns its line.</summary>
    public int Append(string table, string row)
    {
        var text = File.ReadAllText(PathOf(table));
        // Without a closing line break the new row would be joined to the last one.
        if (!text.EndsWith('\n'))
            text += "\n";
        File.WriteAllText(PathOf(table), text + row + "\n");
        return text.Count(c => c == '\n') + 1;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    /// <summary>
    /// Climbs from the folder of the test binaries until a parent holds content/tables, so the
    /// build's output depth does not matter.
    /// </summary>
    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "tables")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("The repository's content folder was not found.");
    }
}
