using System.Diagnostics;

namespace Skidlight.Tests;

/// <summary>Runs frames, as the host does, until something that happens off the main thread has arrived.</summary>
public static class Frames
{
    public static void RunUntil(TestApp t, Func<bool> done, int limitMs = 20000)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.ElapsedMilliseconds < limitMs, "Nothing arrived in time.");
            t.Step();
            Thread.Sleep(1);
        }
    }
}
