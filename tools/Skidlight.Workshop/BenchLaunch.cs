using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Skidlight.Workshop;

/// <summary>The built program from launch to the hub against a program that only opens an SDL window, and its idle CPU.</summary>
/// <remarks>
/// Both run under SDL's dummy video and sound drivers. The game runs for as many frames as the headless game
/// needs to show the hub, then quits; the window program is the workshop's own "window" command.
/// </remarks>
static class BenchLaunch
{
    const int Runs = 3;
    const double IdleFrom = 3,
        IdleTo = 6;

    /// <summary>Times both programs and the game's idle CPU; prints each figure beside its target.</summary>
    public static void Run(string repository, long hubFrames, BenchReport report)
    {
        var folder = Path.Combine(repository, "src", "Skidlight.Desktop", "bin", "Release", "net10.0");
        var game = Path.Combine(folder, OperatingSystem.IsWindows() ? "skidlight.exe" : "skidlight");
        if (!File.Exists(game))
        {
            report.Failed("launch to the hub over an SDL window", $"no built program at {game}");
            return;
        }
        var self = Environment.ProcessPath!;
        var window = Enumerable.Range(0, Runs).Select(_ => Timed(self, ["window"])).ToArray();
        var hub = new double[Runs];
        for (var i = 0; i < Runs; i++)
        {
            var data = Path.Combine(Path.GetTempPath(), "skidlight-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                hub[i] = Timed(game, ["--data-dir", data, "--frames", hubFrames.ToString()]);
            }
            finally
            {
                TryDelete(data);
            }
        }
        var windowMedian = BenchStatistics.Median(window);
        var hubMedian = BenchStatistics.Median(hub);
        report.Note("a program that only opens an SDL window (median)", $"{windowMedian:0.000} s");
        report.Note($"the game to the hub, {hubFrames} frames (median)", $"{hubMedian:0.000} s");
        report.AtMost("launch to the hub over an SDL window", hubMedian - windowMedian, 1.5, "s");
        Idle(game, report);
    }

    // The hub left alone for a few seconds: a loop that sleeps between frames uses a fraction of one core, as long
    // as a frame's drawing takes less than a frame's time; SDL's software renderer may take more.
    static void Idle(string game, BenchReport report)
    {
        var data = Path.Combine(Path.GetTempPath(), "skidlight-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var process = Start(game, ["--data-dir", data, "--frames", "600"]);
            var wall = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(IdleFrom));
            process.Refresh();
            var cpu0 = process.TotalProcessorTime;
            var wall0 = wall.Elapsed;
            Thread.Sleep(TimeSpan.FromSeconds(IdleTo - IdleFrom));
            process.Refresh();
            var share = (process.TotalProcessorTime - cpu0) / (wall.Elapsed - wall0);
            process.WaitForExit();
            report.AtMost("CPU of the idle hub, in cores", share, 0.5, "cores");
        }
        catch (InvalidOperationException e)
        {
            report.Failed("CPU of the idle hub, in cores", e.Message);
        }
        finally
        {
            TryDelete(data);
        }
    }

    static double Timed(string program, string[] arguments)
    {
        var clock = Stopwatch.StartNew();
        using var process = Start(program, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} ended with {process.ExitCode}.");
        return clock.Elapsed.TotalSeconds;
    }

    static Process Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in arguments)
            start.ArgumentList.Add(a);
        start.Environment["SDL_VIDEO_DRIVER"] = "dummy";
        start.Environment["SDL_RENDER_DRIVER"] = "software";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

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
