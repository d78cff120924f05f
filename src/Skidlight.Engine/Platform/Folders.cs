namespace Skidlight.Engine;

/// <summary>The read-only data folder that ships with the program and the persistent folder of the player's files.</summary>
public static class Folders
{
    /// <summary>The full path of a file in the read-only data folder, or null (and a warning) when the path is refused.</summary>
    public static string? DataPath(App app, string relativePath) => Join(app, app.Host.DataFolder, relativePath);

    /// <summary>The full path of a file in the persistent folder, which is created if missing; null (and a warning) when the path is refused.</summary>
    public static string? PersistentPath(App app, string relativePath)
    {
        var full = Join(app, app.Host.PersistentFolder, relativePath);
        if (full is not null)
            Directory.CreateDirectory(app.Host.PersistentFolder);
        return full;
    }

    /// <summary>Reads a file of the read-only data folder; the request ends at the start of the next frame.</summary>
    /// <remarks>
    /// The files are small and local, so they are read at once; only the hand-over waits, because
    /// callers expect the platform's request to end on a later frame, and a fixed frame keeps runs repeatable.
    /// </remarks>
    public static FileRequest ReadData(App app, string relativePath)
    {
        var request = new FileRequest(app, relativePath);
        byte[] bytes = [];
        string? error = null;
        var full = DataPath(app, relativePath);
        if (full is null)
            error = $"The path \"{relativePath}\" is refused.";
        else
        {
            try
            {
                bytes = File.ReadAllBytes(full);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = e.Message;
            }
        }
        app.Post(() => request.Complete(bytes, error));
        return request;
    }

    static string? Join(App app, string folder, string relativePath)
    {
        var full = SafePath.Join(folder, relativePath);
        if (full is null)
            app.Log.Warning($"The path \"{relativePath}\" is refused: it must stay inside its folder.");
        return full;
    }
}
