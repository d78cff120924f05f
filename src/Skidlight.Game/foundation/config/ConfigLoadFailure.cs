namespace Skidlight.Game;

/// <summary>Why the configuration tables could not be loaded: the file and the reason.</summary>
/// <param name="File">The table file inside the read-only data folder.</param>
/// <param name="Reason">What went wrong: a missing file, a read error or damage.</param>
public sealed record ConfigLoadFailure(string File, string Reason)
{
    /// <summary>One line for the screen and standard error.</summary>
    public string Message => $"The configuration tables {File} could not be loaded: {Reason}";
}
