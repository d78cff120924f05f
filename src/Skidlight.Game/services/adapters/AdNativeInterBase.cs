namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The base of native-interstitial adapters.</summary>
public class AdNativeInterBase
{
    /// <summary>Whether an advert is ready.</summary>
    public virtual bool IsReady() => false;

    /// <summary>Shows a native interstitial.</summary>
    public virtual void ShowNativeInterAd() { }
}
