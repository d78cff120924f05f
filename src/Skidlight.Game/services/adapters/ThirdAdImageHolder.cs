namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The holder of the image-interstitial adapter; this kind has no installer.</summary>
public static class ThirdAdImage
{
    /// <summary>The installed adapter, or null.</summary>
    public static AdImageBase? adImageAdapter => AdapterSlots.Current.Image;

    /// <summary>No installer.</summary>
    public static void InitImageAd() { }

    /// <summary>Whether an advert is ready; false without an adapter.</summary>
    public static bool IsReady => adImageAdapter?.IsReady() ?? false;

    /// <summary>Shows an advert.</summary>
    public static void Play() => adImageAdapter?.ShowAd();
}
