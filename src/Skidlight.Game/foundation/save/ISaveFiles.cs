namespace Skidlight.Game;

/// <summary>The file operations under the save, one per step of a write, so that a step can fail on its own.</summary>
public interface ISaveFiles
{
    /// <summary>The whole file, or null when it does not exist.</summary>
    byte[]? Read(string path);

    /// <summary>Writes the bytes as the temporary file, replacing an earlier one.</summary>
    void WriteTemp(string tempPath, byte[] bytes);

    /// <summary>Forces the temporary file's bytes onto the disk.</summary>
    void Flush(string tempPath);

    /// <summary>Keeps a whole copy of the current save as the previous one; nothing when there is no save yet.</summary>
    void KeepPrevious(string savePath, string previousPath);

    /// <summary>Puts the temporary file in the save's place in one step.</summary>
    void Replace(string tempPath, string savePath);

    /// <summary>Moves a file to a name of its own that no write uses.</summary>
    void SetAside(string path, string asidePath);

    /// <summary>Whether the file exists.</summary>
    bool Exists(string path);

    /// <summary>Removes the file when it exists.</summary>
    void Remove(string path);
}
