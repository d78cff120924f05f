/*
 * Checks two parts of UIUtil: the reward-advert gate, which either grants at once or reports that
 * no advert is ready, and the screen lock, which lays a blocker over the screen. The tests set
 * state on shared singletons, call UIUtil directly and then look at callbacks, sounds, flags and
 * presses.
 */
using System.Reflection;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.ui;

public class AdvertGateTests
{
    // The privilege comes from the server's answer after login; the tests set it as that answer would.
    static void SetVip(bool vip) =>
        typeof(AccountManager)
            .GetProperty(nameof(AccountManager.IsVip), BindingFlags.Public | BindingFlags.Instance)!
            .SetValue(AccountManager.Instance, vip);

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void The_gate_grants_a_privileged_account_at_once_and_tells_others_that_no_advert_is_ready(
        bool vip,
        bool rewarded,
        bool toldNoAdvert
    )
    {
        using var s = new UiTestScreen();
        SetVip(vip);
        // Both start away from 0 and false, so the checks below prove that the call resets them
        // whether or not it grants.
        InterTools.Instance!.curInter2Cd = 9;
        InterTools.Instance.hasInter = true;
        var granted = false;
        var failed = false;
        var prePlayed = false;
        UIUtil.WatchRewardAd(0, () => prePlayed = true, () => granted = true, () => failed = true, null);
        Assert.Equal(rewarded, granted);
        Assert.Equal(toldNoAdvert, failed);
        Assert.False(prePlayed);
        Assert.Equal(toldNoAdvert, Tips.Instance.newTips.IsAlive());
        Assert.Equal(0, InterTools.Instance.curInter2Cd);
        Assert.False(InterTools.Instance.hasInter);
        s.Run();
        Assert.Equal(toldNoAdvert ? 1 : 0, s.Sounds.Count(x => x.Clip == "Tips"));
        Assert.False(UIUtil.overAllImage.IsAlive());
    }

    [Fact]
    public void The_screen_lock_is_one_blocker_that_catches_every_press_until_one_unlock()
    {
        using var s = new UiTestScreen();
        var w = ProbeWindow.Register(s);
        WindowManager.Instance.OpenWindow(WindowName.ConfirmWindow);
        s.RunSeconds(0.3f);
        var at = s.CentreOf("Btn-Close");
        UIUtil.LockScreen(true);
        var blocker = UIUtil.overAllImage;
        // Locks are not counted: a second one keeps the same blocker, and the single unlock below
        // frees the screen.
        UIUtil.LockScreen(true);
        Assert.Same(blocker, UIUtil.overAllImage);
        s.ClickAt(at);
        Assert.Equal(0, w.Grants);
        UIUtil.LockScreen(false);
        s.Run();
        // The same point now reaches the button, which proves that the earlier press was caught
        // and had not simply missed.
        s.ClickAt(at);
        Assert.Equal(1, w.Grants);
    }
}
