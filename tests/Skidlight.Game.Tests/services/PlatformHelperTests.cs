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
            Send("RewardLoadFail");
            Send("RewardLoadFail");
            var before = PlatformHelper.delayIndexForReward;
            var frames = 0;
            do
            {
                t.Step();
                frames++;
            } while (PlatformHelper.signFailForReward);
            waits.Add((frames + 30) / 60);
            Assert.Equal(Math.Min(before + 1, 5), PlatformHelper.delayIndexForReward);
        }
        Assert.Equal([1, 2, 4, 8, 16, 32, 32], waits);

        Send("RewardLoadFail");
        t.Step(30);
        Send("RewardLoadSuccess");
        t.Step(60 * 40);
        Assert.Equal(0, PlatformHelper.delayIndexForReward);
        Assert.True(PlatformHelper.signFailForReward);
    }
}
