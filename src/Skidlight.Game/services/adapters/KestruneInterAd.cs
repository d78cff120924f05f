namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The maker SDK's interstitial behind the interstitial holder.</summary>
public sealed class KestruneInterAd : AdInterBase, VivizEvevoInterstitialAdListener
{
    /// <summary>Registers itself as the SDK's interstitial listener.</summary>
    public KestruneInterAd() => VivizEvevoSDK.GetInstance().SetInterstitialAdListener(this);

    /// <inheritdoc/>
    public override bool IsReady() => VivizEvevoSDK.GetInstance().HasInterstitialAd("");

    /// <inheritdoc/>
    public override void ShowAd(Action? closeCallback)
    {
        base.ShowAd(closeCallback);
        VivizEvevoSDK.GetInstance().ShowInterstitialAd("");
    }

    /// <inheritdoc/>
    public void onInterstitialAdShow(string gameEntry) { }

    /// <inheritdoc/>
    public void onInterstitialAdClicked(string gameEntry) { }

    /// <inheritdoc/>
    public void onInterstitialAdClose(string gameEntry) => onInterCloseCallback?.Invoke();
}
