/*
 * Checks that one advert play yields at most one reward and one close, however often and in
 * whatever order the platform reports them. Reports arrive on two routes: as messages to
 * PlatformHelper's object, and as calls on the adapter's callbacks or on ThirdAdReward itself.
 * Both end in the two callbacks given to Play, which write to the Heard list, so its contents and
 * order are the result.
 */
using Skidlight.Game.ThirdSdk.Ad;

namespace Skidlight.Game.Tests.services;

public class RewardRelayTests
{
    /// <summary>An adapter that shows an advert and waits for the platform to report on it.</summary>
    sealed class ShowingAdapter : AdRewardBase
    {
        /// <summary>
        /// Being ready makes Play go ahead and wait for reports; with no adapter it would close at
        /// once.
        /// </summary>
        public override bool IsReady() => true;
    }

    /// <summary>
    /// Leaves an advert in play with the screen locked. The adapter has to be in its slot before
    /// Play, and the caller must dispose the returned app.
    /// </summary>
    static (List<string> Heard, GameTestApp T) Playing()
    {
        var t = new GameTestApp();
        CoroutineManager.Initialize();
        UIRoot.Init();
        PlatformStandIns.Install(t.App);
        AdapterSlots.Current.Reward = new ShowingAdapter();
        var heard = new List<string>();
        UIUtil.LockScreen(true);
        ThirdSdk.ThirdAdReward.Play(() => heard.Add("reward"), () => heard.Add("close"), 0);
        return (heard, t);
    }

    /// <summary>The blocker that the advert put over the screen is gone by the end of the frame.</summary>
    static void AssertUnlocked(GameTestApp t)
    {
        t.Step();
        Assert.Null(t.App.Scene.FindByName("OverAllImage"));
    }

    [Fact]
    public void Nothing_is_ready_without_an_adapter_and_a_play_closes_at_once()
    {
        using var t = new GameTestApp();
        var heard = new List<string>();
        // Locked first, so that the closing play has a blocker to take away.
        UIUtil.LockScreen(true);

        Assert.False(ThirdSdk.ThirdAdReward.IsReady);
        Assert.False(ThirdSdk.ThirdAdInter.IsReady);
        ThirdSdk.ThirdAdReward.Play(() => heard.Add("reward"), () => heard.Add("close"), 0);
        ThirdSdk.ThirdAdInter.Play();
        ThirdSdk.ThirdAdBanner.ShowBanner();

        Assert.Equal(["close"], heard);
        AssertUnlocked(t);
    }

    [Fact]
    public void A_repeated_reward_message_grants_once_after_a_short_wait_at_normal_speed()
    {
        var (heard, t) = Playing();
        using var _ = t;
        // Stands for a game paused during the advert; the reward message must set the speed back
        // to 1.
        t.App.Time.TimeScale = 0;

        t.App.Messages.Send(PlatformHelper.ObjectName, "RewardAdEndPlay", "");
        t.Step();
        Assert.Equal(1, t.App.Time.TimeScale);
        Assert.Empty(heard);
        t.App.Messages.Send(PlatformHelper.ObjectName, "RewardAdEndPlay", "");
        // The grant comes after a wait, so the list was empty one frame after the first message.
        // The second message falls into that wait and must not add another grant.
        t.Step(30);
        Assert.Equal(["reward"], heard);
        AssertUnlocked(t);

        t.App.Messages.Send(PlatformHelper.ObjectName, "CloseRewardEvent", "");
        // A reward between two closes: the play has been rewarded and closed by then, so just one
        // close is added.
        t.App.Messages.Send(PlatformHelper.ObjectName, "RewardAdEndPlay", "");
        t.App.Messages.Send(PlatformHelper.ObjectName, "CloseRewardEvent", "");
        t.Step(30);
        Assert.Equal(["reward", "close"], heard);
    }

    [Fact]
    public void A_reward_reported_after_the_advert_closed_grants_nothing()
    {
        var (heard, t) = Playing();
        using var _ = t;

        // The close is reported twice, once with each argument, and must be passed on once.
        ThirdSdk.ThirdAdReward.OnRewardClose(false);
        ThirdSdk.ThirdAdReward.OnRewardClose(true);
        t.App.Messages.Send(PlatformHelper.ObjectName, "RewardAdEndPlay", "");
        t.Step(30);

        Assert.Equal(["close"], heard);
    }

    [Fact]
    public void A_repeated_sdk_reward_report_grants_once()
    {
        var (heard, t) = Playing();
        using var _ = t;
        var adapter = AdapterSlots.Current.Reward!;

        // No frame is stepped before the check: on this route the callbacks run within the call,
        // without the wait of the message route.
        adapter.onRewardedCallback!();
        adapter.onRewardedCallback!();
        adapter.onRewardCloseCallback!();

        Assert.Equal(["reward", "close"], heard);
    }
}
