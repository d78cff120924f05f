using Skidlight.Game;

namespace Skidlight.ContentBuilder;

/// <summary>content/tables: the configuration tables, checked against each other and written as the one table file.</summary>
public sealed class TableStage : IBuildStage
{
    /// <inheritdoc/>
    public string Name => "tables";

    /// <inheritdoc/>
    public void Run(BuildContext context)
    {
        try
        {
            context.Write(ConfigReader.FilePath, ConfigTableCompiler.Compile(context.ContentRoot));
        }
        catch (TableSourceException e)
        {
            foreach (var error in e.Errors)
                context.Fail(new ContentError(Path.Combine("content", error.File), error.Line, error.Message));
        }
    }
}
