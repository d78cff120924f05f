namespace Skidlight.ContentBuilder;

/// <summary>content/fonts: the fonts and their licences, copied unchanged; the game unpacks the WOFF on load.</summary>
public sealed class FontStage : IBuildStage
{
    /// <inheritdoc/>
    public string Name => "fonts";

    /// <inheritdoc/>
    public void Run(BuildContext context)
    {
        foreach (var source in context.Sources("fonts", "*"))
            context.Copy(source, $"fonts/{Path.GetFileName(source)}");
    }
}
