using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The calls into the activity, each a method of the current activity called by name.</summary>
public sealed partial class PlatformHelper
{
    static PlatformBridge Bridge => App.Current.System<PlatformBridge>();

    static void Call(string method, params object?[] args)
    {
        if (Activity() is { } activity)
            Bridge.CallObject(activity, method, null, args);
    }

    static bool Ask(string method) => Activity() is { } activity && Bridge.CallObject(activity, method, null) is true;

    // The activity is fetched through the player class at the first call and kept; until there is one, each call asks again.
    static object? Activity()
    {
        var s = S;
        if (s.CurrentActivity is { } kept)
            return kept;
        s.MainActivity ??= PlatformBridge.PlayerClassName;
        s.CurrentActivity = Bridge.GetStatic(s.MainActivity, PlatformBridge.CurrentActivityField);
        if (s.CurrentActivity is null)
            App.Current.Log.Warning("The platform has no current activity.");
        return s.CurrentActivity;
    }

    /// <summary>Asks the activity to log in; the desktop's activity answers with its login message.</summary>
    public static void PlatformLogin() => Call("LoginPlatform");

    /// <summary>Asks for a rewarded advert to load.</summary>
    public static void LoadReward() => Call("LoadRewardAd");

    /// <summary>Whether a rewarded advert is ready.</summary>
    public static bool CheckRewardState() => Ask("IsRewardReady");

    /// <summary>Plays a rewarded advert when ready, else asks for a reload now and then.</summary>
    public static void ShowRewardAd() => Show("IsRewardReady", "PlayRewardAd", S.Reward, GameEventType.StartLoadReward);

    /// <summary>Asks for an interstitial to load.</summary>
    public static void LoadInterAd() => Call("LoadInterAd");

    /// <summary>Whether an interstitial is ready.</summary>
    public static bool CheckInterState() => Ask("IsInterReady");

    /// <summary>Plays an interstitial when ready, else asks for a reload now and then.</summary>
    public static void ShowInterAd() => Show("IsInterReady", "PlayInterAd", S.Inter, GameEventType.StartLoadInter);

    /// <summary>Plays a native advert.</summary>
    public static void ShowNativeAd(string param) => Call("PlayNativeAd", param);

    /// <summary>Asks for an image advert to load.</summary>
    public static void LoadImageAd() => Call("LoadImageAd");

    /// <summary>Whether an image advert is ready.</summary>
    public static bool CheckImageState() => Ask("IsImageReady");

    /// <summary>Plays an image advert when ready, else asks for a reload now and then.</summary>
    public static void ShowImageAd() =>
        Show("IsImageReady", "PlayImageAd", S.ImageInter, GameEventType.StartLoadImageInter);

    /// <summary>Shows the banner.</summary>
    public static void ShowBannerAd() => Call("ShowBannerAd");

    /// <summary>Hides the banner.</summary>
    public static void HideBannerAd() => Call("HideBannerAd");

    /// <summary>Starts the activity's adverts.</summary>
    public static void InitSdk() => Call("loadAdWithCallback");

    /// <summary>Asks the activity to load its adverts.</summary>
    public static void CheckAdState() => Call("LoadAd");

    /// <summary>Opens the activity's other games.</summary>
    public static void JumpOppoOtherGame() => Call("JumpOtherGame");

    /// <summary>Leaves through the activity.</summary>
    public static void OppoExitGame() => Call("OppoExitGame");

    /// <summary>No native interstitial.</summary>
    public static bool ShowNativeInterAd() => false;

    /// <summary>No native advert.</summary>
    public static bool ShowNativeCustom(bool btnup, bool showBg, int offset) => false;

    /// <summary>No native advert to hide.</summary>
    public static void HideNativeAd() { }

    /// <summary>The package channel: none.</summary>
    public static string GetChannelString() => "";

    /// <summary>Writes to the engine log.</summary>
    public static void PlatformDebug(string str) => App.Current.Log.Info(str);

    static void Show(string readyMethod, string playMethod, Kind kind, GameEventType startNotice)
    {
        if (Ask(readyMethod))
        {
            Call(playMethod);
            return;
        }
        if (GameTools.GetTimeStampBySecond() - kind.StartLoadTs >= ReloadAfterSeconds)
            EventCenter.Broadcast(startNotice);
    }
}
