namespace Skidlight.Engine;

/// <summary>A file of the data folder is missing, damaged or not what its name says.</summary>
public sealed class ContentFormatException(string path, string problem) : Exception($"{path}: {problem}")
{
    /// <summary>The file at fault.</summary>
    public string Path { get; } = path;

    /// <summary>What is wrong with it, without the path.</summary>
    public string Problem { get; } = problem;
}
