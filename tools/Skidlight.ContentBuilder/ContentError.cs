namespace Skidlight.ContentBuilder;

/// <summary>A fault in a content source, at a file and line, as an editor jumps to it.</summary>
public sealed class ContentError(string file, int line, string problem) : Exception($"{file}:{line}: {problem}")
{
    /// <summary>The source file, relative to the content root's parent when it lies inside.</summary>
    public string File { get; } = file;

    /// <summary>The line, counted from 1; 0 when the fault belongs to the file as a whole.</summary>
    public int Line { get; } = line;

    /// <summary>What is wrong, without the place.</summary>
    public string Problem { get; } = problem;
}
