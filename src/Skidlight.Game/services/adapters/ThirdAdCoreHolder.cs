using Skidlight.Engine;

namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The holder of the SDK core adapter, its time stamps and the advert close and reward action lists.</summary>
public static partial class ThirdAdCore
{
    /// <summary>The installed adapter, or null.</summary>
    public static SdkCoreBase? adCoreAdapter => AdapterSlots.Current.Core;

    /// <summary>The scene object that carries the core's message receiver; null until the core is installed.</summary>
    public static SceneObject? platformHelper => AdapterSlots.Current.PlatformHelper;

    /// <summary>Installs the maker SDK's core adapter, with a message receiver on the activity's scene object.</summary>
    /// <remarks>Only the holder installs its core; the start scene provides the object that the receiver sits on.</remarks>
    internal static void InitAdCore()
    {
        var slots = AdapterSlots.Current;
        var holder = App.Current.Scene.FindByName(global::Skidlight.Game.PlatformHelper.ObjectName);
        slots.PlatformHelper = holder;
        if (holder is null)
            App.Current.Log.Warning(
                "The advert core finds no \"PlatformHelper\" object; no receiver hears the platform."
            );
        else
            holder.AddComponent<PlatformHelper>();
        slots.Core = new KestruneCore();
    }

    /// <summary>Starts the SDK; without an adapter neither callback runs.</summary>
    public static void InitSdk(Action? succ, Action? failed) => adCoreAdapter?.InitSdk(succ, failed);

    /// <summary>Passes the login callback to the adapter; without one it never runs.</summary>
    public static void RegisterLoginCallback(Action<string, string, string>? callback) =>
        adCoreAdapter?.RegisterLoginCallback(callback);

    /// <summary>Starts the adapter's login.</summary>
    public static void LoginGame() => adCoreAdapter?.LoginGame();

    /// <summary>Seconds since 1970 on the local clock.</summary>
    public static long GetTimeStampBySecond() => GameTools.GetTimeStampBySecond();

    /// <summary>Milliseconds since 1970 on the local clock.</summary>
    public static long GetTimeStampByMillisecond() => GameTools.GetTimeStampByMillisecond();

    /// <summary>Chains an action behind the interstitial close.</summary>
    public static void AddInteCloseAction(Action action) => AdapterSlots.Current.OnInterCloseAction += action;

    /// <summary>Chains an action behind the image close.</summary>
    public static void AddImageCloseAction(Action action) => AdapterSlots.Current.OnImageCloseAction += action;

    /// <summary>Chains an action behind the reward.</summary>
    public static void AddRewardedAction(Action action) => AdapterSlots.Current.OnRewardedAction += action;

    /// <summary>Chains an action behind the reward close.</summary>
    public static void AddRewardCloseAction(Action action) => AdapterSlots.Current.OnRewardCloseAction += action;
}
