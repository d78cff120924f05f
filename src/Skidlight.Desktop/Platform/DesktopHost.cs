using System.Security.Cryptography;
using Skidlight.Engine;
using static SDL.SDL3;

namespace Skidlight.Desktop;

/// <summary>The platform as the desktop program gives it: folders on disk, a kept device id, the browser and the window's pixels.</summary>
sealed class DesktopHost : IHost
{
    /// <summary>The file in the persistent folder that keeps the device id.</summary>
    public const string DeviceIdFile = "device-id";

    readonly List<Action<Texture?>> screenReads = [];

    /// <summary>Makes the host; the persistent folder is created when missing.</summary>
    /// <remarks>
    /// A folder that cannot be made or written, such as one on a read-only mount, still makes a host: the data
    /// folder's lock then refuses the run and says why, where a crash here would say nothing a player can use.
    /// </remarks>
    public DesktopHost(string dataFolder, string persistentFolder, string systemLanguage)
    {
        DataFolder = dataFolder;
        PersistentFolder = persistentFolder;
        try
        {
            Directory.CreateDirectory(persistentFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        DeviceId = LoadOrMakeDeviceId(persistentFolder);
        SystemLanguage = systemLanguage;
    }

    /// <inheritdoc/>
    public string DataFolder { get; }

    /// <inheritdoc/>
    public string PersistentFolder { get; }

    /// <inheritdoc/>
    public string DeviceId { get; }

    /// <inheritdoc/>
    public string SystemLanguage { get; }

    /// <inheritdoc/>
    public string PlatformName => "desktop";

    /// <summary>Whether a frame's pixels are wanted after the next drawing.</summary>
    public bool WantsScreen => screenReads.Count > 0;

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        // Only web pages: any other scheme could start a program on the player's machine.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != "http" && uri.Scheme != "https"))
            return false;
        return SDL_OpenURL(uri.AbsoluteUri);
    }

    /// <inheritdoc/>
    /// <remarks>The picture is the virtual screen's area at the window's own pixel size, without the bars.</remarks>
    public void ReadScreen(Action<Texture?> done) => screenReads.Add(done);

    /// <summary>Answers the waiting screen reads with the picture, at the start of the app's next frame.</summary>
    public void DeliverScreen(App app, Texture? picture)
    {
        foreach (var done in screenReads)
            app.Post(() => done(picture));
        screenReads.Clear();
    }

    /// <summary>The persistent folder by default: the user's application data, then the program's name.</summary>
    public static string DefaultPersistentFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Skidlight"
        );

    static string LoadOrMakeDeviceId(string folder)
    {
        var path = Path.Combine(folder, DeviceIdFile);
        try
        {
            if (File.Exists(path))
            {
                var kept = File.ReadAllText(path).Trim();
                if (kept.Length == 32 && kept.All(Uri.IsHexDigit))
                    return kept;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // Written aside and moved, so that a crash never leaves half an id that would change the player's identity.
        var temporary = path + ".tmp";
        try
        {
            File.WriteAllText(temporary, id);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return id;
    }
}
