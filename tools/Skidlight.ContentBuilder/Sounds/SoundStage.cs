/*
 * Renders each score source in turn and writes the result as a WAV file, handing a ContentError to
 * the build context so that it does not escape Run.
 */
namespace Skidlight.ContentBuilder;

/// <summary>content/sounds/NAME.txt, a score, to sounds/NAME.wav at 44.1 kHz.</summary>
public sealed class SoundStage : IBuildStage
{
    /// <inheritdoc/>
    public string Name => "sounds";

    /// <inheritdoc/>
    public void Run(BuildContext context)
    {
        foreach (var source in context.Sources("sounds", "*.txt"))
        {
            var file = context.Display(source);
            try
            {
                // Only ContentError is caught below, so an I/O failure in ReadAllText leaves Run.
                var score = ScoreParser.Parse(file, File.ReadAllText(source));
                var samples = Synth.Render(score);
                context.Write(
                    $"{Skidlight.Engine.ContentLoader.SoundFolder}/{score.Name}.wav",
                    WavWriter.Write16(samples, Synth.SampleRate)
                );
            }
            catch (ContentError e)
            {
                context.Fail(e);
            }
        }
    }
}
