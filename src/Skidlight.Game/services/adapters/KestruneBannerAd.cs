namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The maker SDK's banner behind the banner holder.</summary>
public sealed class KestruneBannerAd : AdBannerBase
{
    /// <inheritdoc/>
    public override void ShowBanner()
    {
        base.ShowBanner();
        VivizEvevoSDK.GetInstance().ShowBannerAd();
    }

    /// <inheritdoc/>
    public override void HideBanner()
    {
        base.HideBanner();
        VivizEvevoSDK.GetInstance().DismissBannerAd();
    }
}
