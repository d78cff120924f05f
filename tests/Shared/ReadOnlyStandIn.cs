namespace Skidlight.Tests;

/// <summary>The running program's own file, linked in, stands in for a file on a read-only mount.</summary>
/// <remarks>
/// Where the system refuses to open a running program's file for writing, it refuses with the same kind of error
/// as a read-only mount would, though no copy of the game holds the file.
/// </remarks>
public static class ReadOnlyStandIn
{
    /// <summary>The file that stands in: the test program itself.</summary>
    public static string Path => Environment.ProcessPath!;

    /// <summary>Skips the test where this system lets the stand-in be opened for writing.</summary>
    public static void SkipUnlessRefused()
    {
        var refused = false;
        if (OperatingSystem.IsLinux())
            try
            {
                using var probe = new FileStream(Path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            }
            catch (IOException)
            {
                refused = true;
            }
        Assert.SkipUnless(refused, "This system lets a running program's file be opened for writing.");
    }
}
