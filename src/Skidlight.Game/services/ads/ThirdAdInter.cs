namespace Skidlight.Game.ThirdSdk;

/// <summary>The interstitial facade; without an adapter nothing is ready and nothing plays.</summary>
public static class ThirdAdInter
{
    /// <summary>Whether an interstitial is ready.</summary>
    public static bool IsReady => Ad.ThirdAdInter.IsReady;

    /// <summary>Plays the interstitial, with no close callback.</summary>
    public static void Play() => Ad.ThirdAdInter.Play(null);

    /// <summary>Nothing to load.</summary>
    public static void Load() { }

    /// <summary>Nothing to prepare.</summary>
    public static void InitInterAd() { }

    /// <summary>Nothing to do.</summary>
    public static void OnInterClose() { }

    /// <summary>Nothing to do.</summary>
    public static void OnInterError(int code, string errorMsg) { }
}
