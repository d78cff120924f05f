/*
 * Parses the command line, picks source and output folders, and runs a ContentBuild over them. The
 * exit code is 0 when the stages pass, 1 when they recorded content faults, and 2 on an
 * IOException, such as a missing content folder or an output folder that lacks the builder's
 * marker.
 */
using System.CommandLine;
using Skidlight.ContentBuilder;

var content = new Option<DirectoryInfo?>("--content")
{
    Description = "The content folder; by default content/ of the repository around the working folder.",
};
var output = new Option<DirectoryInfo?>("--out")
{
    Description = "The data folder to write; by default build/data/ of the repository.",
};
var serverLevels = new Option<FileInfo?>("--server-levels")
{
    Description = "Build only the local server's own levels, encrypted with the level cipher of this settings file.",
};
var root = new RootCommand("Turns the sources under content/ into the read-only data folder.")
{
    content,
    output,
    serverLevels,
};
root.SetAction(parse =>
{
    // Used only for defaults, so explicit folders work outside a repository.
    var repo = FindRepository(Directory.GetCurrentDirectory());
    var from = parse.GetValue(content)?.FullName ?? Path.Combine(repo, "content");
    var to = parse.GetValue(output)?.FullName ?? Path.Combine(repo, "build", "data");
    var build = new ContentBuild(from, to);
    try
    {
        // Null lets ContentBuild run its default stages; a settings file replaces them with the
        // one server stage.
        IReadOnlyList<IBuildStage>? stages = parse.GetValue(serverLevels) is { } settings
            ? [new ServerLevelsStage(CipherSettings.Read(settings.FullName))]
            : null;
        if (build.Run(stages, Console.Out))
        {
            Console.WriteLine($"Wrote {build.Context.FilesWritten} files to {to}");
            return 0;
        }
    }
    catch (IOException e)
    {
        Console.Error.WriteLine("error: " + e.Message);
        return 2;
    }
    foreach (var e in build.Context.Errors)
        Console.Error.WriteLine($"{e.File}({Math.Max(e.Line, 1)}): error: {e.Problem}");
    return 1;
});
return root.Parse(args).Invoke();

// The repository is the nearest folder upwards that holds the solution; otherwise the working folder.
static string FindRepository(string start)
{
    for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Skidlight.slnx")))
            return dir.FullName;
    return start;
}
