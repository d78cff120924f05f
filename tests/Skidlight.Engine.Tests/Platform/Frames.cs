using System.Diagnostics;

namespace Skidlight.Engine.Tests.Platform;

/// <summary>Runs frames, as the host does, until something that happens off the main thread has arrived.</summary>
static class Frames
{
    public static void RunUntil(TestApp t, Func<bool> done, int limitMs = 5000)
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
