using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The desktop's stand-in for the maker SDK's bridge class: analytics and error reports go to a local log, and nothing leaves the machine.</summary>
/// <remarks>
/// There is no advert network and no store: nothing is ever ready, a shown advert closes at once, and a payment
/// fails, unless the game was started with the test store, which approves every order without charge.
/// </remarks>
public sealed class DesktopMakerSdk
{
    /// <summary>The log's file name in the persistent folder.</summary>
    public const string LogFileName = "analytics.log";

    /// <summary>One mebibyte a file.</summary>
    public const long DefaultCapBytes = 1024 * 1024;

    readonly App app;

    /// <summary>Makes the stand-in over a log in the app's persistent folder.</summary>
    public DesktopMakerSdk(App app, long capBytes = DefaultCapBytes)
    {
        this.app = app;
        var path = Folders.PersistentPath(app, LogFileName)
            ?? System.IO.Path.Combine(app.Host.PersistentFolder, LogFileName);
        Log = new LocalLog(path, capBytes);
    }

    /// <summary>Where events and reports go.</summary>
    public LocalLog Log { get; }

    void Write(string kind, string text) =>
        Log.Append(
            app.Clock.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " " + kind + " " + text
        );

    void Answer(string method, string argument) => app.Messages.Send(SDKCallbackManager.ObjectName, method, argument);

    /// <summary>Starts the SDK: it always can, with nothing behind it.</summary>
    public void gameInitPlugin() => Answer("onPluginInitSuccess", "");

    /// <summary>No banner to show.</summary>
    public void showBanner() { }

    /// <summary>No banner to hide.</summary>
    public void hideBanner() { }

    /// <summary>No interstitial is ever ready.</summary>
    public bool interstitialAdReady(string gameEntry) => false;

    /// <summary>An interstitial that cannot show closes at once.</summary>
    public void showInterstitialAd(string gameEntry) => Answer("onInterstitialAdClose", gameEntry);

    /// <summary>No rewarded video is ever ready.</summary>
    public bool rewardADReady(string gameEntry) => false;

    /// <summary>A rewarded video that cannot show closes at once, without a reward.</summary>
    public void showRewardAD(string gameEntry) => Answer("onRewardedVideoAdClosed", gameEntry);

    /// <summary>An event without parameters.</summary>
    public void logEvent(string name) => Write("event", name);

    /// <summary>An event with one value.</summary>
    public void logEventStatus(string name, string value) => Write("event", name + " " + value);

    /// <summary>An event with its parameters as JSON.</summary>
    public void logEventNormal(string name, string json) => Write("event", name + " " + json);

    /// <summary>An error report.</summary>
    public void reportError(string msg) => Write("error", msg);

    /// <summary>The deployment's page name of the app's store page.</summary>
    public const string StorePage = "store";

    /// <summary>The error text of a payment on a machine without a store.</summary>
    public const string NoStoreError = "no store on this machine";

    /// <summary>Opens the deployment's store page in the browser; without one there is nothing to open.</summary>
    public void toStore()
    {
        if (app.Store.Get<DeploymentSettings>().Page(StorePage) is { } url)
            app.System<Device>().OpenUrl(url);
        else
            Write("store", "no store page is set");
    }

    bool TestStore => app.Store.Has<LaunchOptions>() && app.Store.Get<LaunchOptions>().TestStore;

    /// <summary>A pay request: the test store approves it as one paid order of that product, else it fails.</summary>
    public void doPay(string info)
    {
        Write("pay", info);
        if (!TestStore)
        {
            Answer("paidError", NoStoreError);
            return;
        }
        string? product = null;
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(info);
            if (
                doc.RootElement.TryGetProperty("product", out var p)
                && p.ValueKind == System.Text.Json.JsonValueKind.String
            )
                product = p.GetString();
        }
        catch (System.Text.Json.JsonException) { }
        if (product is null)
        {
            Answer("paidError", "the pay request names no product");
            return;
        }
        var order = new Dictionary<string, string>
        {
            ["product"] = product,
            ["orderId"] = app.Ids.NewGuid().ToString("N"),
        };
        Answer("paidSuccess", System.Text.Json.JsonSerializer.Serialize(new[] { order }));
    }

    /// <summary>An order's acknowledgement, kept in the log.</summary>
    public void purchaseComplete(string info) => Write("purchase", info);

    /// <summary>No advert debug panel.</summary>
    public void showADDebug() { }
}
