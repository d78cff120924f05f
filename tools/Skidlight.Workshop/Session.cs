using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>A headless game over a data folder: the app, its driver, and the errors that it logged.</summary>
public sealed class Session : IDisposable
{
    readonly List<string> errors = [];
    readonly string persistent;
    readonly bool ownsPersistent;

    /// <summary>Boots an app over the data folder and a persistent folder; a fresh persistent folder goes when the session does.</summary>
    /// <remarks>With <paramref name="startGame"/> off the content loads but the launcher stays out, for screens of their own.</remarks>
    /// <exception cref="ContentFormatException">A file of the data folder is damaged.</exception>
    /// <param name="persistentFolder">A persistent folder to use and keep, such as a player's; null for a fresh one.</param>
    /// <param name="settings">The deployment, such as a game server's address; null for the built-in one.</param>
    public Session(
        string dataFolder,
        int seed = 1,
        LaunchOptions? launch = null,
        bool startGame = true,
        string? persistentFolder = null,
        DeploymentSettings? settings = null
    )
    {
        ownsPersistent = persistentFolder is null;
        persistent = persistentFolder
            ?? Path.Combine(Path.GetTempPath(), "skidlight-workshop-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(persistent);
        Host = new HeadlessHost(Path.GetFullPath(dataFolder), persistent);
        App = GameBoot.Boot(
            new AppOptions { Seed = seed, Host = Host },
            launch ?? new LaunchOptions(),
            settings ?? new DeploymentSettings()
        );
        App.Log.AddHook(e =>
        {
            if (e.Level == LogLevel.Error)
                lock (errors)
                    errors.Add(e.Message);
        });
        var loaded = startGame ? GameBoot.Start(App) : ContentLoader.LoadAll(App);
        SpritesLoaded = loaded.Sprites;
        SoundsLoaded = loaded.Sounds;
        Driver = new Driver(App);
    }

    /// <summary>The headless platform.</summary>
    public HeadlessHost Host { get; }

    /// <summary>The running app.</summary>
    public App App { get; }

    /// <summary>Plays the player's part.</summary>
    public Driver Driver { get; }

    /// <summary>Error messages logged so far.</summary>
    public IReadOnlyList<string> Errors => errors;

    /// <summary>Sprites loaded from the data folder.</summary>
    public int SpritesLoaded { get; private set; }

    /// <summary>Sound clips loaded from the data folder.</summary>
    public int SoundsLoaded { get; private set; }

    /// <summary>One line that says what the run did, for logs and scripts.</summary>
    public string Summary(string command)
    {
        var quads = Driver.LastOutput.Draw.Quads.Count;
        return $"{command}: {Driver.Frames} frames, {Driver.Taps} taps, {quads} quads in the last frame, "
            + $"{Driver.SoundCommands} sound commands, {SpritesLoaded} sprites and {SoundsLoaded} sounds loaded, "
            + $"{Errors.Count} errors";
    }

    /// <summary>Ends the app and removes the persistent folder unless it was given.</summary>
    public void Dispose()
    {
        App.Dispose();
        if (!ownsPersistent)
            return;
        try
        {
            Directory.Delete(persistent, recursive: true);
        }
        catch (IOException) { }
    }
}
