namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The holder of the native-interstitial adapter; this kind has no installer.</summary>
public static class ThirdNativeInterAd
{
    /// <summary>The installed adapter, or null.</summary>
    public static AdNativeInterBase? adNativeInterAdapter => AdapterSlots.Current.NativeInter;

    /// <summary>No installer.</summary>
    public static void InitNativeInterAd() { }

    /// <summary>Whether an advert is ready; false without an adapter.</summary>
    public static bool IsReady => adNativeInterAdapter?.IsReady() ?? false;

    /// <summary>Shows a native interstitial.</summary>
    public static void ShowNativeInterAd() => adNativeInterAdapter?.ShowNativeInterAd();
}
