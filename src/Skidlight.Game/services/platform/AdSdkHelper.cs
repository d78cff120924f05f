using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The game side of the activity's adverts: the rewarded-playing flag and the relay of its results to the rewarded facade.</summary>
/// <remarks>The activity's own advert hooks do nothing here: no native, image or interstitial advert is shown through them.</remarks>
public static class AdSdkHelper
{
    sealed class State
    {
        public bool IsRewardedPlaying;
    }

    /// <summary>Whether a rewarded advert of the activity is on screen.</summary>
    public static bool isRewardedPlaying
    {
        get => App.Current.Store.Get<State>().IsRewardedPlaying;
        set => App.Current.Store.Get<State>().IsRewardedPlaying = value;
    }

    /// <summary>The start-up hook; nothing to start.</summary>
    public static void AdSdkInit() { }

    /// <summary>A rewarded advert is on screen.</summary>
    public static void OnRewardShowEvent() => isRewardedPlaying = true;

    /// <summary>A rewarded advert closed: runs the pending close callback once.</summary>
    public static void OnRewardCloseEvent()
    {
        isRewardedPlaying = false;
        ThirdSdk.ThirdAdReward.TakeCloseCallback()?.Invoke();
    }

    /// <summary>A rewarded advert was watched: normal speed again, unless a level's pause still shows, and the reward 0.3 seconds later.</summary>
    public static void OnRewardSeccess()
    {
        isRewardedPlaying = false;
        // The power-up offer stays over its level until the reward comes, and its count-down resumes play.
        LevelPause.Resume();
        PlatformHelper.DelayWaitReward();
    }

    /// <summary>A rewarded advert failed.</summary>
    public static void ResetRewardStateByFail() => isRewardedPlaying = false;

    /// <summary>No rewarded advert of the activity is asked.</summary>
    public static bool CheckRewardState() => false;

    /// <summary>Never playing.</summary>
    public static bool IsRewardPlaying() => false;

    /// <summary>Never playing.</summary>
    public static bool IsInterPlaying() => false;

    /// <summary>Never playing.</summary>
    public static bool IsImageInterPlaying() => false;

    /// <summary>No native interstitial.</summary>
    public static bool ShowNativeInterAd() => false;

    /// <summary>No native advert is shown.</summary>
    public static bool ShowNativeCustom(bool btnup, bool showBg, int offset) => false;

    /// <summary>Nothing to load.</summary>
    public static void LoadRewardAd() { }

    /// <summary>Nothing to load.</summary>
    public static void LoadInterAd() { }

    /// <summary>Nothing to load.</summary>
    public static void LoadImageInterAd() { }

    /// <summary>Nothing to play.</summary>
    public static void PlayRewardAd() { }

    /// <summary>Nothing to play.</summary>
    public static void PlayInterAd() { }

    /// <summary>Nothing to play.</summary>
    public static void PlayImageAd() { }

    /// <summary>No banner.</summary>
    public static void ShowBannerAd() { }

    /// <summary>No banner.</summary>
    public static void HideBannerAd() { }

    /// <summary>No native advert.</summary>
    public static void HideNativeAd() { }

    /// <summary>A rewarded load started; nothing follows it here.</summary>
    public static void LoadRewardAdEvent() { }

    /// <summary>A rewarded load succeeded; nothing follows it here.</summary>
    public static void LoadRewardAdSuccessEvent() { }

    /// <summary>A rewarded advert was pressed; nothing follows it here.</summary>
    public static void OnRewardClickEvent() { }

    /// <summary>An interstitial load started; nothing follows it here.</summary>
    public static void LoadInterAdEvent() { }

    /// <summary>An interstitial load succeeded; nothing follows it here.</summary>
    public static void LoadInterAdSuccessEvent() { }

    /// <summary>An interstitial showed; nothing follows it here.</summary>
    public static void OnShowInterEvent() { }

    /// <summary>An interstitial was pressed; nothing follows it here.</summary>
    public static void OnInterClickEvent() { }

    /// <summary>An interstitial closed; the activity's own close message resets the pacing instead.</summary>
    public static void OnInterCloseEvent() { }
}
