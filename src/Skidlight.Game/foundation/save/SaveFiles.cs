namespace Skidlight.Game;

/// <summary>The save's file operations on the real file system.</summary>
public sealed class SaveFiles : ISaveFiles
{
    /// <summary>What the previous save's copy is named while it is written, beside the previous save.</summary>
    public const string CopySuffix = ".copy";

    /// <inheritdoc/>
    public byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <inheritdoc/>
    public void WriteTemp(string tempPath, byte[] bytes)
    {
        using var file = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(bytes);
    }

    /// <inheritdoc/>
    public void Flush(string tempPath) => FlushFile(tempPath);

    /// <inheritdoc/>
    public void KeepPrevious(string savePath, string previousPath)
    {
        if (!File.Exists(savePath))
            return;
        // Copied beside it and renamed, so that the previous save is whole at every moment.
        var copy = previousPath + CopySuffix;
        File.Copy(savePath, copy, overwrite: true);
        FlushFile(copy);
        File.Move(copy, previousPath, overwrite: true);
    }

    /// <inheritdoc/>
    public void Replace(string tempPath, string savePath) => File.Move(tempPath, savePath, overwrite: true);

    /// <inheritdoc/>
    public void SetAside(string path, string asidePath) => File.Move(path, asidePath, overwrite: false);

    /// <inheritdoc/>
    public bool Exists(string path) => File.Exists(path);

    /// <inheritdoc/>
    public void Remove(string path) => File.Delete(path);

    static void FlushFile(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        file.Flush(flushToDisk: true);
    }
}
