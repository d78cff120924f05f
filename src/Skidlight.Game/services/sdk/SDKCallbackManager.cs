using Skidlight.Engine;

namespace Skidlight.Game.VivizEvevo;

/// <summary>The receiver of the maker SDK's messages on the scene object "SDKCallbackManager", and the hook that reports errors.</summary>
/// <remarks>Each message is logged, then handed to the registered callback or listener; with none registered it stops there.</remarks>
public sealed class SDKCallbackManager : Behaviour
{
    /// <summary>The name of the receiver's scene object, to which the SDK sends its messages.</summary>
    public const string ObjectName = "SDKCallbackManager";

    /// <summary>The start of the receiver's log lines.</summary>
    public const string TAG = "[SDKCallbackManager] ";

    /// <summary>The end of every error report.</summary>
    public const string ReportEnd = "|->EndReportError";

    sealed class Registry
    {
        public SDKCallbackManager? Instance;
        public Action<InitSuccessResult>? InitSuccess;
        public Action<InitFailedResult>? InitFailed;
        public VivizEvevoClientListener? Client;
        public VivizEvevoBannerAdListener? Banner;
        public VivizEvevoInterstitialAdListener? Interstitial;
        public VivizEvevoRewardedVideoAdListener? Rewarded;
        public VivizEvevoPaymentListener? Payment;
        public readonly ClientData ClientData = new();
    }

    static Registry R => App.Current.Store.Get<Registry>();

    Action<LogEntry>? hook;

    /// <summary>The live receiver, or null.</summary>
    public static SDKCallbackManager? Instance => R.Instance.IsAlive() ? R.Instance : null;

    /// <summary>The SDK client's invitation state.</summary>
    public static ClientData ClientData => R.ClientData;

    /// <summary>Sets the client listener, as <see cref="VivizEvevoBase.SetClientListener"/> does.</summary>
    public static void SetVivizEvevoClientListener(VivizEvevoClientListener listener) => ClientListener = listener;

    /// <summary>The callback of the SDK's start.</summary>
    public static Action<InitSuccessResult>? InitSuccessResultDelegate
    {
        get => R.InitSuccess;
        set => R.InitSuccess = value;
    }

    /// <summary>The callback of the SDK's failed start.</summary>
    public static Action<InitFailedResult>? InitFailedResultDelegate
    {
        get => R.InitFailed;
        set => R.InitFailed = value;
    }

    /// <summary>The client listener.</summary>
    public static VivizEvevoClientListener? ClientListener
    {
        get => R.Client;
        set => R.Client = value;
    }

    /// <summary>The banner listener.</summary>
    public static VivizEvevoBannerAdListener? BannerAdListener
    {
        get => R.Banner;
        set => R.Banner = value;
    }

    /// <summary>The interstitial listener.</summary>
    public static VivizEvevoInterstitialAdListener? InterstitialAdListener
    {
        get => R.Interstitial;
        set => R.Interstitial = value;
    }

    /// <summary>The rewarded-video listener.</summary>
    public static VivizEvevoRewardedVideoAdListener? RewardedVideoAdListener
    {
        get => R.Rewarded;
        set => R.Rewarded = value;
    }

    /// <summary>The payment listener.</summary>
    public static VivizEvevoPaymentListener? PaymentListener
    {
        get => R.Payment;
        set => R.Payment = value;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var registry = App.Store.Get<Registry>();
        if (registry.Instance.IsAlive() && registry.Instance != this)
        {
            SceneObject.Destroy(this);
            return;
        }
        registry.Instance = this;
        SceneObject.KeepAcrossLoads = true;
        var app = App;
        hook = entry => Report(app, entry);
        app.Log.AddHook(hook);
    }

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        var registry = App.Store.Get<Registry>();
        if (registry.Instance == this)
            registry.Instance = null;
        if (hook is not null)
            App.Log.RemoveHook(hook);
    }

    // Called on whatever thread wrote the entry, so the report itself is made on the main thread.
    static void Report(App app, LogEntry entry)
    {
        if (entry.Level == LogLevel.Error && !app.IsDisposed)
            Send(app, entry);
    }

    // Apart from the check above, since the values that the posted report captures are made on entry: an
    // information line, which play writes now and then, then allocates nothing.
    static void Send(App app, LogEntry entry)
    {
        // The engine writes an exception as an error with its stack trace.
        var (title, prefix) = entry.StackTrace is null ? ("ERROR", "ERROR: ") : ("EXCEPTION", "EXCEPTION: ");
        var text = prefix + entry.Message + "\n" + entry.StackTrace + ReportEnd;
        app.Post(() =>
        {
            if (VivizEvevoSDK.IsCreated())
                VivizEvevoSDK.GetInstance().ReportError(text, title);
        });
    }

    void Heard(string method, string? argument) => App.Log.Info(TAG + method + "..." + argument);

    void onPluginInitSuccess(string? value)
    {
        Heard(nameof(onPluginInitSuccess), value);
        R.InitSuccess?.Invoke(new InitSuccessResult());
    }

    void onPluginInitFailed(string? value)
    {
        Heard(nameof(onPluginInitFailed), value);
        R.InitFailed?.Invoke(new InitFailedResult { code = 100, message = value ?? "" });
    }

    void versionConfig(string? value)
    {
        Heard(nameof(versionConfig), value);
        R.Client?.versionConfig(value ?? "");
    }

    void loginSuccess(string? value)
    {
        Heard(nameof(loginSuccess), value);
        R.Client?.loginSuccess(value ?? "");
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage(
        "Style",
        "IDE0051",
        Justification = "The SDK calls each receiver method by its name."
    )]
    void paidSuccess(string? value)
    {
        App.Log.Info(TAG + " paidSuccess..." + value);
        R.Payment?.paidSuccess(value ?? "");
    }

    void paidCancel(string? value)
    {
        Heard(nameof(paidCancel), value);
        R.Payment?.paidCancel();
    }

    void paidError(string? value)
    {
        Heard(nameof(paidError), value);
        R.Payment?.paidError(value ?? "");
    }

    void incompleteList(string? value)
    {
        Heard(nameof(incompleteList), value);
        R.Payment?.incompleteList(value ?? "");
    }

    void subsAvailable(string? value)
    {
        Heard(nameof(subsAvailable), value);
        R.Payment?.subsAvailable(string.Equals(value, "true", StringComparison.OrdinalIgnoreCase));
    }

    void startTime(string? value)
    {
        Heard(nameof(startTime), value);
        R.Payment?.startTime(value ?? "");
    }

    void productList(string? value)
    {
        Heard(nameof(productList), value);
        R.Payment?.productList(value ?? "");
    }

    void subList(string? value)
    {
        Heard(nameof(subList), value);
        R.Payment?.subList(value ?? "");
    }

    void onBannerShow(string? value)
    {
        Heard(nameof(onBannerShow), value);
        R.Banner?.onBannerShow(value ?? "");
    }

    void onBannerClicked(string? value)
    {
        Heard(nameof(onBannerClicked), value);
        R.Banner?.onBannerClicked(value ?? "");
    }

    void onBannerClose(string? value)
    {
        Heard(nameof(onBannerClose), value);
        R.Banner?.onBannerClose(value ?? "");
    }

    void onInterstitialAdShow(string? value)
    {
        Heard(nameof(onInterstitialAdShow), value);
        R.Interstitial?.onInterstitialAdShow(value ?? "");
    }

    void onInterstitialAdClicked(string? value)
    {
        Heard(nameof(onInterstitialAdClicked), value);
        R.Interstitial?.onInterstitialAdClicked(value ?? "");
    }

    void onInterstitialAdClose(string? value)
    {
        Heard(nameof(onInterstitialAdClose), value);
        R.Interstitial?.onInterstitialAdClose(value ?? "");
    }

    void onRewardedVideoAdPlayStart(string? value)
    {
        Heard(nameof(onRewardedVideoAdPlayStart), value);
        R.Rewarded?.onRewardedVideoAdPlayStart(value ?? "");
    }

    void onRewardedVideoAdPlayClicked(string? value)
    {
        Heard(nameof(onRewardedVideoAdPlayClicked), value);
        R.Rewarded?.onRewardedVideoAdPlayClicked(value ?? "");
    }

    void onReward(string? value)
    {
        Heard(nameof(onReward), value);
        R.Rewarded?.onReward(value ?? "");
    }

    void onRewardedVideoAdClosed(string? value)
    {
        Heard(nameof(onRewardedVideoAdClosed), value);
        R.Rewarded?.onRewardedVideoAdClosed(value ?? "");
    }
}
