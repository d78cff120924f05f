using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The desktop's stand-in for the maker SDK's bridge class: analytics and error reports go to a local log, and nothing leaves the machine.</summary>
/// <remarks>There is no advert network and no store: nothing is ever ready, and a shown advert closes at once.</remarks>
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

    /// <summary>There is no store page to open.</summary>
    public void toStore() => Write("store", "no store on this machine");

    /// <summary>No advert debug panel.</summary>
    public void showADDebug() { }
}
