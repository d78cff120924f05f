/*
 * Runs the game without a window through one shared session and reports what its frames, level
 * entries, memory and saves cost. Run takes the idle hub first, then hands the session to Frames,
 * Entering, Memory and SaveTick in turn. Each of the first three enters the map itself and leaves
 * it again, so the next one starts from the hub. Times are judged by medians and percentiles,
 * allocations by the runtime's own counters, and every figure goes to the report, beside a limit
 * where it has one.
 */
using System.Diagnostics;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>The benchmark's headless measures: frames of play, their allocations, entering levels, memory and the save tick.</summary>
static class BenchPlay
{
    /// <summary>
    /// Four swipes make one lap of the ring, 360 frames, so the warm-up is two laps (720 frames)
    /// and the sample eight (2880).
    /// </summary>
    const int WarmUpFrames = 4 * BenchLevel.SwipePeriod * 2;
    const int SampleFrames = 4 * BenchLevel.SwipePeriod * 8;
    /// <summary>
    /// One minute of play at 60 frames a second, which is ten whole laps.
    /// </summary>
    const int LevelFrames = 60 * 60;
    const int Rounds = 5;

    /// <summary>Runs every headless measure on one session and prints each figure beside its target.</summary>
    public static void Run(string dataFolder, BenchReport report)
    {
        BenchCostly.Run(dataFolder, report);
        using var bench = new BenchLevel(dataFolder);
        var full = BenchMap.Record();
        var quarter = BenchMap.Record(4);
        report.Note("frames the headless game takes to show the hub", bench.HubFrame.ToString());
        report.Note("full map: cells used", BenchMap.Used(full).ToString());
        report.Note("quarter map: cells used", BenchMap.Used(quarter).ToString());

        var hub = new double[300];
        long hubMost = 0;
        var hubAllocating = 0;
        for (var i = 0; i < hub.Length; i++)
        {
            // The byte counter is read before the clock starts and again after the time is stored,
            // so neither reading counts towards the frame's time. It covers this thread alone.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            bench.Frame();
            hub[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            hubMost = Math.Max(hubMost, bytes);
            if (bytes > 0)
                hubAllocating++;
        }
        report.Note("frame without drawing, the hub (median)", $"{Percentile(hub, 0.5):0.000} ms");
        // The limit is zero, so a single allocating frame among the 300 is a miss; the count below
        // tells a lone spike from a steady leak.
        report.AtMost("allocated in a frame of the idle hub, the most", hubMost, 0, "B");
        report.Note("idle hub frames that allocated", $"{hubAllocating} of {hub.Length}");
        BenchDraw.Run("hub", BenchDraw.Copy(bench.Output.Draw), bench.App.Textures, report);
        Frames(bench, full, report);
        bench.Enter(full);
        // The fullest frame of a few laps: the trail, dust and sparkles come and go.
        var fullest = BenchDraw.Copy(bench.Output.Draw);
        // 720 + 720 frames, four laps. Only a strictly higher quad count replaces the kept frame,
        // so the first of equals stays.
        for (var i = 0; i < WarmUpFrames + SampleFrames / 4; i++)
        {
            bench.Play();
            if (bench.Output.Draw.Quads.Count > fullest.Quads.Count)
                fullest = BenchDraw.Copy(bench.Output.Draw);
        }
        BenchDraw.Run("full map", fullest, bench.App.Textures, report);
        bench.Leave();
        Entering(bench, full, report);
        Memory(bench, full, report);
        SaveTick(bench, full, report);
        // Repeated errors are printed once, and at most five different ones.
        foreach (var error in bench.Session.Errors.Distinct().Take(5))
            report.Note("logged error", error);
    }

    /// <summary>
    /// The order matters: the first minute of play is measured for allocation and also clears the
    /// ring's pickups, which the quiet frames and the timed rounds after it rely on.
    /// </summary>
    static void Frames(BenchLevel bench, Skidlight.Game.PrefabMapData full, BenchReport report)
    {
        // The whole level's allocation: from the first free frame, the first lap's pickups included.
        bench.Enter(full);
        // Counts the allocations of all threads, unlike the per-thread counter used for quiet
        // frames below.
        var before = GC.GetTotalAllocatedBytes(true);
        for (var i = 0; i < LevelFrames && bench.HeroAlive; i++)
            bench.Play();
        var perFrame = (GC.GetTotalAllocatedBytes(true) - before) / (double)LevelFrames;
        if (!bench.HeroAlive)
            report.Note("the hero", "died on the benchmark map");

        // Quiet frames after the first lap, when nothing is left to pick up on the ring. A frame that sends a request
        // (the cloud upload, every three minutes) creates one, with its text, so it is not quiet.
        var web = bench.App.System<Skidlight.Engine.WebClient>();
        long quietMost = 0;
        var quietAllocating = 0;
        var quiet = 0;
        var sending = 0;
        for (var i = 0; i < SampleFrames; i++)
        {
            // Must be asked before Play, which moves on to the next frame of the swipe; asked
            // afterwards, it would describe the wrong frame.
            var isQuiet = bench.NextIsQuiet;
            var inFlight = web.InFlight;
            var start = GC.GetAllocatedBytesForCurrentThread();
            bench.Play();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
            if (!isQuiet)
                continue;
            if (web.InFlight > inFlight)
            {
                sending++;
                continue;
            }
            // Requests were left out above, so quiet and sending together make up the frames
            // without input.
            quiet++;
            if (bytes > 0)
                quietAllocating++;
            quietMost = Math.Max(quietMost, bytes);
        }
        var fullTimes = Times(bench);
        bench.Leave();
        bench.Enter(BenchMap.Record(4));
        // Entering starts the swipes afresh on a map with its pickups still in place, so this map
        // gets its own warm-up before it is timed.
        for (var i = 0; i < WarmUpFrames; i++)
            bench.Play();
        var quarterTimes = Times(bench);
        bench.Leave();

        var median = Percentile(fullTimes, 0.5);
        report.Under("frame without drawing, full map: median", median, 1, "ms");
        report.Under("frame without drawing, full map: 99th percentile", Percentile(fullTimes, 0.99), 2, "ms");
        var quarterMedian = Percentile(quarterTimes, 0.5);
        report.Note("frame without drawing, quarter map: median", $"{quarterMedian:0.000} ms");
        report.AtMost("full map against a quarter of the objects (median)", median / quarterMedian, 5, "x");
        report.AtMost("allocated in a quiet frame, the most", quietMost, 0, "B");
        report.Note("quiet frames that allocated", $"{quietAllocating} of {quiet}");
        report.Note("frames without input that sent a request (not counted)", sending.ToString());
        report.Under("allocated a frame over a minute of the level", perFrame, 1024, "B");
    }

    // Rounds of frames, of which the one with the lowest median counts: other work on the machine only ever adds time.
    static double[] Times(BenchLevel bench)
    {
        double[]? best = null;
        for (var round = 0; round < Rounds; round++)
        {
            // 1440 frames are four whole laps, so every round holds the same mix of swipe and rest
            // frames and the medians compare fairly.
            var times = new double[SampleFrames / 2];
            for (var i = 0; i < times.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                bench.Play();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            // The whole round is kept, not just its median, so the caller's median and 99th
            // percentile come from the same frames.
            if (best is null || Percentile(times, 0.5) < Percentile(best, 0.5))
                best = times;
        }
        return best!;
    }

    /// <summary>
    /// Enter's time runs from the entry call until the hero exists; the wait until he may move is
    /// not in it, nor is Leave.
    /// </summary>
    static void Entering(BenchLevel bench, Skidlight.Game.PrefabMapData full, BenchReport report)
    {
        var times = new double[10];
        for (var i = 0; i < times.Length; i++)
        {
            times[i] = bench.Enter(full).TotalMilliseconds;
            bench.Leave();
        }
        report.Under("entering the full map (median of 10)", Percentile(times, 0.5), 50, "ms");
    }

    /// <summary>
    /// Level 20 is the baseline, so caches filled before it do not count as growth. The last limit
    /// allows 1 MB over 180 levels, so a steady leak of about 6 KB a level is enough to miss it.
    /// </summary>
    static void Memory(BenchLevel bench, Skidlight.Game.PrefabMapData full, BenchReport report)
    {
        long after20 = 0;
        long managed20 = 0;
        for (var level = 1; level <= 200; level++)
        {
            bench.Enter(full);
            for (var i = 0; i < 30; i++)
                bench.Play();
            bench.Leave();
            // Resident comes first because it forces the collections; the managed figure is then
            // read from a settled heap.
            if (level == 20)
                (after20, managed20) = (Resident(), GC.GetTotalMemory(true));
        }
        var after200 = Resident();
        var managed200 = GC.GetTotalMemory(true);
        report.Under("resident memory after 200 levels", after200 / 1048576.0, 250, "MB");
        report.Note("resident after 20 levels", $"{after20 / 1048576.0:0.0} MB");
        // The resident figure moves by a few per cent with the collector's whims; a leak of a level a time does not hide in that.
        report.AtMost("resident after 200 levels against after 20", after200 / (double)after20, 1.05, "x");
        report.AtMost("managed heap after 200 levels over after 20", (managed200 - managed20) / 1048576.0, 1, "MB");
    }

    /// <summary>
    /// The large object heap's setting falls back after one blocking full collection, so it is set
    /// on each call. The second collection frees what the finalizers have just let go.
    /// </summary>
    static long Resident()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System
            .Runtime
            .GCLargeObjectHeapCompactionMode
            .CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    /// <summary>
    /// Leaves ten full drafts with the current player, so anything measured after it would run with
    /// them.
    /// </summary>
    static void SaveTick(BenchLevel bench, Skidlight.Game.PrefabMapData full, BenchReport report)
    {
        var drafts = PlayerCtr.Instance.CurPlayer!.CurPrefabMapDatas;
        for (var id = 1; id <= 10; id++)
            drafts[id] = BenchMap.Record();
        // Writes the new drafts first, so that the timed calls find nothing changed.
        GameSave.SaveNow();
        // As with frames, the quickest of a few rounds counts.
        var best = double.MaxValue;
        for (var round = 0; round < Rounds; round++)
        {
            var times = new double[20];
            for (var i = 0; i < times.Length; i++)
            {
                var start = Stopwatch.GetTimestamp();
                GameSave.SaveGame();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            best = Math.Min(best, Percentile(times, 0.5));
        }
        report.Under("save tick, 10 full drafts, nothing changed (median)", best, 8, "ms");
    }

    /// <summary>
    /// Nearest rank: of 1440 samples, a share of 0.99 gives the 1426th smallest, with 14 above it;
    /// of 10 samples, 0.5 gives the fifth.
    /// </summary>
    static double Percentile(double[] samples, double share) => BenchStatistics.Percentile(samples, share);
}
