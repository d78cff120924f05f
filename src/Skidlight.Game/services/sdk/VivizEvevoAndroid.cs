using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The maker SDK on the device: every operation is one static call on the SDK's bridge class.</summary>
/// <remarks>
/// The first call sets up the answers' receiver, the scene object "SDKCallbackManager", whose log hook
/// turns errors into reports; before it, the SDK's messages have nowhere to go.
/// </remarks>
public class VivizEvevoAndroid : VivizEvevoBase
{
    /// <summary>The SDK's bridge class.</summary>
    public const string ANDROID_CLASS_NAME = "com.zovovovoveru.pro.KestruneBridge";

    sealed class SetUp
    {
        public bool Done;
    }

    static void Call(string method, params object?[] args)
    {
        var app = App.Current;
        EnsureSetUp(app);
        app.System<PlatformBridge>().Call(ANDROID_CLASS_NAME, method, args);
    }

    static T? Ask<T>(string method, params object?[] args)
    {
        var app = App.Current;
        EnsureSetUp(app);
        return app.System<PlatformBridge>().Call<T>(ANDROID_CLASS_NAME, method, args);
    }

    static void EnsureSetUp(App app)
    {
        var state = app.Store.Get<SetUp>();
        if (state.Done)
            return;
        state.Done = true;
        app.Log.Info("static VivizEvevoAndroid");
        InitCallbackManager();
        app.Log.Info("static VivizEvevoAndroid success");
    }

    /// <summary>Creates the receiver of the SDK's messages.</summary>
    public static void InitCallbackManager()
    {
        var app = App.Current;
        app.Log.Info("InitCallbackManager");
        var holder = new SceneObject(SDKCallbackManager.ObjectName);
        var made = holder.AddComponent<SDKCallbackManager>();
        if (SDKCallbackManager.Instance != made)
            app.Log.Warning("A SDKCallbackManager already sits in the scene; remove the other one.");
    }

    /// <inheritdoc/>
    public override void Init(Action<InitSuccessResult>? success, Action<InitFailedResult>? failed)
    {
        SDKCallbackManager.InitSuccessResultDelegate = success;
        SDKCallbackManager.InitFailedResultDelegate = failed;
        LogVersion();
        Call("gameInitPlugin");
    }

    /// <inheritdoc/>
    public override void ShowBannerAd() => Call("showBanner");

    /// <inheritdoc/>
    public override void DismissBannerAd() => Call("hideBanner");

    /// <inheritdoc/>
    public override bool HasInterstitialAd(string gameEntry) => Ask<bool>("interstitialAdReady", gameEntry);

    /// <inheritdoc/>
    public override void ShowInterstitialAd(string gameEntry) => Call("showInterstitialAd", gameEntry);

    /// <inheritdoc/>
    public override bool HasRewardedVideoAd(string gameEntry) => Ask<bool>("rewardADReady", gameEntry);

    /// <inheritdoc/>
    public override void ShowRewardedVideoAd(string gameEntry) => Call("showRewardAD", gameEntry);

    /// <inheritdoc/>
    public override void LogEvent(string name) => Call("logEvent", name);

    /// <inheritdoc/>
    public override void LogEventStatus(string name, string value) => Call("logEventStatus", name, value);

    /// <inheritdoc/>
    public override void LogEventNormal(string name, IReadOnlyDictionary<string, object> data) =>
        Call("logEventNormal", name, ToJson(data));

    /// <inheritdoc/>
    public override void ReportError(string msg, string title) => Call("reportError", msg);

    /// <inheritdoc/>
    public override void ToStore() => Call("toStore");

    /// <inheritdoc/>
    public override string countryLanguageCode() => Locale().Language;

    /// <inheritdoc/>
    public override string countryCode() => Locale().Country;

    /// <inheritdoc/>
    public override void DoPay(string info) => Call("doPay", info);

    /// <inheritdoc/>
    public override void DoSub(string info) => Call("doSub", info);

    /// <inheritdoc/>
    public override bool SubsAvailable() => Ask<bool>("getSubsAvailable");

    /// <inheritdoc/>
    public override void PurchaseComplete(string info) => Call("purchaseComplete", info);

    /// <inheritdoc/>
    public override void QueryIncomplete() => Call("queryIncomplete");

    /// <inheritdoc/>
    public override void ShowADDebug() => Call("showADDebug");

    /// <summary>The parameters as compact JSON, members in the order they were added.</summary>
    public static string ToJson(IReadOnlyDictionary<string, object> data) => JsonSerializer.Serialize(data);

    // The device's locale; a phone asks its activity, the desktop its system language tag such as "zh-Hans".
    static (string Language, string Country) Locale()
    {
        var tag = App.Current.System<Device>().Language;
        var parts = tag.Split('-', 2);
        var country = parts.Length > 1 && parts[1].Length == 2 ? parts[1] : "";
        return (parts[0], country);
    }
}
