using System.Diagnostics;
using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>Whether reading the endless file behind the loading bar pays: its cost there against the stall it saves.</summary>
/// <remarks>
/// Read on the climb's first start, the file's decoding would hold up one frame by its whole time, under the busy
/// indicator. Read at start-up, it costs the hub nothing as long as the start-up chain still ends before the bar,
/// which needs a fixed number of frames to fill, has filled.
/// </remarks>
static class BenchEndless
{
    const int Reads = 10;

    /// <summary>Times the endless file's read and the start-up chain against the bar; prints the figures.</summary>
    public static void Run(string dataFolder, BenchReport report)
    {
        var bytes = File.ReadAllBytes(Path.Combine(dataFolder, MapReader.GetFileName(true, -1, -1)));
        var types = MapRecordTypes.Create();
        var times = new double[Reads];
        for (var i = 0; i < Reads; i++)
        {
            var start = Stopwatch.GetTimestamp();
            StoredStream.Read<List<PrefabMapData>>(types, bytes);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var read = BenchStatistics.Median(times);
        report.Note($"decoding the endless file, {bytes.Length / 1024} KiB (median of {Reads})", $"{read:0.00} ms");
        report.Note("the same against one frame's time", $"{read * App.FramesPerSecond / 1000:0.00} x");

        using var session = new Session(dataFolder, 1);
        long frame = 0,
            chainDone = 0;
        var input = new FrameInput();
        var output = new FrameOutput();
        while (frame < 60 * 20 && WindowManager.Instance.GetWinsByName(WindowName.StickWindow) is not { visible: true })
        {
            session.App.Frame(input, output);
            frame++;
            if (chainDone == 0 && Skidlight.Game.Game.Instance.loadStep == 4)
                chainDone = frame;
            Thread.Sleep(0);
        }
        report.Note("start-up: the chain ended / the hub showed, in frames", $"{chainDone} / {frame}");
    }
}
