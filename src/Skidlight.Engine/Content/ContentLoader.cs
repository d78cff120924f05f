namespace Skidlight.Engine;

/// <summary>Loads what the content builder wrote into the data folder: atlases as sprites and WAV files as clips.</summary>
public static class ContentLoader
{
    /// <summary>The data folder's subfolder of sounds.</summary>
    public const string SoundFolder = "sounds";

    /// <summary>The resource folder under which sounds are registered by name.</summary>
    public const string SoundRoot = "Sounds";

    /// <summary>Loads the sprites and sounds of the host's data folder into the app's resources.</summary>
    /// <exception cref="ContentFormatException">A file is missing or damaged; the message names it.</exception>
    public static LoadedContent LoadAll(App app) => LoadAll(app, app.Host.DataFolder);

    /// <summary>Loads the sprites and sounds of the data folder into the app's resources.</summary>
    /// <exception cref="ContentFormatException">A file is missing or damaged; the message names it.</exception>
    public static LoadedContent LoadAll(App app, string dataFolder) =>
        new(SpriteAtlasLoader.LoadAll(app, dataFolder).Count, LoadSounds(app, dataFolder).Count);

    /// <summary>Loads every WAV file of the sound folder as "Sounds/name"; returns the clips.</summary>
    /// <exception cref="ContentFormatException">A file is damaged; the message names it.</exception>
    public static List<AudioClip> LoadSounds(App app, string dataFolder)
    {
        var folder = Path.Combine(dataFolder, SoundFolder);
        var clips = new List<AudioClip>();
        if (!Directory.Exists(folder))
            return clips;
        foreach (var file in Directory.GetFiles(folder, "*.wav").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var clip = WavReader.ReadFile(name, file);
            app.Resources.Put($"{SoundRoot}/{name}", clip);
            clips.Add(clip);
        }
        return clips;
    }
}

/// <summary>How much a content load brought in.</summary>
public readonly record struct LoadedContent(int Sprites, int Sounds);
