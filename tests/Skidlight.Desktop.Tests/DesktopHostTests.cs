namespace Skidlight.Desktop.Tests;

public sealed class DesktopHostTests
{
    [Fact]
    public void A_persistent_folder_that_refuses_writing_still_makes_a_host_for_the_lock_to_refuse()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A running program's file refuses writing on Linux alone.");
        var folder = Directory.CreateTempSubdirectory("skidlight-host-").FullName;
        try
        {
            // The running program's own file refuses to be opened for writing, as a file on a read-only mount does.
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
