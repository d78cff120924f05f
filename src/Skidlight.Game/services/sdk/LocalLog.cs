using System.Text;

namespace Skidlight.Game;

/// <summary>A text log file of bounded size: when a line would pass the cap, the file becomes the single older copy and a new one starts.</summary>
/// <remarks>So the two files together never hold more than twice the cap, however long the game runs.</remarks>
public sealed class LocalLog(string path, long capBytes)
{
    /// <summary>The suffix of the older copy.</summary>
    public const string OlderSuffix = ".1";

    readonly object gate = new();

    /// <summary>The file's path.</summary>
    public string Path { get; } = path;

    /// <summary>The largest size of one file.</summary>
    public long CapBytes { get; } = capBytes;

    /// <summary>Appends one line, cut to the cap; an IO failure loses the line, since the log must never disturb the game.</summary>
    public void Append(string line)
    {
        // A line break inside an entry would read as a second entry.
        var bytes = Encoding.UTF8.GetBytes(line.Replace("\r", "\\r").Replace("\n", "\\n") + "\n");
        if (bytes.Length > CapBytes)
            bytes = [.. bytes.AsSpan(0, (int)CapBytes - 1), (byte)'\n'];
        lock (gate)
        {
            try
            {
                var info = new FileInfo(Path);
                if (info.Exists && info.Length + bytes.Length > CapBytes)
                    File.Move(Path, Path + OlderSuffix, overwrite: true);
                using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                file.Write(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Nothing to report to: reporting would write to this log again.
            }
        }
    }
}
