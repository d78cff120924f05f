namespace Skidlight.ContentBuilder;

/// <summary>One step of the build: reads a part of the content folder and writes its part of the data folder.</summary>
/// <remarks>Tables and texts join later as further stages; a stage reports faults by throwing or through the context.</remarks>
public interface IBuildStage
{
    /// <summary>A short name for the build log.</summary>
    string Name { get; }

    /// <summary>Runs the stage; faults go to <see cref="BuildContext.Fail"/>, and what was written is counted.</summary>
    void Run(BuildContext context);
}
