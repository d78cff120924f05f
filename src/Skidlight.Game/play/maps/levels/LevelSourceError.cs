namespace Skidlight.Game;

/// <summary>A fault in a level source, at a file and line.</summary>
/// <param name="File">The source's name as the caller gave it.</param>
/// <param name="Line">The line, counted from 1.</param>
/// <param name="Problem">What is wrong, without the place.</param>
public sealed record LevelSourceError(string File, int Line, string Problem)
{
    /// <summary>The fault as an editor jumps to it: "file:line: problem".</summary>
    public override string ToString() => $"{File}:{Line}: {Problem}";
}
