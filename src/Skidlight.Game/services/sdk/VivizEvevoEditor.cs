using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game.VivizEvevo;

/// <summary>The maker SDK where the game runs off the device: every operation answers at once and writes a log line.</summary>
/// <remarks>Adverts are always ready and "play" through the registered listeners in the order a device would report them.</remarks>
public sealed class VivizEvevoEditor : VivizEvevoBase
{
    const string EditorEntry = "editor";

    static void Log(string text) => App.Current.Log.Info(text);

    /// <inheritdoc/>
    public override void Init(Action<InitSuccessResult>? success, Action<InitFailedResult>? failed)
    {
        success?.Invoke(new InitSuccessResult());
        LogVersion();
    }

    /// <inheritdoc/>
    public override void ShowBannerAd()
    {
        Log("ShowBannerAd");
        SDKCallbackManager.BannerAdListener?.onBannerShow(EditorEntry);
        SDKCallbackManager.BannerAdListener?.onBannerClicked(EditorEntry);
    }

    /// <inheritdoc/>
    public override void DismissBannerAd()
    {
        Log(nameof(DismissBannerAd));
        SDKCallbackManager.BannerAdListener?.onBannerClose(EditorEntry);
    }

    /// <inheritdoc/>
    public override bool HasInterstitialAd(string gameEntry) => true;

    /// <inheritdoc/>
    public override void ShowInterstitialAd(string gameEntry)
    {
        Log("ShowInterstitialAd");
        if (SDKCallbackManager.InterstitialAdListener is not { } listener)
            return;
        listener.onInterstitialAdShow(gameEntry);
        listener.onInterstitialAdClicked(gameEntry);
        listener.onInterstitialAdClose(gameEntry);
    }

    /// <inheritdoc/>
    public override bool HasRewardedVideoAd(string gameEntry) => true;

    /// <inheritdoc/>
    public override void ShowRewardedVideoAd(string gameEntry)
    {
        Log("ShowRewardVideoAd");
        if (SDKCallbackManager.RewardedVideoAdListener is not { } listener)
            return;
        listener.onRewardedVideoAdPlayStart(gameEntry);
        listener.onRewardedVideoAdPlayClicked(gameEntry);
        listener.onReward(gameEntry);
        listener.onRewardedVideoAdClosed(gameEntry);
    }

    /// <inheritdoc/>
    public override void LogEvent(string name) => Log("LogEvent name " + name);

    /// <inheritdoc/>
    public override void LogEventStatus(string name, string value) =>
        Log("LogEventStatus name: " + name + " value: " + value);

    /// <inheritdoc/>
    public override void LogEventNormal(string name, IReadOnlyDictionary<string, object> data) =>
        Log("LogEventNormal name: " + name + " value: " + VivizEvevoAndroid.ToJson(data));

    /// <inheritdoc/>
    public override void ReportError(string msg, string title) => Log("ReportError msg: " + msg + " title: " + title);

    /// <inheritdoc/>
    public override void ToStore() => Log("toStore");

    /// <inheritdoc/>
    public override string countryLanguageCode()
    {
        Log(nameof(countryLanguageCode));
        return "";
    }

    /// <inheritdoc/>
    public override string countryCode()
    {
        Log(nameof(countryCode));
        return "";
    }

    /// <inheritdoc/>
    public override void DoPay(string info) => Log("DoPay::" + info);

    /// <inheritdoc/>
    public override void DoSub(string info) => Log("DoSub::" + info);

    /// <inheritdoc/>
    public override bool SubsAvailable()
    {
        Log(nameof(SubsAvailable));
        return true;
    }

    /// <inheritdoc/>
    public override void PurchaseComplete(string info) => Log("PurchaseComplete::" + info);

    /// <inheritdoc/>
    public override void QueryIncomplete() => Log(nameof(QueryIncomplete));

    /// <inheritdoc/>
    public override void ShowADDebug() => Log(nameof(ShowADDebug));

    /// <summary>Runs the callback after the given seconds of game time, as a task of the receiver, which is made when there is none.</summary>
    public void StartTimer(float time, Action? callback)
    {
        if (SDKCallbackManager.Instance is null)
            InitCallbackManager();
        SDKCallbackManager.Instance?.StartTask(RunAfter(time, callback));
    }

    static IEnumerator RunAfter(float time, Action? callback)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }
}
