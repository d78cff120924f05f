using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The developer's SDK test screen: a button for every operation of the maker SDK, and a log of each call and answer.</summary>
/// <remarks>
/// Nothing in the game opens it; <see cref="Open"/> puts its scene in place of whatever shows. Its controls are
/// set by its template (<see cref="SDKDemoTemplate"/>), and it hears the SDK through one listener of each kind.
/// </remarks>
public sealed partial class SDKDemoUI : Behaviour
{
    /// <summary>The advert placement that the screen's advert calls name.</summary>
    public const string GAME_ENTRY = "game";

    /// <summary>The resource path of the screen's scene.</summary>
    public const string Path = "Scenes/SDKDemo";

    /// <summary>The log's height when empty.</summary>
    public const float ClearedLogHeight = 100;

    /// <summary>How much taller each printed line makes the log.</summary>
    public const float LineHeight = 22;

    /// <summary>The side of the offer wall's icon.</summary>
    public const float OfferWallIconSize = 112;

    /// <summary>How long a failed offer-wall icon waits before it loads again, in game time.</summary>
    public const float IconRetrySeconds = 5;

    const string TestEvent = "vivizevevo_sdk_test";

    sealed class State
    {
        public SDKDemoUI? Instance;
    }

    /// <summary>The live screen, or null.</summary>
    public static SDKDemoUI? INSTANCE
    {
        get
        {
            var screen = App.Current.Store.Get<State>().Instance;
            return screen.IsAlive() ? screen : null;
        }
    }

    /// <summary>The log's text.</summary>
    public Text? logText;

    /// <summary>The scroll view that holds the log.</summary>
    public ScrollRect? logScroll;

    /// <summary>The toast.</summary>
    public ToastTools? toastTools;

    /// <summary>The screen's buttons, one for each operation.</summary>
    public Button? btnClearLog,
        btnToStore,
        btnShowBanner,
        btnHideBanner,
        btnHasInterstitial,
        btnShowInterstitial,
        btnHashVideo,
        btnShowVideo,
        btnLogEvent,
        btnLogEventStatus,
        btnLogEventNormal,
        btnSubsAvailable,
        btnPay,
        btnSub,
        btnADDebug;

    /// <summary>The offer-wall plugin that the banner buttons drive; none on the desktop.</summary>
    public IOfferWallPlugin? OfferWall { get; set; }

    static VivizEvevoSDK Sdk => VivizEvevoSDK.GetInstance();

    /// <summary>Shows the test screen in place of every object that is not kept across loads; returns it.</summary>
    public static SDKDemoUI Open()
    {
        var app = App.Current;
        if (!app.Resources.Has(Path))
            app.Resources.Template(Path, SDKDemoTemplate.Build);
        app.Scene.Clear();
        var root = app.Resources.Instantiate(Path)
            ?? throw new InvalidOperationException("The SDK test screen's template did not build.");
        return root.GetComponent<SDKDemoUI>()!;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        App.Store.Get<State>().Instance = this;
        Sdk.Init(
            _ => INSTANCE?.LogPrint("init success"),
            failed => INSTANCE?.LogPrint("init failed msg: " + failed.message)
        );
        Sdk.SetClientListener(new MyClientListener());
        Sdk.SetBannerAdListener(new MyBannerAdListener());
        Sdk.SetInterstitialAdListener(new MyInterstitialAdListener());
        Sdk.SetRewardedVideoAdListener(new MyRewardedVideoAdListener());
        Sdk.SetPaymentListener(new MyPaymentListener());
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame()
    {
        Bind(btnClearLog, OnBtnClearLogClick);
        Bind(btnToStore, OnBtnToStoreClick);
        Bind(btnShowBanner, OnBtnShowBannerClick);
        Bind(btnHideBanner, OnBtnHideBannerClick);
        Bind(btnHasInterstitial, OnBtnHasInterstitialClick);
        Bind(btnShowInterstitial, OnBtnShowInterstitialClick);
        Bind(btnHashVideo, OnBtnHasVideoClick);
        Bind(btnShowVideo, OnBtnShowVideoClick);
        Bind(btnLogEvent, OnBtnLogEventClick);
        Bind(btnLogEventStatus, OnBtnLogEventStatusClick);
        Bind(btnLogEventNormal, OnBtnLogEventNormalClick);
        Bind(btnSubsAvailable, OnBtnSubsAvailableClick);
        Bind(btnPay, OnBtnPayClick);
        Bind(btnSub, OnBtnSubClick);
        Bind(btnADDebug, OnBtnADDebugClick);
        LogPrint("language::" + Sdk.countryLanguageCode() + ", country::" + Sdk.countryCode());
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        var state = App.Store.Get<State>();
        if (state.Instance == this)
            state.Instance = null;
    }

    static void Bind(Button? button, Action handler) => button?.OnClick.AddListener(handler);

    /// <summary>Adds a line to the log, which grows by one line's height and scrolls to its end.</summary>
    public void LogPrint(string s)
    {
        if (logText is null)
            return;
        logText.Value += "\n" + s;
        var rect = logText.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { Y = rect.SizeDelta.Y + LineHeight };
        if (logScroll is not null)
            logScroll.VerticalNormalizedPosition = 0;
    }

    /// <summary>Shows a toast.</summary>
    public void Toast(string str) => toastTools?.Toast(str);

    void OnBtnClearLogClick()
    {
        if (logText is null)
            return;
        logText.Value = "";
        var rect = logText.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { Y = ClearedLogHeight };
        if (logScroll is not null)
            logScroll.VerticalNormalizedPosition = 1;
    }

    void OnBtnToStoreClick()
    {
        LogPrint("to store");
        Sdk.ToStore();
    }

    void OnBtnShowBannerClick()
    {
        Toast("show Banner");
        LogPrint("show banner");
        Sdk.ShowBannerAd();
        var ids = Sdk.offerWallIDs;
        if (ids.Length > 0 && OfferWall is { } wall && wall.IsIconReady(ids[0]))
        {
            const float half = OfferWallIconSize / 2;
            wall.ShowIcon(
                ids[0],
                DrawList.ScreenWidth / 2 - half,
                DrawList.ScreenHeight / 2 - half,
                OfferWallIconSize,
                OfferWallIconSize
            );
        }
    }

    void OnBtnHideBannerClick()
    {
        Toast("hide Banner");
        LogPrint("hide banner");
        Sdk.DismissBannerAd();
        var ids = Sdk.offerWallIDs;
        if (ids.Length > 0 && OfferWall is { } wall)
        {
            wall.HideIcon(ids[0]);
            wall.LoadIcon(ids[0]);
        }
    }

    void OnBtnHasInterstitialClick()
    {
        var ready = Sdk.HasInterstitialAd(GAME_ENTRY).ToString();
        Toast(ready);
        LogPrint("HasInterstitialAd + " + ready);
    }

    void OnBtnShowInterstitialClick()
    {
        Toast("show InterstitialAd");
        LogPrint("show InterstitialAd");
        Sdk.ShowInterstitialAd(GAME_ENTRY);
    }

    void OnBtnHasVideoClick()
    {
        var ready = Sdk.HasRewardedVideoAd(GAME_ENTRY).ToString();
        Toast(ready);
        LogPrint("Has Video + " + ready);
    }

    void OnBtnShowVideoClick()
    {
        Toast("show video");
        LogPrint("showRewardedVideoAd");
        Sdk.ShowRewardedVideoAd(GAME_ENTRY);
    }

    void OnBtnLogEventClick()
    {
        Toast("log event");
        LogPrint("LogEvent name: " + TestEvent);
        Sdk.LogEvent(TestEvent);
    }

    void OnBtnLogEventStatusClick()
    {
        Toast("log status");
        LogPrint("LogEventStatus name: " + TestEvent + " value: test");
        Sdk.LogEventStatus(TestEvent, "test");
    }

    void OnBtnLogEventNormalClick()
    {
        var data = new Dictionary<string, object> { ["aaa"] = "bbb", ["ccc"] = "ddd" };
        Toast("log event normal");
        LogPrint("logEventNormal name: " + TestEvent + " value: $" + VivizEvevoAndroid.ToJson(data));
        Sdk.LogEventNormal(TestEvent, data);
    }

    void OnBtnSubsAvailableClick()
    {
        var available = Sdk.SubsAvailable().ToString();
        Toast(available);
        LogPrint("SubsAvailable + " + available);
    }

    void OnBtnPayClick()
    {
        var request = OrderText("test");
        Toast("pay");
        LogPrint("OnBtnPayClick info:" + request);
        Sdk.DoPay(request);
    }

    void OnBtnSubClick()
    {
        var request = OrderText("vip_101");
        Toast("subs");
        LogPrint("OnBtnSubClick info:" + request);
        Sdk.DoSub(request);
    }

    void OnBtnADDebugClick()
    {
        LogPrint("ShowADDebug");
        Sdk.ShowADDebug();
    }

    static string OrderText(string product) =>
        VivizEvevoAndroid.ToJson(new Dictionary<string, object> { ["scene"] = "1", ["product"] = product });

    /// <summary>The offer-wall plugin has started: every placement's icon starts loading.</summary>
    public void OnOfferWallInitSuccess()
    {
        LogPrint("[OfferWall] init success");
        if (OfferWall is { } wall)
            foreach (var id in Sdk.offerWallIDs)
                wall.LoadIcon(id);
    }

    /// <summary>The offer-wall plugin could not start.</summary>
    public void OnOfferWallInitFailed(string error) => LogPrint("[OfferWall] init failed: " + error);

    /// <summary>A placement's icon has loaded.</summary>
    public void OnOfferWallIconLoaded(string placementId) => LogPrint("[OfferWall] icon loaded: " + placementId);

    /// <summary>A placement's icon was pressed.</summary>
    public void OnOfferWallIconClicked(string placementId) => LogPrint("[OfferWall] icon clicked: " + placementId);

    /// <summary>A placement's icon failed to load; it loads again a little later.</summary>
    /// <remarks>The wait runs on the SDK's receiver, which outlives this screen.</remarks>
    public void OnOfferWallIconLoadFailed(string placementId, string error)
    {
        LogPrint("[OfferWall] icon load failed: " + placementId + " error: " + error);
        if (OfferWall is not { } wall)
            return;
        var host = (Behaviour?)SDKCallbackManager.Instance ?? this;
        host.StartTask(LoadAgain(wall, placementId));
    }

    static IEnumerator LoadAgain(IOfferWallPlugin wall, string placementId)
    {
        yield return Wait.Seconds(IconRetrySeconds);
        wall.LoadIcon(placementId);
    }
}
