namespace Skidlight.Game;

/// <summary>Why a built-in map file could not be loaded.</summary>
/// <param name="FileName">The file's name in the data folder, such as "GameLvlsTilemapData5.bin".</param>
/// <param name="Reason">What went wrong: the file is missing or unreadable, or its content is damaged.</param>
public sealed record MapLoadFailure(string FileName, string Reason)
{
    /// <summary>One line that names the file and the reason, for the screen, the log and standard error.</summary>
    public string Message => $"The level file {FileName} could not be loaded: {Reason}";
}
