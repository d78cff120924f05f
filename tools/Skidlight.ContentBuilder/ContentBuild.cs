namespace Skidlight.ContentBuilder;

/// <summary>Runs the stages in order over a content folder into a data folder, which it owns and rewrites whole.</summary>
public sealed class ContentBuild(string contentRoot, string outputRoot)
{
    /// <summary>The file that marks a folder as one the builder wrote, so that it never empties a folder of someone else's.</summary>
    public const string Marker = ".skidlight-data";

    /// <summary>Written last, and only when every stage passed; the build system compares its time with the sources'.</summary>
    public const string Complete = ".complete";

    /// <summary>The stages in the order that they run; later ones may read what earlier ones wrote.</summary>
    public static IReadOnlyList<IBuildStage> DefaultStages() =>
        [new SpriteStage(), new SoundStage(), new FontStage(), new TableStage(), new LevelsStage()];

    /// <summary>The context of the last run.</summary>
    public BuildContext Context { get; } = new(contentRoot, outputRoot);

    /// <summary>Runs the stages and stops after the first one that found faults; true when all passed.</summary>
    /// <exception cref="IOException">The output folder holds files that the builder did not write.</exception>
    public bool Run(IReadOnlyList<IBuildStage>? stages = null, TextWriter? log = null)
    {
        log ??= TextWriter.Null;
        if (!Directory.Exists(Context.ContentRoot))
            throw new DirectoryNotFoundException($"There is no content folder at {Context.ContentRoot}.");
        Prepare(Context.OutputRoot);
        foreach (var stage in stages ?? DefaultStages())
        {
            var before = Context.FilesWritten;
            stage.Run(Context);
            if (Context.Errors.Count > 0)
                return false;
            log.WriteLine($"{stage.Name}: {Context.FilesWritten - before} files");
        }
        File.WriteAllText(Path.Combine(Context.OutputRoot, Complete), "");
        return true;
    }

    static void Prepare(string output)
    {
        var dir = new DirectoryInfo(output);
        if (dir.Exists && dir.EnumerateFileSystemInfos().Any())
        {
            if (!File.Exists(Path.Combine(output, Marker)))
                throw new IOException(
                    $"{output} is not empty and was not written by the content builder; choose another folder."
                );
            foreach (var entry in dir.EnumerateFileSystemInfos())
                if (entry is DirectoryInfo sub)
                    sub.Delete(recursive: true);
                else
                    entry.Delete();
        }
        dir.Create();
        File.WriteAllText(
            Path.Combine(output, Marker),
            "Written by Skidlight.ContentBuilder; rebuilt from content/ on every build.\n"
        );
    }
}
