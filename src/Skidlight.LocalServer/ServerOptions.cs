namespace Skidlight.LocalServer;

/// <summary>How one run of the local server is set up.</summary>
public sealed record ServerOptions
{
    /// <summary>The loopback port to listen on; 0 picks a free one.</summary>
    public int Port { get; init; }

    /// <summary>The SQLite file that holds the accounts, saves and redeemed codes.</summary>
    public required string DatabasePath { get; init; }

    /// <summary>Every account holds the media privilege.</summary>
    public bool Privileged { get; init; }

    /// <summary>The readable table of gift codes and what each grants.</summary>
    public string GiftCodesPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "server", "gift-codes.csv");

    /// <summary>The province that every account plays city mode for: the stand-in knows no player's home.</summary>
    public string Province { get; init; } = "本地";

    /// <summary>The folder of our own levels, loaded into the file on the first start.</summary>
    public string LevelsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, "server", "levels");
}
