namespace Skidlight.ContentBuilder;

/// <summary>What a stage needs: where the sources are, where the data goes, and where faults are reported.</summary>
public sealed class BuildContext(string contentRoot, string outputRoot)
{
    readonly List<ContentError> errors = [];

    /// <summary>The content folder.</summary>
    public string ContentRoot { get; } = Path.GetFullPath(contentRoot);

    /// <summary>The data folder being written.</summary>
    public string OutputRoot { get; } = Path.GetFullPath(outputRoot);

    /// <summary>The faults found so far.</summary>
    public IReadOnlyList<ContentError> Errors => errors;

    /// <summary>Files written so far.</summary>
    public int FilesWritten { get; private set; }

    /// <summary>Records a fault; the build goes on with the next file and fails at the end of the stage.</summary>
    public void Fail(ContentError error) => errors.Add(error);

    /// <summary>The source files of a content subfolder with the extension, in a stable order.</summary>
    public IEnumerable<string> Sources(string folder, string pattern)
    {
        var dir = Path.Combine(ContentRoot, folder);
        return Directory.Exists(dir) ? Directory.GetFiles(dir, pattern).Order(StringComparer.Ordinal) : [];
    }

    /// <summary>The name that errors give a source: relative to the content folder's parent, with forward slashes.</summary>
    public string Display(string path) =>
        Path.GetRelativePath(Path.GetDirectoryName(ContentRoot) ?? ContentRoot, path).Replace('\\', '/');

    /// <summary>Writes a file under the data folder, making its folder.</summary>
    public void Write(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(OutputRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        FilesWritten++;
    }

    /// <summary>Copies a file into the data folder.</summary>
    public void Copy(string source, string relativePath)
    {
        var path = Path.Combine(OutputRoot, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Copy(source, path, overwrite: true);
        FilesWritten++;
    }
}
