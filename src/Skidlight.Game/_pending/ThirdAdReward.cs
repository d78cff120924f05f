namespace Skidlight.Game.ThirdSdk;

/// <summary>Stand-in for the rewarded-advert facade with no adapter installed.</summary>
public static class ThirdAdReward
{
    /// <summary>No adapter: never ready.</summary>
    public static bool IsReady => false;

    /// <summary>No adapter: the close path runs at once.</summary>
    public static void Play(
        ThirdAdCore.NoParamsCallback? callback,
        ThirdAdCore.NoParamsCallback? closeCallback,
        int index
    )
    {
        closeCallback?.Invoke();
        UIUtil.LockScreen(false);
    }
}
