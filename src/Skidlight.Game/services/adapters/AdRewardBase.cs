namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The base of rewarded-video adapters.</summary>
public class AdRewardBase
{
    /// <summary>The pending close callback.</summary>
    public Action? onRewardCloseCallback;

    /// <summary>The pending reward callback.</summary>
    public Action? onRewardedCallback;

    /// <summary>Prepares the adapter.</summary>
    public virtual void InitAd() { }

    /// <summary>Loads an advert.</summary>
    public virtual void LoadAd() { }

    /// <summary>Whether an advert is ready.</summary>
    public virtual bool IsReady() => false;

    /// <summary>Shows an advert; the base only keeps the callbacks.</summary>
    public virtual void ShowAd(Action? rewardedCallback, Action? rewardCloseCallback)
    {
        onRewardedCallback = rewardedCallback;
        onRewardCloseCallback = rewardCloseCallback;
    }
}
