namespace Skidlight.Game;

/// <summary>What a deployment fixes: where the server is, the level cipher's parameters and the pages that the game links to.</summary>
/// <remarks>None of these has a built-in value: a deployment supplies them, so no secret lives in the code.</remarks>
public sealed record DeploymentSettings
{
    /// <summary>The game server, or null to start the local one.</summary>
    public Uri? Server { get; init; }

    /// <summary>The pass phrase of the level cipher.</summary>
    public string LevelPassPhrase { get; init; } = "";

    /// <summary>The level cipher's initialisation vector, as Base64.</summary>
    public string LevelVector { get; init; } = "";

    /// <summary>The level cipher's key-derivation salt, as Base64.</summary>
    public string LevelSalt { get; init; } = "";

    /// <summary>Web pages by name, such as "privacy".</summary>
    public IReadOnlyDictionary<string, string> Pages { get; init; } = new Dictionary<string, string>();

    /// <summary>The address of a named page, or null when the deployment has none.</summary>
    public string? Page(string name) => Pages.TryGetValue(name, out var url) && url.Length > 0 ? url : null;
}
