namespace Skidlight.Game.ThirdSdk;

/// <summary>Stand-in for the banner facade with no adapter installed.</summary>
public static class ThirdAdBanner
{
    /// <summary>Shows the banner; nothing without an adapter.</summary>
    public static void ShowBanner() { }

    /// <summary>Hides the banner; nothing without an adapter.</summary>
    public static void HideBanner() { }
}
