namespace Skidlight.Game.VivizEvevo;

/// <summary>Hears the maker SDK's interstitial advert events.</summary>
public interface VivizEvevoInterstitialAdListener
{
    /// <summary>The SDK's "onInterstitialAdShow" message.</summary>
    void onInterstitialAdShow(string gameEntry);

    /// <summary>The SDK's "onInterstitialAdClicked" message.</summary>
    void onInterstitialAdClicked(string gameEntry);

    /// <summary>The SDK's "onInterstitialAdClose" message.</summary>
    void onInterstitialAdClose(string gameEntry);
}
