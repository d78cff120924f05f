using System.Text.Json;
using Skidlight.Engine;

namespace Skidlight.Game.VivizEvevo;

/// <summary>The maker SDK's operations, as the game sees them.</summary>
public abstract class VivizEvevoBase
{
    /// <summary>The placement ids of an offer-wall plugin, filled only by <see cref="parseOfferWallJson"/>.</summary>
    public string[] offerWallIDs = [];

    /// <summary>The offer-wall plugin's application key, filled only by <see cref="parseOfferWallJson"/>.</summary>
    public string offerWallKey = "";

    /// <summary>Takes the offer-wall settings from the SDK's JSON text; whether the offer wall is switched on.</summary>
    /// <remarks>Text that is not a JSON object changes nothing and answers false, as a null text does.</remarks>
    public bool parseOfferWallJson(string? json)
    {
        if (json is null)
            return false;
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new JsonException("not an object");
            offerWallKey = Member(root, "appKey");
            offerWallIDs = Member(root, "placements").Split('#');
            return string.Equals(Member(root, "state"), "true", StringComparison.OrdinalIgnoreCase);
        }
        catch (JsonException e)
        {
            App.Current.Log.Warning("The offer-wall settings are not a JSON object: " + e.Message);
            return false;
        }
    }

    // A string member as its text, a number or flag as written; a missing member reads as empty.
    static string Member(JsonElement o, string name) =>
        !o.TryGetProperty(name, out var v) ? ""
        : v.ValueKind == JsonValueKind.String ? v.GetString() ?? ""
        : v.ValueKind is JsonValueKind.Null ? ""
        : v.GetRawText();

    /// <summary>Starts the SDK; its answer arrives as "onPluginInitSuccess" or "onPluginInitFailed".</summary>
    public abstract void Init(Action<InitSuccessResult>? success, Action<InitFailedResult>? failed);

    /// <summary>Stores the client listener.</summary>
    public virtual void SetClientListener(VivizEvevoClientListener listener) =>
        SDKCallbackManager.ClientListener = listener;

    /// <summary>Stores the banner listener.</summary>
    public virtual void SetBannerAdListener(VivizEvevoBannerAdListener listener) =>
        SDKCallbackManager.BannerAdListener = listener;

    /// <summary>Shows the banner advert.</summary>
    public abstract void ShowBannerAd();

    /// <summary>Hides the banner advert.</summary>
    public abstract void DismissBannerAd();

    /// <summary>Stores the interstitial listener.</summary>
    public virtual void SetInterstitialAdListener(VivizEvevoInterstitialAdListener listener) =>
        SDKCallbackManager.InterstitialAdListener = listener;

    /// <summary>Whether an interstitial advert is ready.</summary>
    public abstract bool HasInterstitialAd(string gameEntry);

    /// <summary>Shows an interstitial advert.</summary>
    public abstract void ShowInterstitialAd(string gameEntry);

    /// <summary>Stores the rewarded-video listener.</summary>
    public virtual void SetRewardedVideoAdListener(VivizEvevoRewardedVideoAdListener listener) =>
        SDKCallbackManager.RewardedVideoAdListener = listener;

    /// <summary>Whether a rewarded video is ready.</summary>
    public abstract bool HasRewardedVideoAd(string gameEntry);

    /// <summary>Shows a rewarded video.</summary>
    public abstract void ShowRewardedVideoAd(string gameEntry);

    /// <summary>Sends an analytics event without parameters.</summary>
    public abstract void LogEvent(string name);

    /// <summary>Sends an analytics event with one value, such as a design event.</summary>
    public abstract void LogEventStatus(string name, string value);

    /// <summary>Sends an analytics event with parameters, written as compact JSON in the order they were added.</summary>
    public abstract void LogEventNormal(string name, IReadOnlyDictionary<string, object> data);

    /// <summary>Sends an error report; the title is not passed on.</summary>
    public abstract void ReportError(string msg, string title);

    /// <summary>Opens the game's store page.</summary>
    public abstract void ToStore();

    /// <summary>The language code of the device's locale.</summary>
    public abstract string countryLanguageCode();

    /// <summary>The country code of the device's locale.</summary>
    public abstract string countryCode();

    /// <summary>Stores the payment listener; a later one replaces it.</summary>
    public virtual void SetPaymentListener(VivizEvevoPaymentListener listener) =>
        SDKCallbackManager.PaymentListener = listener;

    /// <summary>Starts a purchase.</summary>
    public abstract void DoPay(string info);

    /// <summary>Starts a subscription.</summary>
    public abstract void DoSub(string info);

    /// <summary>Whether subscriptions are offered.</summary>
    public abstract bool SubsAvailable();

    /// <summary>Acknowledges an order whose goods were granted.</summary>
    public abstract void PurchaseComplete(string info);

    /// <summary>Asks for orders that were paid but not acknowledged.</summary>
    public abstract void QueryIncomplete();

    /// <summary>Opens the SDK's advert debug panel.</summary>
    public abstract void ShowADDebug();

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

    /// <summary>Sends the engine-version event.</summary>
    public void LogVersion() =>
        LogEventNormal(
            "engine_info",
            new Dictionary<string, object> { ["name"] = EngineName, ["value"] = EngineVersion }
        );

    /// <summary>The engine's name in the engine-version event.</summary>
    public const string EngineName = "Skidlight";

    /// <summary>The engine's version in the engine-version event.</summary>
    public static string EngineVersion =>
        typeof(Skidlight.Engine.App).Assembly.GetName().Version?.ToString() ?? "0.0.0";
}
