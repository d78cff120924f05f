namespace Skidlight.Game;

/// <summary>A game server that the host is still starting, so that the loading screen shows without waiting for it.</summary>
/// <remarks>The start-up goes on behind the loading bar and holds only before it first asks the server.</remarks>
public sealed class ServerStart
{
    /// <summary>True while the host waits for its server's address; the host clears it once the address is set, or
    /// once the game must play offline.</summary>
    public bool Pending { get; set; }
}
