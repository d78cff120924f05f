using System.CommandLine;
using System.Globalization;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>The "monkey" command: a seeded random player over a fresh save and a local server, well, slow or failing.</summary>
public static class MonkeyCommand
{
    /// <summary>Seconds that the start-up chain may take before the hub opens, counted in real time while the login is out: a slow server answers it late.</summary>
    const float StartSeconds = 60;

    /// <summary>The command, reading the data folder and the seed from the root's options.</summary>
    public static Command Create(Option<DirectoryInfo?> dataDir, Option<int> seed, Func<string> repository)
    {
        var frames = new Option<int>("--frames")
        {
            Description = "Frames to play after the hub opens.",
            DefaultValueFactory = _ => 20_000,
        };
        var privileged = new Option<bool>("--privileged") { Description = "Play as a privileged account." };
        var server = new Option<ServerMood>("--server")
        {
            Description = "well, slow or failing.",
            DefaultValueFactory = _ => ServerMood.Well,
        };
        var command = new Command(
            "monkey",
            "Plays at random over every screen and names each fault: a logged error, negative gold or energy, "
                + "a second grant, a screen with no way back to the hub."
        )
        {
            frames,
            privileged,
            server,
        };
        command.SetAction(parse =>
            Run(
                parse.GetValue(dataDir)?.FullName ?? Path.Combine(repository(), "build", "data"),
                parse.GetValue(seed),
                parse.GetValue(frames),
                parse.GetValue(privileged),
                parse.GetValue(server),
                Console.Out
            )
        );
        return command;
    }

    /// <summary>Plays one stretch and prints what it reached and each fault; 0 when there was none.</summary>
    public static int Run(string dataFolder, int seed, int frames, bool privileged, ServerMood mood, TextWriter output)
    {
        var folder = Path.Combine(Path.GetTempPath(), "skidlight-monkey-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var server = MonkeyServer.Start(mood, privileged, folder, seed).GetAwaiter().GetResult();
            try
            {
                return Play(dataFolder, seed, frames, privileged, mood, server, folder, output);
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException) { }
        }
    }

    static int Play(
        string dataFolder,
        int seed,
        int frames,
        bool privileged,
        ServerMood mood,
        MonkeyServer server,
        string folder,
        TextWriter output
    )
    {
        var save = Path.Combine(folder, "save");
        using var session = new Session(
            dataFolder,
            seed,
            new LaunchOptions { Privileged = privileged },
            persistentFolder: save,
            settings: new DeploymentSettings { Server = server.Address }
        );
        // The login is answered in real time, which a slow or failing server stretches.
        session.Driver.RunUntil(() => WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow), StartSeconds);
        var who = (privileged ? "privileged" : "ordinary") + ", server " + mood.ToString().ToLowerInvariant();
        if (!WindowManager.Instance.IsCertainWinOnScene(WindowName.StickWindow))
        {
            output.WriteLine($"monkey seed {seed} ({who}): the game did not reach the hub");
            return 1;
        }
        // The local server grants privilege at the login; a failing one may refuse the login itself.
        AccountManager.Instance.IsVip |= privileged;
        var monkey = new MonkeyPlayer(session, seed) { ServerFaultsExpected = mood == ServerMood.Failing };
        monkey.Play(frames);
        var player = PlayerCtr.Instance.CurPlayer;
        static string N(int v) => v.ToString(CultureInfo.InvariantCulture);
        output.WriteLine(
            $"monkey seed {N(seed)} ({who}): {N(session.Driver.Frames)} frames, {N(monkey.HomeChecks)} ways home found, "
                + $"{N(server.Faults)} server faults, level {N(player?.CurLvl ?? 0)}, gold {N(player?.Gold ?? 0)}, "
                + $"{N(monkey.ServerErrors)} server failures logged, "
                + $"{N(monkey.Faults.Count)} faults"
        );
        output.WriteLine("  windows: " + string.Join(" ", monkey.Seen.Order()));
        foreach (var fault in monkey.Faults)
            output.WriteLine("  " + fault);
        return monkey.Faults.Count == 0 ? 0 : 1;
    }
}
