/*
 * Checks that a DesktopHost can still be made, with a usable device id, when its folder refuses
 * the id file.
 */
using Skidlight.Tests;

namespace Skidlight.Desktop.Tests;

public sealed class DesktopHostTests
{
    [Fact]
    public void A_persistent_folder_that_refuses_writing_still_makes_a_host_for_the_lock_to_refuse()
    {
        ReadOnlyStandIn.SkipUnlessRefused();
        var folder = Directory.CreateTempSubdirectory("skidlight-host-").FullName;
        try
        {
            // Opening this link for writing hits the running program's file, which the system
            // refuses as it would a read-only mount.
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
