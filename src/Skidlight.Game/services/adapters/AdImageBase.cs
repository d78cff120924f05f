namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The base of image-interstitial adapters.</summary>
public class AdImageBase
{
    /// <summary>Whether an advert is ready.</summary>
    public virtual bool IsReady() => false;

    /// <summary>Shows an advert.</summary>
    public virtual void ShowAd() { }
}
