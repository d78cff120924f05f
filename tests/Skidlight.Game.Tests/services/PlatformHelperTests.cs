/*
 * Drives the retry pacing of advert loads by sending PlatformHelper the messages the platform
 * would send, addressed by object name. The outcome is read from its static fields: a failure
 * flag, a delay index and time stamps, kept separately for rewarded and interstitial adverts.
 * Ensure comes before the first message so that there is an object to receive it. Game time moves
 * only as frames are stepped, 60 to a second, so waits can be counted in frames.
 */
namespace Skidlight.Game.Tests.services;

public class PlatformHelperTests
{
    [Fact]
    public void Failed_reward_loads_double_the_wait_up_to_32_seconds_and_a_success_starts_over()
    {
        using var t = new GameTestApp();
        PlatformHelper.Ensure();
        void Send(string message) => t.App.Messages.Send(PlatformHelper.ObjectName, message, "");

        Send("PlatformStartLoadReward");
        var waits = new List<int>();
        for (var cycle = 0; cycle < 7; cycle++)
        {
            // The failure is reported twice on purpose: the index must still rise by one per
            // cycle.
            Send("RewardLoadFail");
            Send("RewardLoadFail");
            var before = PlatformHelper.delayIndexForReward;
            var frames = 0;
            // The flag falls when the wait is over, so the frames stepped until then measure the
            // wait.
            do
            {
                t.Step();
                frames++;
            } while (PlatformHelper.signFailForReward);
            // Rounds to the nearest second, so a frame or two of overhead is lost: 62 frames give
            // 92 / 60 = 1.
            waits.Add((frames + 30) / 60);
            Assert.Equal(Math.Min(before + 1, 5), PlatformHelper.delayIndexForReward);
        }
        // The wait is 2 to the power of the index, which stops at 5; the seventh cycle therefore
        // waits 32 seconds again.
        Assert.Equal([1, 2, 4, 8, 16, 32, 32], waits);

        Send("RewardLoadFail");
        t.Step(30);
        Send("RewardLoadSuccess");
        // Forty seconds outlast the longest wait. The flag is still up afterwards, which shows
        // that the success ended the cycle before its wait could clear it.
        t.Step(60 * 40);
        Assert.Equal(0, PlatformHelper.delayIndexForReward);
        Assert.True(PlatformHelper.signFailForReward);
    }

    [Fact]
    public void The_blocking_interstitial_cycle_runs_on_its_own_thread_and_waits_out_a_failure_there()
    {
        using var t = new GameTestApp();
        PlatformHelper.Ensure();

        var thread = PlatformHelper.LoadInterAdBySignBlocking();
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread.ManagedThreadId);
        // With no outcome reported yet, the thread must still be waiting after 300 ms.
        Assert.False(thread.Join(300));
        t.App.Messages.Send(PlatformHelper.ObjectName, "InterLoadFail", "");
        t.Step();

        // No frame is stepped during this join, so the one-second wait has to pass on the thread's
        // own clock.
        Assert.True(thread.Join(5000), "the cycle ends a second after the failure");
        Assert.Equal(1, PlatformHelper.delayIndexForInter);
        Assert.False(PlatformHelper.signFailForInter);
    }

    [Fact]
    public void An_interstitial_start_paces_one_failure_only_and_a_success_resets_it()
    {
        using var t = new GameTestApp();
        PlatformHelper.Ensure();
        void Send(string message) => t.App.Messages.Send(PlatformHelper.ObjectName, message, "");

        Send("PlatformStartLoadInter");
        t.Step();
        Assert.Equal(-1, PlatformHelper.signSuccessForInter);
        Assert.Equal(GameTools.GetTimeStampBySecond(), PlatformHelper.startLoadInterTs);
        Send("InterLoadFail");
        // Seventy frames cover the first wait of one second, or 60 frames.
        t.Step(70);
        Assert.Equal(1, PlatformHelper.delayIndexForInter);
        Assert.False(PlatformHelper.signFailForInter);

        // The cycle has ended: a further failure waits for the next start.
        Send("InterLoadFail");
        t.Step(60 * 5);
        Assert.Equal(1, PlatformHelper.delayIndexForInter);
        Assert.True(PlatformHelper.signFailForInter);

        Send("InterLoadSuccess");
        t.Step();
        Assert.Equal(0, PlatformHelper.delayIndexForInter);
        Assert.Equal(GameTools.GetTimeStampBySecond(), PlatformHelper.signSuccessForInter);
    }

    [Fact]
    public void An_unready_show_asks_for_a_reload_only_15_seconds_after_the_last_load_start()
    {
        using var t = new GameTestApp();
        PlatformStandIns.Install(t.App);
        t.Step();

        PlatformHelper.ShowRewardAd();
        var firstStart = PlatformHelper.startLoadRewardTs;
        Assert.Equal(GameTools.GetTimeStampBySecond(), firstStart);
        Assert.IsType<DesktopActivity>(PlatformHelper.currentActivity);

        t.Step(60 * 14);
        PlatformHelper.ShowRewardAd();
        Assert.Equal(firstStart, PlatformHelper.startLoadRewardTs);

        // Completes 15 seconds since the first start; at 14 the show left the time stamp alone.
        t.Step(60);
        PlatformHelper.ShowRewardAd();
        Assert.Equal(firstStart + 15, PlatformHelper.startLoadRewardTs);
    }
}
