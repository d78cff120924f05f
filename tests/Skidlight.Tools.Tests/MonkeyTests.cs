using Skidlight.Game;
using Skidlight.Workshop;

namespace Skidlight.Tools.Tests;

public sealed class MonkeyTests
{
    // The data folder that the build writes, with the shipped tables, levels and fonts.
    static string BuiltData() => Path.Combine(Repository.Root, "build", "data");

    [Fact]
    public void A_logged_error_and_a_negative_purse_are_named_as_faults_with_the_taps_that_led_there()
    {
        using var session = new Session(BuiltData(), seed: 3);
        session.Driver.RunUntil(() => WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow), 50);
        var monkey = new MonkeyPlayer(session, 3);
        monkey.Play(600);
        Assert.DoesNotContain(monkey.Faults, f => f.Contains("planted", StringComparison.Ordinal));

        session.App.Log.Error("a planted fault");
        var player = PlayerCtr.Instance.CurPlayer!;
        // No grant takes gold below zero any more, so the faulty purse is planted in the record itself.
        typeof(PlayerModel)
            .GetField("gold", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(player, -5);
        monkey.Play(30);

        Assert.Contains(monkey.Faults, f => f.Contains("error: a planted fault", StringComparison.Ordinal));
        Assert.Contains(monkey.Faults, f => f.Contains("negative gold: -5 gold", StringComparison.Ordinal));
        Assert.All(monkey.Faults, f => Assert.Contains("; after ", f, StringComparison.Ordinal));
    }
}
