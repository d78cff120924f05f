using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The activity's messages, by the names it sends them under.</summary>
public sealed partial class PlatformHelper
{
    /// <summary>A rewarded advert failed to show.</summary>
    public void RewardAdFailed(string? value) => AdSdkHelper.ResetRewardStateByFail();

    /// <summary>A rewarded advert was watched to the end.</summary>
    public void RewardAdEndPlay(string? value)
    {
        App.Log.Info("RewardAdEndPlay:Finish");
        AdSdkHelper.OnRewardSeccess();
    }

    /// <summary>A rewarded advert is on screen.</summary>
    public void ShowRewardEvent(string? value) => AdSdkHelper.OnRewardShowEvent();

    /// <summary>A rewarded advert closed.</summary>
    public void CloseRewardEvent(string? value) => AdSdkHelper.OnRewardCloseEvent();

    /// <summary>Heard and ignored.</summary>
    public void OnRewardClickEvent(string? value) { }

    /// <summary>Heard and ignored.</summary>
    public void RequestRewardEvent(string? value) { }

    /// <summary>Heard and ignored.</summary>
    public void ReceiveRewardEvent(string? value) { }

    /// <summary>Heard and ignored.</summary>
    public void RequestInterEvent(string? value) { }

    /// <summary>Heard and ignored.</summary>
    public void ReceiveInterEvent(string? value) { }

    /// <summary>Heard and ignored.</summary>
    public void ShowInterEvent(string? value) { }

    /// <summary>Heard and ignored.</summary>
    public void OnInterClick(string? value) { }

    /// <summary>An interstitial closed: its pacing starts over.</summary>
    public void CloseInterEvent(string? value) => ResetInterPacing();

    /// <summary>An image interstitial closed: the interstitial pacing starts over.</summary>
    public void CloseImageEvent(string? value) => ResetInterPacing();

    static void ResetInterPacing()
    {
        if (InterTools.Instance is not { } pacing)
            return;
        pacing.curInter2Cd = 0;
        pacing.curInter3Cd = 0;
        pacing.curInter4Cd = 0;
        pacing.hasInter = false;
    }

    /// <summary>A rewarded advert loaded.</summary>
    public void RewardLoadSuccess(string? value)
    {
        LoadSucceeded(S.Reward);
        StopLoadReward();
    }

    /// <summary>A rewarded advert failed to load.</summary>
    public void RewardLoadFail(string? value) => S.Reward.SignFail = true;

    /// <summary>An interstitial loaded.</summary>
    public void InterLoadSuccess(string? value)
    {
        LoadSucceeded(S.Inter);
        StopLoadInter();
    }

    /// <summary>An interstitial failed to load.</summary>
    public void InterLoadFail(string? value) => S.Inter.SignFail = true;

    /// <summary>An image interstitial loaded.</summary>
    public void ImageLoadSuccess(string? value)
    {
        LoadSucceeded(S.ImageInter);
        StopLoadImageInter();
    }

    /// <summary>The activity starts loading a rewarded advert.</summary>
    public void PlatformStartLoadReward(string? value) => StartLoadReward();

    /// <summary>The activity starts loading an interstitial.</summary>
    public void PlatformStartLoadInter(string? value) => StartLoadInter();

    /// <summary>The activity starts loading an image interstitial.</summary>
    public void PlatformStartLoadImage(string? value) => StartLoadImageInter();

    /// <summary>The package channel: none.</summary>
    public string PlatformGetPackageChannel(string? value) => "";

    /// <summary>The activity's tracking permission was given.</summary>
    public void AttHasAuth(string? value) => App.Log.Info("AttHasAuth");

    /// <summary>The activity asks the game to end.</summary>
    public void ExitGame(string? value)
    {
        App.Log.Info("ExitGame");
        S.ExitRequested = true;
        App.RequestQuit();
    }

    /// <summary>The activity's login failed.</summary>
    public void OnLoginFailed(string? code) => AccountManager.Instance.OnLoginFailed(code);

    /// <summary>The activity's login succeeded with a user record.</summary>
    public void OnLoginSuccessByUserInfo(string? json) => AccountManager.Instance.OnLoginSuccessByUserInfo(json);
}
