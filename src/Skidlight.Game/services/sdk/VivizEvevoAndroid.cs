using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game.VivizEvevo;

/// <summary>The maker SDK on the device: every operation is one static call on the SDK's bridge class.</summary>
/// <remarks>
/// The first call sets up the answers' receiver, the scene object "SDKCallbackManager", whose log hook
/// turns errors into reports; before it, the SDK's messages have nowhere to go.
/// </remarks>
public class VivizEvevoAndroid : VivizEvevoBase
{
    /// <summary>The SDK's bridge class.</summary>
    public const string ANDROID_CLASS_NAME = "com.zovovovoveru.pro.KestruneBridge";

    /// <summary>The class of the maps that the platform's calls take.</summary>
    public const string JavaMapClass = "java.util.HashMap";

    /// <summary>The class of the platform's strings.</summary>
    public const string JavaStringClass = "java.lang.String";

    /// <summary>The signature of the map's "put": two objects in, the replaced object out.</summary>
    public const string MapPutSignature = "(Ljava/lang/Object;Ljava/lang/Object;)Ljava/lang/Object;";

    sealed class SetUp
    {
        public string? SdkClass;
    }

    /// <summary>The bound bridge class, named as the platform knows it; null until the first call into it.</summary>
    public static string? sdkClass => App.Current.Store.Get<SetUp>().SdkClass;

    static void Call(string method, params object?[] args)
    {
        var app = App.Current;
        app.System<PlatformBridge>().Call(BoundClass(app), method, args);
    }

    static T? Ask<T>(string method, params object?[] args)
    {
        var app = App.Current;
        return app.System<PlatformBridge>().Call<T>(BoundClass(app), method, args);
    }

    // The first call binds the class and makes the answers' receiver, whose log hook then reports errors.
    static string BoundClass(App app)
    {
        var state = app.Store.Get<SetUp>();
        if (state.SdkClass is { } bound)
            return bound;
        state.SdkClass = ANDROID_CLASS_NAME;
        app.Log.Info("static VivizEvevoAndroid");
        InitCallbackManager();
        app.Log.Info("static VivizEvevoAndroid success");
        return state.SdkClass;
    }

    /// <summary>Makes a platform map holding the pairs in their order, for calls that take a map; null when the platform cannot make one.</summary>
    public static object? CreateJavaMapFromDictainary(IReadOnlyDictionary<string, string> dictionary)
    {
        var bridge = App.Current.System<PlatformBridge>();
        if (bridge.New(JavaMapClass) is not { } map)
            return null;
        foreach (var (key, value) in dictionary)
        {
            // The strings are local to this call: nothing keeps them once the map holds its own references.
            var javaKey = bridge.New(JavaStringClass, key);
            var javaValue = bridge.New(JavaStringClass, value);
            bridge.CallObject(map, "put", MapPutSignature, javaKey, javaValue);
        }
        return map;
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
    public override string countryLanguageCode() => Locale("getLanguage");

    /// <inheritdoc/>
    public override string countryCode() => Locale("getCountry");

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

    // The locale of the current activity's configuration, asked afresh each time; empty when the platform cannot tell.
    static string Locale(string query)
    {
        var bridge = App.Current.System<PlatformBridge>();
        var activity = bridge.GetStatic(PlatformBridge.PlayerClassName, PlatformBridge.CurrentActivityField);
        var resources = activity is null ? null : bridge.CallObject(activity, "getResources", null);
        var configuration = resources is null ? null : bridge.CallObject(resources, "getConfiguration", null);
        var locale = configuration is null ? null : bridge.GetField(configuration, "locale");
        return (locale is null ? null : bridge.CallObject(locale, query, null)) as string ?? "";
    }
}
