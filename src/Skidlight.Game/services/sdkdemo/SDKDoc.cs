namespace Skidlight.Game;

/// <summary>The maker SDK's usage sample: start it, hear it, then every advert and analytics call in the order a game makes them.</summary>
public static class SDKDoc
{
    /// <summary>Runs the sample.</summary>
    public static void Doc()
    {
        var sdk = VivizEvevoSDK.GetInstance();
        sdk.Init(_ => { }, _ => { });
        sdk.SetClientListener(new DemoVivizEvevoClientListener());
        sdk.SetBannerAdListener(new DemoVivizEvevoBannerAdListener());
        sdk.SetInterstitialAdListener(new DemoVivizEvevoInterstitialAdListener());
        sdk.SetRewardedVideoAdListener(new DemoVivizEvevoRewardedVideoAdListener());

        sdk.ShowBannerAd();
        sdk.DismissBannerAd();
        sdk.HasInterstitialAd(SDKDemoUI.GAME_ENTRY);
        sdk.ShowInterstitialAd(SDKDemoUI.GAME_ENTRY);
        sdk.HasRewardedVideoAd(SDKDemoUI.GAME_ENTRY);
        sdk.ShowRewardedVideoAd(SDKDemoUI.GAME_ENTRY);
        sdk.LogEvent("eventName");
        sdk.LogEventStatus("eventName", "value");
        sdk.LogEventNormal("eventName", new Dictionary<string, object> { ["aaa"] = "bbb", ["ccc"] = "ddd" });

        var utils = VivizEvevoSDKUtils.GetInstance();
        utils.PpClientOpen();
        utils.PpHomePageImpression();
        utils.PpRewardPageImpression();
    }

    /// <summary>A client listener that does nothing, with the other hooks a client may offer.</summary>
    public sealed class DemoVivizEvevoClientListener : VivizEvevoClientListener
    {
        /// <inheritdoc/>
        public void versionConfig(string config) { }

        /// <inheritdoc/>
        public void loginSuccess(string userInfo) { }

        /// <summary>The offer switch changed.</summary>
        public void onStuffTurnChanged(bool isOpen) { }

        /// <summary>A purchase was paid.</summary>
        public void paidSuccess(string info) { }

        /// <summary>A purchase was cancelled.</summary>
        public void paidCancel() { }

        /// <summary>A purchase failed.</summary>
        public void paidError(string error) { }

        /// <summary>Orders paid but not acknowledged.</summary>
        public void incompleteList(string info) { }

        /// <summary>Whether subscriptions are offered.</summary>
        public void subsAvailable(bool available) { }

        /// <summary>The subscription's start time.</summary>
        public void startTime(string time) { }

        /// <summary>The store's products.</summary>
        public void productList(string list) { }

        /// <summary>The store's subscriptions.</summary>
        public void subList(string list) { }

        /// <summary>The client's state.</summary>
        public void okState(int state) { }
    }

    /// <summary>Prints the banner's events into the test screen's log, as the screen's own listener does.</summary>
    public sealed class DemoVivizEvevoBannerAdListener : VivizEvevoBannerAdListener
    {
        readonly SDKDemoUI.MyBannerAdListener lines = new();

        /// <inheritdoc/>
        public void onBannerShow(string gameEntry) => lines.onBannerShow(gameEntry);

        /// <inheritdoc/>
        public void onBannerClicked(string gameEntry) => lines.onBannerClicked(gameEntry);

        /// <inheritdoc/>
        public void onBannerClose(string gameEntry) => lines.onBannerClose(gameEntry);
    }

    /// <summary>An interstitial listener that does nothing.</summary>
    public sealed class DemoVivizEvevoInterstitialAdListener : VivizEvevoInterstitialAdListener
    {
        /// <inheritdoc/>
        public void onInterstitialAdShow(string gameEntry) { }

        /// <inheritdoc/>
        public void onInterstitialAdClicked(string gameEntry) { }

        /// <inheritdoc/>
        public void onInterstitialAdClose(string gameEntry) { }
    }

    /// <summary>A rewarded-video listener that does nothing.</summary>
    public sealed class DemoVivizEvevoRewardedVideoAdListener : VivizEvevoRewardedVideoAdListener
    {
        /// <inheritdoc/>
        public void onRewardedVideoAdPlayStart(string gameEntry) { }

        /// <inheritdoc/>
        public void onRewardedVideoAdClosed(string gameEntry) { }

        /// <inheritdoc/>
        public void onRewardedVideoAdPlayClicked(string gameEntry) { }

        /// <inheritdoc/>
        public void onReward(string gameEntry) { }
    }
}
