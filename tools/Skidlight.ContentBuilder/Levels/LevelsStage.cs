using Skidlight.Game;

namespace Skidlight.ContentBuilder;

/// <summary>content/levels/**/*.txt, level sources, to the built-in map files at the root of the data folder.</summary>
public sealed class LevelsStage : IBuildStage
{
    /// <summary>The content folder of the level sources.</summary>
    public const string Folder = "levels";

    /// <inheritdoc/>
    public string Name => "levels";

    /// <inheritdoc/>
    public void Run(BuildContext context)
    {
        var root = Path.Combine(context.ContentRoot, Folder);
        var sources = Directory.Exists(root)
            ? Directory.GetFiles(root, "*.txt", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : Enumerable.Empty<string>();
        var result = LevelCompiler.Compile(sources.Select(s => (context.Display(s), File.ReadAllText(s))));
        foreach (var e in result.Errors)
            context.Fail(new ContentError(e.File, e.Line, e.Problem));
        if (result.Succeeded)
            foreach (var (name, bytes) in result.Files)
                context.Write(name, bytes);
    }
}
