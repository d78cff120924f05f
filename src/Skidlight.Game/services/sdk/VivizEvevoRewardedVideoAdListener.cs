namespace Skidlight.Game.VivizEvevo;

/// <summary>Hears the maker SDK's rewarded video events.</summary>
public interface VivizEvevoRewardedVideoAdListener
{
    /// <summary>The SDK's "onRewardedVideoAdPlayStart" message.</summary>
    void onRewardedVideoAdPlayStart(string gameEntry);

    /// <summary>The SDK's "onRewardedVideoAdClosed" message.</summary>
    void onRewardedVideoAdClosed(string gameEntry);

    /// <summary>The SDK's "onRewardedVideoAdPlayClicked" message.</summary>
    void onRewardedVideoAdPlayClicked(string gameEntry);

    /// <summary>The SDK's "onReward" message.</summary>
    void onReward(string gameEntry);
}
