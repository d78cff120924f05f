namespace Skidlight.Game;

/// <summary>What the player or a script asked for on the command line.</summary>
public sealed record LaunchOptions
{
    /// <summary>The languages that the game ships, as tags.</summary>
    public static readonly IReadOnlyList<string> Languages = ["en", "zh-Hans", "zh-Hant", "ja"];

    /// <summary>The persistent data folder given on the command line, or null for the user's own.</summary>
    public string? DataDir { get; init; }

    /// <summary>A language to store in the player record, or null to keep it.</summary>
    public string? Language { get; init; }

    /// <summary>A game server given on the command line; it overrides the deployment's address.</summary>
    public Uri? Server { get; init; }

    /// <summary>Whether the local server grants the account privilege.</summary>
    public bool Privileged { get; init; }

    /// <summary>Whether the store stand-in approves orders without charge.</summary>
    public bool TestStore { get; init; }
}
