namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The holder of the native-advert adapter; this kind has no installer.</summary>
public static class ThirdAdNative
{
    /// <summary>The installed adapter, or null.</summary>
    public static AdNativeBase? adNativeAdapter => AdapterSlots.Current.Native;

    /// <summary>No installer.</summary>
    public static void InitNativeAd() { }

    /// <summary>Whether an advert is ready; false without an adapter.</summary>
    public static bool IsReady => adNativeAdapter?.IsReady() ?? false;

    /// <summary>Shows a native advert.</summary>
    public static void ShowNativeAd() => adNativeAdapter?.ShowNativeAd();

    /// <summary>Shows a native advert laid out as asked.</summary>
    public static void ShowNativeAd(bool btnup, bool showBg, int offset, bool switcher) =>
        adNativeAdapter?.ShowNativeAd(btnup, showBg, offset, switcher);

    /// <summary>Shows two native adverts.</summary>
    public static void ShowDoubleNativeAd() => adNativeAdapter?.ShowDoubleNativeAd();

    /// <summary>Hides the native advert.</summary>
    public static void HideNativeAd() => adNativeAdapter?.HideNativeAd();
}
