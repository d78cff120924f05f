using System.Diagnostics;

namespace Skidlight.LocalServer;

/// <summary>Notices when the game that started the server has gone, so the server does not outlive it.</summary>
public static class ParentWatch
{
    static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(500);

    /// <summary>Completes once the process has ended (at once when there is none by that id), or when cancelled.</summary>
    public static async Task WhenEnded(int pid, CancellationToken token)
    {
        using var parent = Find(pid);
        if (parent is null)
            return;
        // The start time tells the parent apart from a later process that is given the same id.
        var started = parent.StartTime;
        using var timer = new PeriodicTimer(Interval);
        while (await timer.WaitForNextTickAsync(token))
        {
            using var now = Find(pid);
            if (now is null || now.HasExited || now.StartTime != started)
                return;
        }
    }

    static Process? Find(int pid)
    {
        try
        {
            return Process.GetProcessById(pid);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
