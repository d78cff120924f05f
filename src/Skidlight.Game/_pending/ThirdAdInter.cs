namespace Skidlight.Game.ThirdSdk;

/// <summary>Stand-in for the interstitial facade with no adapter installed.</summary>
public static class ThirdAdInter
{
    /// <summary>No adapter: never ready.</summary>
    public static bool IsReady => false;

    /// <summary>Shows the interstitial; nothing without an adapter.</summary>
    public static void Play() { }

    /// <summary>Asks for one; empty.</summary>
    public static void Load() { }
}
