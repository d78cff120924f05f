using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>The advert gate, the interstitial and banner switches, and the screen lock.</summary>
public static partial class UIUtil
{
    // "No advert is available right now."
    const int TextNoAdvert = 1047;

    /// <summary>The screen lock's blocker while one exists.</summary>
    public static SceneObject? overAllImage => UIUtilRestore.GetOverAllImage();

    /// <summary>
    /// The one gate of every rewarded advert: a privileged account gets the reward at once; otherwise the advert plays
    /// behind the screen lock, or the player is told that none is available. Only <paramref name="onPlayOver"/> grants.
    /// </summary>
    public static void WatchRewardAd(
        int index,
        Action? onPrePlay,
        ThirdAdCore.NoParamsCallback? onPlayOver,
        Action? onPlayFailed,
        ThirdAdCore.NoParamsCallback? onPlayClose
    )
    {
        InterTools.Instance?.ClearAllCd();
        if (AccountManager.Instance.IsVip)
        {
            onPlayOver?.Invoke();
            return;
        }
        LockScreen(true);
        if (ThirdAdReward.IsReady)
        {
            onPrePlay?.Invoke();
            ThirdAdReward.Play(onPlayOver, onPlayClose, index);
            var player = PlayerCtr.Instance.CurPlayer;
            player?.GpDesignEvent("reward_click", false, false);
            player?.GpDesignEvent("24h_ad_click", true, true);
            return;
        }
        Tips.Instance.ShowFloatTips(L.G(TextNoAdvert));
        onPlayFailed?.Invoke();
        LockScreen(false);
    }

    /// <summary>Puts up (once) or takes down the invisible blocker that catches every press while an advert plays.</summary>
    public static void LockScreen(bool isLock)
    {
        var held = UIUtilRestore.GetOverAllImage();
        if (isLock)
        {
            if (held.IsAlive() || UIRoot.Canvas is not { ChildCount: >= 2 } canvas)
                return;
            var blocker = Ui.Image("OverAllImage", color: Color.White with { A = 0 }).Stretch();
            blocker.Transform.SetParent(canvas.GetChild(canvas.ChildCount - 2), false);
            UIUtilRestore.SetOverAllImage(blocker);
        }
        else if (held.IsAlive())
        {
            SceneObject.Destroy(held);
            UIUtilRestore.SetOverAllImage();
        }
    }

    /// <summary>Shows an interstitial: never for a privileged account, and only when switched on or asked for by hand.</summary>
    public static void OpenInterAd(bool openManual)
    {
        if (AccountManager.Instance.IsVip || (!CloudConfigManager.configData.interAdSwitch && !openManual))
            return;
        if (ThirdAdInter.IsReady)
            ThirdAdInter.Play();
        else
        {
            ThirdAdInter.Load();
            App.Current.Time.TimeScale = 1;
        }
    }

    /// <summary>Shows or hides the banner; in a level it stays hidden unless its switch is on.</summary>
    public static void BannerAdSwitch(bool isopen)
    {
        if (AccountManager.Instance.IsVip)
            return;
        if (
            !isopen
            || (
                !CloudConfigManager.configData.bannerAdSwitch
                && WindowManager.Instance.IsCertainWinOnScene(WindowName.InBattleWindow)
            )
        )
            ThirdAdBanner.HideBanner();
        else
            ThirdAdBanner.ShowBanner();
    }
}
