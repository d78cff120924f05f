namespace Skidlight.Game.VivizEvevo;

/// <summary>Hears the maker SDK's banner advert events.</summary>
public interface VivizEvevoBannerAdListener
{
    /// <summary>The SDK's "onBannerShow" message.</summary>
    void onBannerShow(string gameEntry);

    /// <summary>The SDK's "onBannerClicked" message.</summary>
    void onBannerClicked(string gameEntry);

    /// <summary>The SDK's "onBannerClose" message.</summary>
    void onBannerClose(string gameEntry);
}
