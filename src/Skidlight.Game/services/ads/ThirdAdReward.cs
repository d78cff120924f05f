using Skidlight.Engine;

namespace Skidlight.Game.ThirdSdk;

/// <summary>The rewarded-video facade: readiness, and a play request whose reward and close callbacks the adapter or the activity runs.</summary>
/// <remarks>
/// One request is held at a time. Its reward runs at most once and its close ends it, so a repeated or
/// late report of an advert grants nothing more.
/// </remarks>
public static class ThirdAdReward
{
    const string RewardCompleteEvent = "reward_complete";
    const string RewardCompleteDayEvent = "24h_rewvideo_complete";

    sealed class State
    {
        public ThirdAdCore.NoParamsCallback? Reward;
        public ThirdAdCore.NoParamsCallback? Close;
    }

    static State S => App.Current.Store.Get<State>();

    /// <summary>The pending request's success callback, with the screen unlock behind it.</summary>
    public static ThirdAdCore.NoParamsCallback? rewardPlayCallback => S.Reward;

    /// <summary>The pending request's close callback, with the screen unlock behind it.</summary>
    public static ThirdAdCore.NoParamsCallback? rewardPlayCloseCallback => S.Close;

    /// <summary>Whether a rewarded video is ready; never without an adapter.</summary>
    public static bool IsReady => Ad.ThirdAdReward.IsReady;

    /// <summary>Plays a rewarded video; without an adapter the close callback runs at once. The placement changes nothing.</summary>
    public static void Play(
        ThirdAdCore.NoParamsCallback? callback,
        ThirdAdCore.NoParamsCallback? closeCallback,
        int index
    )
    {
        var s = S;
        s.Reward = callback;
        s.Reward += Unlock;
        s.Close = closeCallback;
        s.Close += Unlock;
        Ad.ThirdAdReward.Play(OnAdapterReward, OnAdapterClose);
    }

    /// <summary>Runs the reward when complete, else the close.</summary>
    public static void OnRewardClose(bool isComplete) =>
        (isComplete ? TakeRewardCallback() : TakeCloseCallback())?.Invoke();

    /// <summary>An advert error closes the request.</summary>
    public static void OnRewardError(int code, string errorMsg) => TakeCloseCallback()?.Invoke();

    /// <summary>Nothing to prepare.</summary>
    public static void InitRewardAd() { }

    /// <summary>Takes the pending reward, so that it runs once.</summary>
    public static ThirdAdCore.NoParamsCallback? TakeRewardCallback()
    {
        var s = S;
        var reward = s.Reward;
        s.Reward = null;
        return reward;
    }

    /// <summary>Takes the pending close and ends the request: a reward reported after its close is not granted.</summary>
    public static ThirdAdCore.NoParamsCallback? TakeCloseCallback()
    {
        var s = S;
        var close = s.Close;
        s.Reward = null;
        s.Close = null;
        return close;
    }

    static void Unlock() => UIUtil.LockScreen(false);

    static void OnAdapterReward()
    {
        TakeRewardCallback()?.Invoke();
        if (Singleton<PlayerCtr>.Instance.CurPlayer is { } player)
        {
            player.GpDesignEvent(RewardCompleteEvent, false, false);
            player.GpDesignEvent(RewardCompleteDayEvent, true, true);
        }
    }

    static void OnAdapterClose() => TakeCloseCallback()?.Invoke();
}
