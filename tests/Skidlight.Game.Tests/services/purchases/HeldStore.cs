using Skidlight.Engine;

namespace Skidlight.Game.Tests.services.purchases;

/// <summary>The maker SDK's stand-in with its payments held: a pay request is only recorded, and at each
/// acknowledgement the save file on disk is copied aside, so that a test answers as the store and sees what was saved.</summary>
public sealed class HeldStore(App app, DesktopMakerSdk inner)
{
    public List<string> Payments { get; } = [];

    public List<string> Acknowledged { get; } = [];

    /// <summary>The save file's bytes as they lay on disk at each acknowledgement.</summary>
    public List<byte[]> SavedAtAcknowledgement { get; } = [];

    /// <summary>Puts the stand-in behind the bridge in place of the desktop's.</summary>
    public static HeldStore Install(App app, DesktopMakerSdk inner)
    {
        var store = new HeldStore(app, inner);
        app.System<PlatformBridge>().Register(VivizEvevoAndroid.ANDROID_CLASS_NAME, store);
        return store;
    }

    /// <summary>Answers as the store does, with a message to the game's SDK receiver.</summary>
    public void Answer(string method, string argument) =>
        app.Messages.Send(SDKCallbackManager.ObjectName, method, argument);

    public void doPay(string info) => Payments.Add(info);

    public void purchaseComplete(string info)
    {
        Acknowledged.Add(info);
        var save = Path.Combine(app.Host.PersistentFolder, GameSave.FileName);
        SavedAtAcknowledgement.Add(File.ReadAllBytes(save));
    }

    public void gameInitPlugin() => inner.gameInitPlugin();

    public void showBanner() => inner.showBanner();

    public void hideBanner() => inner.hideBanner();

    public bool interstitialAdReady(string gameEntry) => inner.interstitialAdReady(gameEntry);

    public void showInterstitialAd(string gameEntry) => inner.showInterstitialAd(gameEntry);

    public bool rewardADReady(string gameEntry) => inner.rewardADReady(gameEntry);

    public void showRewardAD(string gameEntry) => inner.showRewardAD(gameEntry);

    public void logEvent(string name) => inner.logEvent(name);

    public void logEventStatus(string name, string value) => inner.logEventStatus(name, value);

    public void logEventNormal(string name, string json) => inner.logEventNormal(name, json);

    public void reportError(string msg) => inner.reportError(msg);

    public void toStore() => inner.toStore();
}
