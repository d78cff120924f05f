using System.Globalization;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>Boots the game on a player's persistent folder and prints what the save kept: level, gold, and each cleared level's stars.</summary>
static class RecordReport
{
    /// <summary>Seconds that the start-up chain may take before the hub opens.</summary>
    const float StartSeconds = 20;

    /// <summary>Prints the record; returns 0, or 1 when the game did not reach the hub.</summary>
    public static int Print(string dataFolder, string persistentFolder)
    {
        using var session = new Session(dataFolder, persistentFolder: persistentFolder);
        session.Driver.RunUntil(() => WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow), StartSeconds);
        if (
            PlayerCtr.Instance.CurPlayer is not { } player
            || !WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow)
        )
        {
            Console.Error.WriteLine("error: the game did not reach the hub");
            return 1;
        }
        static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        Console.WriteLine("current level " + N(player.CurLvl));
        Console.WriteLine("gold " + N(player.Gold));
        Console.WriteLine("stars " + N(player.GetAllStar()));
        for (var level = 1; level < player.CurLvl; level++)
            if (player.GetLevelInfo(level) is { } info)
                Console.WriteLine($"level {N(level)}: {N(info.star)} stars{(info.isPerfect ? ", perfect" : "")}");
        return 0;
    }
}
