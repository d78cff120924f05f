namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The base of interstitial adapters.</summary>
public class AdInterBase
{
    /// <summary>The pending close callback.</summary>
    public Action? onInterCloseCallback;

    /// <summary>Seconds stamp of the last interstitial.</summary>
    public long _lastPlayTime;

    /// <summary>Interstitials played.</summary>
    public int _playCount;

    /// <summary>Prepares the adapter.</summary>
    public virtual void InitAd() { }

    /// <summary>Loads an advert.</summary>
    public virtual void LoadAd() { }

    /// <summary>Whether an advert is ready.</summary>
    public virtual bool IsReady() => false;

    /// <summary>Shows an advert; the base only keeps the callback.</summary>
    public virtual void ShowAd(Action? closeCallback) => onInterCloseCallback = closeCallback;
}
