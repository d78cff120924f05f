/*
 * Runs the server program as a process of its own, with its database in a temporary folder, and
 * reads its address from the first line it prints. A login form sent there must be answered with
 * code 0. The test then kills the process whose id was passed as the parent and waits for the
 * server to exit by itself.
 */
using System.Diagnostics;

namespace Skidlight.LocalServer.Tests;

public class ProgramTests
{
    [Fact]
    public async Task The_program_prints_its_loopback_address_first_and_exits_when_its_parent_ends()
    {
        var folder = Directory.CreateTempSubdirectory("skidlight-server-");
        // Sleeping for 60 seconds outlasts the two waits below, of at most 30 and 10 seconds
        // together.
        using var parent = Process.Start(
            OperatingSystem.IsWindows()
                ? new ProcessStartInfo("powershell", "-Command Start-Sleep 60")
                : new ProcessStartInfo("sleep", "60")
        )!;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList =
            {
                Path.Combine(AppContext.BaseDirectory, "Skidlight.LocalServer.dll"),
                "--db",
                Path.Combine(folder.FullName, "server.db"),
                "--parent-pid",
                parent.Id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            },
        };
        using var server = Process.Start(start)!;
        var token = TestContext.Current.CancellationToken;
        try
        {
            // The time limit turns a server that prints nothing into a failure instead of a hang.
            var first = await server
                .StandardOutput.ReadLineAsync(token)
                .AsTask()
                .WaitAsync(TimeSpan.FromSeconds(30), token);
            Assert.Matches(@"^http://127\.0\.0\.1:\d+$", first);
            using var http = new HttpClient();
            using var form = new FormUrlEncodedContent([
                new("game_id", "1315"),
                new("open_id", "device-1"),
                new("platform", "2"),
            ]);
            var reply = await (await http.PostAsync(first + "/request", form, token)).Content.ReadAsStringAsync(token);
            Assert.StartsWith("[{\"code\":0,", reply);

            parent.Kill();
            await server.WaitForExitAsync(token).WaitAsync(TimeSpan.FromSeconds(10), token);
            Assert.Equal(0, server.ExitCode);
        }
        finally
        {
            // After a failed assertion either process may still be running, and neither should
            // outlive the test.
            if (!server.HasExited)
                server.Kill();
            if (!parent.HasExited)
                parent.Kill();
            folder.Delete(recursive: true);
        }
    }
}
