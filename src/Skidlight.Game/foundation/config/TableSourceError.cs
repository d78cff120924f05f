namespace Skidlight.Game;

/// <summary>A fault in a table source: the file, the line (1 is the header; 0 for the file as a whole) and what is wrong.</summary>
public sealed record TableSourceError(string File, int Line, string Message)
{
    /// <inheritdoc/>
    public override string ToString() => $"{File}:{Line}: {Message}";
}

/// <summary>The table sources hold faults; nothing was compiled.</summary>
public sealed class TableSourceException(IReadOnlyList<TableSourceError> errors) : Exception(string.Join("\n", errors))
{
    /// <summary>Every fault found, in file and line order.</summary>
    public IReadOnlyList<TableSourceError> Errors { get; } = errors;
}
