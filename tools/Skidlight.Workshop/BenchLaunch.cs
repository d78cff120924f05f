using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Skidlight.Workshop;

/// <summary>The published program from launch to the hub on the screen against a program that only opens an SDL
/// window, and the idle hub's CPU in a real window.</summary>
/// <remarks>
/// The launches run under SDL's dummy video and sound drivers, in turns. The game tells when the first frame that
/// shows the hub has been drawn, and quits; the window program is the workshop's own "window" command. The idle
/// hub runs under a virtual X display with the renderer that SDL picks by default, as a player's would.
/// </remarks>
static class BenchLaunch
{
    const int Runs = 5;
    const double IdleFrom = 4,
        IdleTo = 14;
    const string HubLine = "hub shown after ";

    /// <summary>Times both programs and the game's idle CPU; prints each figure beside its target.</summary>
    public static void Run(string repository, BenchReport report)
    {
        var folder = Path.Combine(repository, "out", "desktop");
        var game = Path.Combine(folder, OperatingSystem.IsWindows() ? "skidlight.exe" : "skidlight");
        if (!File.Exists(game))
        {
            const string Why = "publish first: dotnet publish src/Skidlight.Desktop -c Release -o out/desktop";
            report.Failed("launch to the hub over an SDL window", Why);
            report.Failed("CPU of the idle hub, all threads", Why);
            return;
        }
        // The workshop runs as its own program or as an assembly on dotnet.
        var self = Environment.ProcessPath!;
        string[] window =
            Path.GetFileNameWithoutExtension(self) == "dotnet"
                ? [typeof(BenchLaunch).Assembly.Location, "window"]
                : ["window"];
        var bare = new double[Runs];
        var hub = new double[Runs];
        var reported = new double[Runs];
        try
        {
            for (var i = 0; i < Runs; i++)
            {
                bare[i] = Timed(self, window);
                (hub[i], reported[i]) = ToHub(game);
            }
        }
        catch (InvalidOperationException e)
        {
            report.Failed("launch to the hub over an SDL window", e.Message);
            Idle(game, report);
            return;
        }
        var bareMedian = BenchStatistics.Median(bare);
        var hubMedian = BenchStatistics.Median(hub);
        report.Note("a program that only opens an SDL window (median)", $"{bareMedian:0.000} s");
        report.Note("the game to its first drawn frame of the hub (median)", $"{hubMedian:0.000} s");
        report.Note("the same, from the game's own start (median)", $"{BenchStatistics.Median(reported):0.000} s");
        report.AtMost("launch to the hub over an SDL window", hubMedian - bareMedian, 1.0, "s");
        Idle(game, report);
    }

    // From the start of the process to the game's word that the hub is on the screen.
    static (double Seen, double Reported) ToHub(string game)
    {
        var data = NewFolder();
        try
        {
            var clock = Stopwatch.StartNew();
            var seen = new TaskCompletionSource<(double, double)>();
            using var process = Start(
                game,
                ["--data-dir", data, "--frames", "1200"],
                new() { ["SKIDLIGHT_HUB_TIMING"] = "1" },
                line =>
                {
                    if (line.StartsWith(HubLine, StringComparison.Ordinal))
                        seen.TrySetResult(
                            (
                                clock.Elapsed.TotalSeconds,
                                double.Parse(line[HubLine.Length..].Split(' ')[0], CultureInfo.InvariantCulture)
                            )
                        );
                }
            );
            process.WaitForExit();
            if (!seen.Task.IsCompleted)
                throw new InvalidOperationException($"the game never showed the hub (exit code {process.ExitCode})");
            return seen.Task.Result;
        }
        finally
        {
            TryDelete(data);
        }
    }

    // The hub left alone in a real window: the process's CPU over all its threads, the renderer's among them.
    static void Idle(string game, BenchReport report)
    {
        const string What = "CPU of the idle hub, all threads";
        var data = NewFolder();
        Process? server = null;
        try
        {
            server = VirtualDisplay(out var display);
            if (server is null)
            {
                report.Failed(What, "no virtual X display (Xvfb) to open a window on");
                return;
            }
            var frames = ((int)IdleTo + 2) * 60;
            using var process = Start(
                game,
                ["--data-dir", data, "--frames", frames.ToString(CultureInfo.InvariantCulture)],
                new() { ["DISPLAY"] = display }
            );
            var wall = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(IdleFrom));
            process.Refresh();
            server.Refresh();
            var (cpu0, display0, wall0) = (process.TotalProcessorTime, server.TotalProcessorTime, wall.Elapsed);
            Thread.Sleep(TimeSpan.FromSeconds(IdleTo - IdleFrom));
            process.Refresh();
            server.Refresh();
            var span = wall.Elapsed - wall0;
            var share = (process.TotalProcessorTime - cpu0) / span;
            var displayShare = (server.TotalProcessorTime - display0) / span;
            process.WaitForExit();
            report.Note(
                "the X server's CPU meanwhile, in cores",
                displayShare.ToString("0.000", CultureInfo.InvariantCulture)
            );
            report.AtMost(What, share, 0.5, "cores");
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            report.Failed(What, e.Message);
        }
        finally
        {
            if (server is { HasExited: false })
                server.Kill();
            server?.Dispose();
            TryDelete(data);
        }
    }

    // An X server of its own on a free display, which it names once it is ready.
    static Process? VirtualDisplay(out string display)
    {
        display = "";
        if (!OperatingSystem.IsLinux())
            return null;
        var start = new ProcessStartInfo("Xvfb")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1200x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(a);
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            server.Dispose();
            return null;
        }
        display = ":" + number.Result.Trim();
        return server;
    }

    static double Timed(string program, string[] arguments)
    {
        var clock = Stopwatch.StartNew();
        using var process = Start(program, arguments, new());
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} ended with {process.ExitCode}.");
        return clock.Elapsed.TotalSeconds;
    }

    // Under SDL's dummy drivers unless a display is given; a silent sound driver either way.
    static Process Start(
        string program,
        string[] arguments,
        Dictionary<string, string> environment,
        Action<string>? onLine = null
    )
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        if (!environment.ContainsKey("DISPLAY"))
        {
            start.Environment["SDL_VIDEO_DRIVER"] = "dummy";
            start.Environment["SDL_RENDER_DRIVER"] = "software";
        }
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                onLine?.Invoke(line);
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    static string NewFolder() => Path.Combine(Path.GetTempPath(), "skidlight-bench-" + Guid.NewGuid().ToString("N"));

    static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }

    /// <summary>The workshop's "window" command: opens an SDL window, shows one frame and quits.</summary>
    public static unsafe int Window()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return 1;
        var window = SDL_CreateWindow("window", 540, 960, SDL_WindowFlags.SDL_WINDOW_RESIZABLE);
        var renderer = window == null ? null : SDL_CreateRenderer(window, (string?)null);
        if (renderer == null)
            return 1;
        SDL_RenderClear(renderer);
        SDL_RenderPresent(renderer);
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
