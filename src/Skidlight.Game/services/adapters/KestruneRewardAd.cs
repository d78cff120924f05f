namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The maker SDK's rewarded video behind the rewarded holder.</summary>
public sealed class KestruneRewardAd : AdRewardBase, VivizEvevoRewardedVideoAdListener
{
    /// <summary>Registers itself as the SDK's rewarded listener.</summary>
    public KestruneRewardAd() => VivizEvevoSDK.GetInstance().SetRewardedVideoAdListener(this);

    /// <inheritdoc/>
    public override bool IsReady() => VivizEvevoSDK.GetInstance().HasRewardedVideoAd("");

    /// <inheritdoc/>
    public override void ShowAd(Action? rewardedCallback, Action? rewardCloseCallback)
    {
        base.ShowAd(rewardedCallback, rewardCloseCallback);
        VivizEvevoSDK.GetInstance().ShowRewardedVideoAd("");
    }

    /// <inheritdoc/>
    public void onRewardedVideoAdPlayStart(string gameEntry) { }

    /// <inheritdoc/>
    public void onRewardedVideoAdClosed(string gameEntry) => onRewardCloseCallback?.Invoke();

    /// <inheritdoc/>
    public void onRewardedVideoAdPlayClicked(string gameEntry) { }

    /// <inheritdoc/>
    public void onReward(string gameEntry) => onRewardedCallback?.Invoke();
}
