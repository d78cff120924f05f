namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The holder of the rewarded-video adapter.</summary>
public static class ThirdAdReward
{
    /// <summary>The installed adapter, or null.</summary>
    public static AdRewardBase? adRewardAdapter => AdapterSlots.Current.Reward;

    /// <summary>Installs the maker SDK's adapter and loads an advert.</summary>
    public static void InitRewardAd()
    {
        AdapterSlots.Current.Reward = new KestruneRewardAd();
        Load();
    }

    /// <summary>Loads an advert.</summary>
    public static void Load() => adRewardAdapter?.LoadAd();

    /// <summary>Whether an advert is ready; false without an adapter.</summary>
    public static bool IsReady => adRewardAdapter?.IsReady() ?? false;

    /// <summary>Shows an advert; without an adapter the close callback runs at once.</summary>
    public static void Play(Action? rewardedCallback, Action? rewardCloseCallback)
    {
        if (adRewardAdapter is { } adapter)
            adapter.ShowAd(rewardedCallback, rewardCloseCallback);
        else
            rewardCloseCallback?.Invoke();
    }
}
