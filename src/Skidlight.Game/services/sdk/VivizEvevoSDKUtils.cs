namespace Skidlight.Game.VivizEvevo;

/// <summary>Fixed events of a wallet reward page, each sent by name through the maker SDK.</summary>
public sealed class VivizEvevoSDKUtils
{
    /// <summary>The one instance; it holds nothing, so it is shared by every running game.</summary>
    public static readonly VivizEvevoSDKUtils INSTANCE = new();

    VivizEvevoSDKUtils() { }

    /// <summary>The one instance.</summary>
    public static VivizEvevoSDKUtils GetInstance() => INSTANCE;

    /// <summary>The wallet client was opened.</summary>
    public void PpClientOpen() => VivizEvevoSDK.GetInstance().LogEvent("Paypal_client_open");

    /// <summary>The wallet's home page was shown.</summary>
    public void PpHomePageImpression() => VivizEvevoSDK.GetInstance().LogEvent("Paypal_homepage");

    /// <summary>The reward page was shown.</summary>
    public void PpRewardPageImpression() => VivizEvevoSDK.GetInstance().LogEvent("PayPal_impression");

    /// <summary>The reward page's button was pressed.</summary>
    public void PpRewardPageRewardBtnClick() => VivizEvevoSDK.GetInstance().LogEvent("PayPal_click");

    /// <summary>The reward was paid.</summary>
    public void PpRewardPageRewardSuccess() => VivizEvevoSDK.GetInstance().LogEvent("PayPal_reward_success");
}
