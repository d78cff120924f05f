namespace Skidlight.Game.ThirdSdk;

/// <summary>The banner facade; without an adapter both calls do nothing.</summary>
public static class ThirdAdBanner
{
    /// <summary>Shows the banner.</summary>
    public static void ShowBanner() => Ad.ThirdAdBanner.ShowBanner();

    /// <summary>Hides the banner.</summary>
    public static void HideBanner() => Ad.ThirdAdBanner.HideBanner();

    /// <summary>Nothing to prepare.</summary>
    public static void InitBannerAd() { }

    /// <summary>Nothing to load.</summary>
    public static void LoadBanner() { }
}
