namespace Skidlight.Desktop.Tests;

public sealed class DesktopHostTests
{
    // A running program's file stands in for a file on a read-only mount: where the system refuses to open it for
    // writing, it refuses with the same kind of error, though no copy of the game holds it.
    static bool RefusesWriting(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }

    [Fact]
    public void A_persistent_folder_that_refuses_writing_still_makes_a_host_for_the_lock_to_refuse()
    {
        Assert.SkipUnless(
            OperatingSystem.IsLinux() && RefusesWriting(Environment.ProcessPath!),
            "This system lets a running program's file be opened for writing."
        );
        var folder = Directory.CreateTempSubdirectory("skidlight-host-").FullName;
        try
        {
            File.CreateSymbolicLink(Path.Combine(folder, DesktopHost.DeviceIdFile + ".tmp"), Environment.ProcessPath!);

            var host = new DesktopHost(folder, folder, "en");

            Assert.Matches("^[0-9a-f]{32}$", host.DeviceId);
            Assert.False(File.Exists(Path.Combine(folder, DesktopHost.DeviceIdFile)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
