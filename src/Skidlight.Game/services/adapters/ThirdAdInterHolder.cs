namespace Skidlight.Game.ThirdSdk.Ad;

/// <summary>The holder of the interstitial adapter.</summary>
public static class ThirdAdInter
{
    /// <summary>The installed adapter, or null.</summary>
    public static AdInterBase? adInterAdapter => AdapterSlots.Current.Inter;

    /// <summary>Installs the maker SDK's adapter and prepares it.</summary>
    public static void InitInterAd()
    {
        var adapter = new KestruneInterAd();
        AdapterSlots.Current.Inter = adapter;
        adapter.InitAd();
    }

    /// <summary>Loads an advert.</summary>
    public static void Load() => adInterAdapter?.LoadAd();

    /// <summary>Whether an advert is ready; false without an adapter.</summary>
    public static bool IsReady => adInterAdapter?.IsReady() ?? false;

    /// <summary>Shows an advert; without an adapter nothing runs, the close callback neither.</summary>
    public static void Play(Action? closeCallback) => adInterAdapter?.ShowAd(closeCallback);

    /// <summary>Seconds stamp of the last interstitial; 0 without an adapter.</summary>
    public static long _lastPlayTime
    {
        get => adInterAdapter?._lastPlayTime ?? 0;
        set
        {
            if (adInterAdapter is { } adapter)
                adapter._lastPlayTime = value;
        }
    }

    /// <summary>Seconds since the last interstitial.</summary>
    public static float GetInterInterval() => ThirdAdCore.GetTimeStampBySecond() - _lastPlayTime;

    /// <summary>Interstitials played; 0 without an adapter.</summary>
    public static int GetInterTimes() => adInterAdapter?._playCount ?? 0;
}
