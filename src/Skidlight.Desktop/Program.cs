using System.Runtime.InteropServices;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Desktop;

/// <summary>The desktop program: reads options and settings, opens the window and runs the game.</summary>
public static class Program
{
    /// <summary>The exit code when there is no display to open a window on.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>The exit code when the deployment settings cannot be used.</summary>
    public const int SettingsExitCode = 3;

    /// <summary>The exit code when another copy of the game uses the data folder.</summary>
    public const int FolderInUseExitCode = 5;

    /// <summary>The exit code when the program was told to end by a signal, after it saved.</summary>
    public const int InterruptedExitCode = 130;

    /// <summary>Set to 1 to draw a test pattern and echo the pointer, before the game has a first screen.</summary>
    public const string DiagnosticVariable = "SKIDLIGHT_DIAGNOSTIC";

    /// <summary>Set to 1 to print the seconds from the program's start to the first drawn frame of the hub, then quit.</summary>
    public const string HubTimingVariable = "SKIDLIGHT_HUB_TIMING";

    /// <summary>Runs the program.</summary>
    public static int Main(string[] args)
    {
        var parsed = CommandLineOptions.Parse(args);
        Console.Out.Write(parsed.Output);
        Console.Error.Write(parsed.Error);
        if (parsed.Options is not { } options)
            return parsed.ExitCode;

        var programFolder = AppContext.BaseDirectory;
        DeploymentSettings settings;
        try
        {
            settings = SettingsLoader.Load(programFolder);
        }
        catch (SettingsException e)
        {
            Console.Error.WriteLine($"skidlight: {e.Message}");
            return SettingsExitCode;
        }
        if (options.Launch.Server is { } server)
            settings = settings with { Server = server };

        var persistentFolder = options.Launch.DataDir is { } dir
            ? Path.GetFullPath(dir)
            : DesktopHost.DefaultPersistentFolder();
        // With no server set, every mode still works against the stand-in server on this machine. It starts while
        // the window opens and the game loads its content; the game asks it nothing before its launcher runs.
        LocalServerProcess? localServer = null;
        if (settings.Server is null)
        {
            localServer = LocalServerProcess.Launch(
                programFolder,
                persistentFolder,
                options.Launch.Privileged,
                out var serverError
            );
            if (localServer is null)
                Console.Error.WriteLine($"skidlight: playing offline, {serverError}.");
        }
        using var serverProcess = localServer;

        using var window = GameWindow.Open(out var error);
        if (window is null)
        {
            Console.Error.WriteLine($"skidlight: no display to open a window on ({error}).");
            return NoDisplayExitCode;
        }

        var host = new DesktopHost(Path.Combine(programFolder, "data"), persistentFolder, SystemLanguage.FromSdl());

        var appOptions = new AppOptions
        {
            Host = host,
            Seed = Random.Shared.Next(),
            StartTime = DateTimeOffset.Now,
            // Stamps and the energy timer follow the machine's clock, which a sleep or a stall does not stop.
            DeviceClock = () => DateTimeOffset.Now,
        };
        using var app = GameBoot.Boot(appOptions, options.Launch, settings);
        app.Log.AddHook(WriteLogLine);
        // Ended from a terminal, by closing it, or by the system, the game still quits through its loop, so the
        // save is written.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Quit(c, app));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Quit(c, app));
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, c => Quit(c, app));
        // A second copy of the game on the same folder would overwrite the first one's saves.
        var folderLock = app.System<DataFolderLock>().Acquire();
        if (folderLock != DataFolderLockResult.Held)
        {
            var problem = app.System<DataFolderLock>().Problem;
            Console.Error.WriteLine(
                $"skidlight: {DataFolderLock.Describe(folderLock, host.PersistentFolder, problem)}"
            );
            return FolderInUseExitCode;
        }
        if (Environment.GetEnvironmentVariable(DiagnosticVariable) == "1")
        {
            UseLocalServer(app, localServer, settings);
            app.System<DiagnosticPattern>();
        }
        else
        {
            GameBoot.LoadContent(app);
            UseLocalServerOnceListening(app, localServer, settings);
            GameBoot.Launch(app);
        }
        window.Run(app, host, options.Frames, options.Screenshot, HubTiming(app));
        // Quitting saves at once: a paused game's timed save would not come again.
        GameSave.SaveNow();
        if (app.Store.Get<StartupReport>().Failure is { } failure)
            Console.Error.WriteLine($"skidlight: {failure}");
        return app.QuitRequested ?? 0;
    }

    // The game reaches the stand-in server once it has reported where it listens; without it the game plays offline.
    static void UseLocalServer(App app, LocalServerProcess? server, DeploymentSettings settings)
    {
        if (server is null)
            return;
        if (server.WaitForAddress(out var error) is { } address)
            app.Store.Set(settings with { Server = address });
        else
            Console.Error.WriteLine($"skidlight: playing offline, {error}.");
    }

    // The loading screen shows at once; the start-up holds before its login until the server has reported, which
    // a thread waits for and hands over to the game's own thread.
    static void UseLocalServerOnceListening(App app, LocalServerProcess? server, DeploymentSettings settings)
    {
        if (server is null)
            return;
        var start = app.Store.Get<ServerStart>();
        start.Pending = true;
        Task.Run(() =>
        {
            var address = server.WaitForAddress(out var error);
            app.Post(() =>
            {
                if (address is not null)
                    app.Store.Set(settings with { Server = address });
                else
                    Console.Error.WriteLine($"skidlight: playing offline, {error}.");
                start.Pending = false;
            });
        });
    }

    // How long a player waits for the hub, measured where the player sees it: once its first frame is on the screen.
    static Action? HubTiming(App app)
    {
        if (Environment.GetEnvironmentVariable(HubTimingVariable) != "1")
            return null;
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime;
        var done = false;
        return () =>
        {
            if (done || WindowManager.Instance.GetWinsByName(WindowName.StickWindow) is not { visible: true })
                return;
            done = true;
            var seconds = (DateTime.Now - started).TotalSeconds;
            Console.Out.WriteLine(
                "hub shown after " + seconds.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + " s"
            );
            app.RequestQuit(0);
        };
    }

    static void Quit(PosixSignalContext context, App app)
    {
        context.Cancel = true;
        app.RequestQuit(InterruptedExitCode);
    }

    static void WriteLogLine(LogEntry entry)
    {
        var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
        writer.WriteLine($"[{entry.Level}] {entry.Message}");
        if (entry.StackTrace is not null)
            writer.WriteLine(entry.StackTrace);
    }
}
