namespace Skidlight.Game;

/// <summary>The game server's answer to a cloud-save download.</summary>
[Serializable]
public sealed class SaveDataJson
{
    /// <summary>The command answered.</summary>
    public string? cmd;

    /// <summary>"0" on success.</summary>
    public string? code;

    /// <summary>The cloud text of the save.</summary>
    public string? data;

    /// <summary>The server's message.</summary>
    public string? message;
}
