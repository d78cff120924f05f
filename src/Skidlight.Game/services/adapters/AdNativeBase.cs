namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The base of native-advert adapters.</summary>
public class AdNativeBase
{
    /// <summary>Whether an advert is ready.</summary>
    public virtual bool IsReady() => false;

    /// <summary>Shows a native advert.</summary>
    public virtual void ShowNativeAd() { }

    /// <summary>Shows a native advert laid out as asked.</summary>
    public virtual void ShowNativeAd(bool btnup, bool showBg, int offset, bool switcher) { }

    /// <summary>Shows two native adverts.</summary>
    public virtual void ShowDoubleNativeAd() { }

    /// <summary>Hides the native advert.</summary>
    public virtual void HideNativeAd() { }
}
