namespace Skidlight.Engine;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Ordinary information.</summary>
    Info,

    /// <summary>Something odd that the game survives.</summary>
    Warning,

    /// <summary>A fault.</summary>
    Error,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? StackTrace);

/// <summary>The engine log: any thread may write, and hooks hear every line on the writer's thread.</summary>
public sealed class Log
{
    readonly object gate = new();
    readonly List<Action<LogEntry>> hooks = [];
    Action<LogEntry>[] snapshot = [];

    /// <summary>Adds a hook that hears every later line, on the thread that wrote it.</summary>
    public void AddHook(Action<LogEntry> hook)
    {
        lock (gate)
        {
            hooks.Add(hook);
            snapshot = [.. hooks];
        }
    }

    /// <summary>Removes a hook.</summary>
    public void RemoveHook(Action<LogEntry> hook)
    {
        lock (gate)
        {
            hooks.Remove(hook);
            snapshot = [.. hooks];
        }
    }

    /// <summary>Writes an information line.</summary>
    public void Info(string message) => Write(new(LogLevel.Info, message, null));

    /// <summary>Writes a warning.</summary>
    public void Warning(string message) => Write(new(LogLevel.Warning, message, null));

    /// <summary>Writes an error.</summary>
    public void Error(string message) => Write(new(LogLevel.Error, message, null));

    /// <summary>Writes an exception as an error with its stack trace.</summary>
    public void Exception(Exception e) => Write(new(LogLevel.Error, $"{e.GetType().Name}: {e.Message}", e.StackTrace));

    void Write(LogEntry entry)
    {
        Action<LogEntry>[] listeners;
        lock (gate)
            listeners = snapshot;
        foreach (var hook in listeners)
        {
            try
            {
                hook(entry);
            }
            catch
            {
                // A broken hook must not take the writer down with it.
            }
        }
    }
}
