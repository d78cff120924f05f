namespace Skidlight.Engine;

/// <summary>What the platform under the game offers it; the desktop program and the headless driver each provide one.</summary>
public interface IHost
{
    /// <summary>The folder of read-only data that ships with the program.</summary>
    string DataFolder { get; }

    /// <summary>The folder that keeps the player's files across runs.</summary>
    string PersistentFolder { get; }

    /// <summary>A stable id of this device.</summary>
    string DeviceId { get; }

    /// <summary>The system's language as a tag such as "en" or "zh-Hans".</summary>
    string SystemLanguage { get; }

    /// <summary>The kind of platform, such as "desktop" or "headless".</summary>
    string PlatformName { get; }

    /// <summary>Opens a web address in the user's browser; false when refused.</summary>
    /// <remarks>The engine passes only http and https addresses (<see cref="Device.OpenUrl"/>); a host that hands the address to the system's opener should check again.</remarks>
    bool OpenUrl(string url);

    /// <summary>Asks for the pixels of the last drawn frame; the callback runs on the main thread, with null when impossible.</summary>
    void ReadScreen(Action<Texture?> done);
}

/// <summary>The host of tests and tools: folders on disk, no window, no browser.</summary>
public sealed class HeadlessHost : IHost
{
    /// <summary>Makes a host over the two folders; temporary ones when not given.</summary>
    public HeadlessHost(string? dataFolder = null, string? persistentFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "skidlight-data");
        PersistentFolder = persistentFolder
            ?? Path.Combine(Path.GetTempPath(), "skidlight-" + Guid.NewGuid().ToString("N"));
    }

    /// <inheritdoc/>
    public string DataFolder { get; }

    /// <inheritdoc/>
    public string PersistentFolder { get; }

    /// <inheritdoc/>
    public string DeviceId { get; init; } = "headless-device";

    /// <inheritdoc/>
    public string SystemLanguage { get; init; } = "en";

    /// <inheritdoc/>
    public string PlatformName => "headless";

    /// <summary>The addresses that the game asked to open.</summary>
    public List<string> OpenedUrls { get; } = [];

    /// <summary>The picture that a screen read-back returns, if the driver keeps one.</summary>
    public Func<Texture?>? Screen { get; set; }

    /// <inheritdoc/>
    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    /// <inheritdoc/>
    public void ReadScreen(Action<Texture?> done)
    {
        var app = App.Current;
        var picture = Screen?.Invoke();
        app.Post(() => done(picture));
    }
}
