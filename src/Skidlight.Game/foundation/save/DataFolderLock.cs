using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>What became of the data folder's lock.</summary>
public enum DataFolderLockResult
{
    /// <summary>This app holds the folder.</summary>
    Held,

    /// <summary>Another copy of the game holds it.</summary>
    InUse,

    /// <summary>The lock file could not be made at all.</summary>
    Unavailable,
}

/// <summary>Keeps one copy of the game per persistent folder, by holding its lock file open for the app's life.</summary>
/// <remarks>Two copies on one folder would overwrite each other's saves, so the second one must be refused.</remarks>
public sealed class DataFolderLock : EngineSystem
{
    /// <summary>The lock file's name in the persistent folder.</summary>
    public const string FileName = "skidlight.lock";

    FileStream? file;

    /// <summary>Whether this app holds the folder.</summary>
    public bool IsHeld => file is not null;

    /// <summary>Why the lock could not be made, as the system said it; empty while nothing went wrong.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>Takes the folder for this app; the boot refuses to run unless the result is <see cref="DataFolderLockResult.Held"/>.</summary>
    public DataFolderLockResult Acquire()
    {
        if (file is not null)
            return DataFolderLockResult.Held;
        var path = Folders.PersistentPath(App, FileName);
        if (path is null)
            return DataFolderLockResult.Unavailable;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return DataFolderLockResult.Held;
        }
        catch (IOException) when (File.Exists(path) && HeldElsewhere(path))
        {
            return DataFolderLockResult.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = e.Message;
            App.Log.Error($"The data folder's lock {path} cannot be made: {e.Message}");
            return DataFolderLockResult.Unavailable;
        }
    }

    // A copy that holds the lock lets no one else open the file; a folder that cannot be written, such as a
    // read-only mount, still lets it be read.
    static bool HeldElsewhere(string path)
    {
        try
        {
            using var reading = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The sentence that a boot shows for a refused lock, with the system's reason where it gave one.</summary>
    public static string Describe(DataFolderLockResult result, string folder, string problem = "") =>
        result switch
        {
            DataFolderLockResult.InUse => $"Another copy of Skidlight is using the data folder {folder}.",
            DataFolderLockResult.Unavailable when problem.Length > 0 =>
                $"The data folder {folder} cannot be locked: {problem}",
            DataFolderLockResult.Unavailable => $"The data folder {folder} cannot be locked.",
            _ => $"The data folder {folder} is in use by this copy.",
        };

    /// <summary>Lets the folder go.</summary>
    public void Release()
    {
        file?.Dispose();
        file = null;
    }

    /// <inheritdoc/>
    protected override void OnAppDisposed() => Release();
}
