namespace Skidlight.Game;

/// <summary>Stand-in for the remote switches: only the one the player record reads.</summary>
public sealed class CloudConfigData
{
    /// <summary>Every level counts as open.</summary>
    public bool levelAllOpen;
}
