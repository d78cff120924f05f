namespace Skidlight.Game.ThirdSdk;

/// <summary>The image-interstitial facade, which asks the activity rather than an adapter.</summary>
public static class ThirdAdImage
{
    /// <summary>Whether the activity has an image advert ready.</summary>
    public static bool IsReady => PlatformHelper.CheckImageState();

    /// <summary>The activity's image-play hook, which does nothing.</summary>
    public static void Play() => AdSdkHelper.PlayImageAd();

    /// <summary>Nothing to prepare.</summary>
    public static void InitImageAd() { }

    /// <summary>Nothing to load.</summary>
    public static void Load() { }

    /// <summary>Nothing to do.</summary>
    public static void OnInterClose() { }

    /// <summary>Nothing to do.</summary>
    public static void OnInterError(int code, string errorMsg) { }
}
