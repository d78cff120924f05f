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
        catch (IOException) when (File.Exists(path))
        {
            return DataFolderLockResult.InUse;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            App.Log.Error($"The data folder's lock {path} cannot be made: {e.Message}");
            return DataFolderLockResult.Unavailable;
        }
    }

    /// <summary>The sentence that a boot shows for a refused lock.</summary>
    public static string Describe(DataFolderLockResult result, string folder) =>
        result switch
        {
            DataFolderLockResult.InUse => $"Another copy of Skidlight is using the data folder {folder}.",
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
