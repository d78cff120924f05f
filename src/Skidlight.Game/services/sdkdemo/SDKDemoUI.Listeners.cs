namespace Skidlight.Game;

// The screen's listeners print what the SDK says into the live screen's log; they outlive the screen, as the SDK keeps them.
public sealed partial class SDKDemoUI
{
    static void Print(string line) => INSTANCE?.LogPrint(line);

    /// <summary>Prints the SDK's client messages.</summary>
    public sealed class MyClientListener : VivizEvevoClientListener
    {
        /// <inheritdoc/>
        public void versionConfig(string config) => Print("versionConfig::" + config);

        /// <inheritdoc/>
        public void loginSuccess(string userInfo) => Print("loginSuccess::" + userInfo);
    }

    /// <summary>Prints the banner's events.</summary>
    public sealed class MyBannerAdListener : VivizEvevoBannerAdListener
    {
        /// <inheritdoc/>
        public void onBannerShow(string gameEntry) => Print("[BannerAdListener] onBannerShow: " + gameEntry);

        /// <inheritdoc/>
        public void onBannerClicked(string gameEntry) => Print("[BannerAdListener] onBannerClicked: " + gameEntry);

        /// <inheritdoc/>
        public void onBannerClose(string gameEntry) => Print("[BannerAdListener] onBannerClose: " + gameEntry);
    }

    /// <summary>Prints the interstitial's events.</summary>
    public sealed class MyInterstitialAdListener : VivizEvevoInterstitialAdListener
    {
        /// <inheritdoc/>
        public void onInterstitialAdShow(string gameEntry) =>
            Print("[InterstitialAdListener] onInterstitialAdShow: " + gameEntry);

        /// <inheritdoc/>
        public void onInterstitialAdClicked(string gameEntry) =>
            Print("[InterstitialAdListener] onInterstitialAdClicked: " + gameEntry);

        /// <inheritdoc/>
        public void onInterstitialAdClose(string gameEntry) =>
            Print("[InterstitialAdListener] onInterstitialAdClose: " + gameEntry);
    }

    /// <summary>Prints the rewarded video's events.</summary>
    public sealed class MyRewardedVideoAdListener : VivizEvevoRewardedVideoAdListener
    {
        /// <inheritdoc/>
        public void onRewardedVideoAdPlayStart(string gameEntry) =>
            Print("[RewardedVideoAdListener] onRewardedVideoAdPlayStart: " + gameEntry);

        /// <inheritdoc/>
        public void onRewardedVideoAdClosed(string gameEntry) =>
            Print("[RewardedVideoAdListener] onRewardedVideoAdClosed: " + gameEntry);

        /// <inheritdoc/>
        public void onRewardedVideoAdPlayClicked(string gameEntry) =>
            Print("[RewardedVideoAdListener] onRewardedVideoAdPlayClicked: " + gameEntry);

        /// <inheritdoc/>
        public void onReward(string gameEntry) => Print("[RewardedVideoAdListener] onReward: " + gameEntry);
    }

    /// <summary>Prints the payment answers and acknowledges every order that the SDK reports paid.</summary>
    public sealed class MyPaymentListener : VivizEvevoPaymentListener
    {
        /// <inheritdoc/>
        public void paidSuccess(string info)
        {
            Print("[Listener] paidSuccess: " + info);
            Sdk.PurchaseComplete(info);
        }

        /// <inheritdoc/>
        public void paidCancel() => Print("[Listener] paidCancel");

        /// <inheritdoc/>
        public void paidError(string error) => Print("[Listener] paidError: " + error);

        /// <inheritdoc/>
        public void incompleteList(string info)
        {
            Print("[Listener] incompleteList: " + info);
            Sdk.PurchaseComplete(info);
        }

        /// <inheritdoc/>
        public void subsAvailable(bool available) => Print("[Listener] subsAvailable: " + available);

        /// <inheritdoc/>
        public void startTime(string time) { }

        /// <inheritdoc/>
        public void productList(string list) => Print("[Listener] productList: " + list);

        /// <inheritdoc/>
        public void subList(string list) => Print("[Listener] subList: " + list);
    }
}
