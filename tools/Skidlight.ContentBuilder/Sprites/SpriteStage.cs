/*
 * Turns each sprite sheet text into a packed atlas image and a JSON index, parsing, packing and
 * then writing both through the build context under the folder that the engine's atlas loader
 * names.
 */
using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.ContentBuilder;

/// <summary>content/sprites/NAME.txt to sprites/NAME.png and its index sprites/NAME.json.</summary>
public sealed class SpriteStage : IBuildStage
{
    /// <inheritdoc/>
    public string Name => "sprites";

    /// <inheritdoc/>
    public void Run(BuildContext context)
    {
        foreach (var source in context.Sources("sprites", "*.txt"))
        {
            var file = context.Display(source);
            // The try sits inside the loop, so a ContentError costs only its own sheet and the
            // loop goes on; other exceptions end the stage.
            try
            {
                var sheet = SpriteSheetParser.Parse(file, File.ReadAllText(source));
                var (atlas, index) = AtlasPacker.Pack(file, sheet, sheet.Name + ".png");
                var folder = SpriteAtlasLoader.Folder;
                context.Write($"{folder}/{sheet.Name}.png", ImageCodec.EncodePng(atlas));
                context.Write(
                    $"{folder}/{sheet.Name}.json",
                    JsonSerializer.SerializeToUtf8Bytes(index, AtlasIndex.Json)
                );
            }
            catch (ContentError e)
            {
                context.Fail(e);
            }
        }
    }
}
