namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The holder of the banner adapter.</summary>
public static class ThirdAdBanner
{
    /// <summary>The installed adapter, or null.</summary>
    public static AdBannerBase? adBannerAdapter => AdapterSlots.Current.Banner;

    /// <summary>Installs the maker SDK's adapter and prepares it.</summary>
    public static void InitBannerAd()
    {
        var adapter = new KestruneBannerAd();
        AdapterSlots.Current.Banner = adapter;
        adapter.InitBanner();
    }

    /// <summary>Shows the banner.</summary>
    public static void ShowBanner() => adBannerAdapter?.ShowBanner();

    /// <summary>Hides the banner.</summary>
    public static void HideBanner() => adBannerAdapter?.HideBanner();
}
