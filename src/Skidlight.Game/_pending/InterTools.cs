namespace Skidlight.Game;

/// <summary>Stand-in of the interstitial pacing component.</summary>
public sealed class InterTools
{
    /// <summary>The pacing component, or null while none exists.</summary>
    public static InterTools? Instance => null;

    /// <summary>Cooldowns in seconds.</summary>
    public float curInter2Cd,
        curInter3Cd,
        curInter4Cd;

    /// <summary>Whether an interstitial is pending.</summary>
    public bool hasInter;
}
