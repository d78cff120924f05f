namespace Skidlight.Game;

/// <summary>Stand-in for the remote switches that the advert gate reads, at their built-in defaults.</summary>
public sealed class CloudConfigData
{
    /// <summary>Interstitials allowed.</summary>
    public bool interAdSwitch;

    /// <summary>Banner allowed in a level.</summary>
    public bool bannerAdSwitch;

    /// <summary>Pacing gaps in seconds.</summary>
    public float InterCD2 = 15,
        InterCD3 = 15,
        InterCD4 = 45,
        interShowDuration = 240;
}
