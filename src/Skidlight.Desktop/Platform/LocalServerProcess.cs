using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Skidlight.Desktop;

/// <summary>The stand-in game server, started in its own process on a free loopback port when no server is set.</summary>
/// <remarks>It is told this program's process id and ends when the program does, even after a crash.</remarks>
public sealed class LocalServerProcess : IDisposable
{
    /// <summary>The folder beside the program that holds the server.</summary>
    public const string Folder = "server";

    /// <summary>The server's database file in the persistent data folder.</summary>
    public const string DatabaseFile = "server.db";

    const string Assembly = "Skidlight.LocalServer.dll";
    static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(15);

    readonly Process process;
    readonly Task<string?> firstLine;

    LocalServerProcess(Process process)
    {
        this.process = process;
        // The server's first line is its address.
        firstLine = process.StandardOutput.ReadLineAsync();
    }

    /// <summary>Waits for the address that the server reports once it listens; null with the reason when it reports
    /// none in time, and the server is then ended.</summary>
    public Uri? WaitForAddress(out string? error)
    {
        if (!firstLine.Wait(StartLimit) || !Uri.TryCreate(firstLine.Result, UriKind.Absolute, out var address))
        {
            Kill(process);
            error = "the local server did not report its address";
            return null;
        }
        error = null;
        return address;
    }

    /// <summary>Starts the server from the program's folder and returns at once, so that the game can load its content
    /// while the server starts; null with the reason when it cannot start.</summary>
    public static LocalServerProcess? Launch(
        string programFolder,
        string persistentFolder,
        bool privileged,
        out string? error
    )
    {
        var dll = Path.Combine(programFolder, Folder, Assembly);
        if (!File.Exists(dll))
        {
            error = $"the local server is missing ({dll})";
            return null;
        }
        Directory.CreateDirectory(persistentFolder);
        // A self-contained server carries its own runtime and starts as a program; a portable one runs on dotnet.
        var selfContained = SelfContainedHost(Path.GetDirectoryName(dll)!);
        var start = new ProcessStartInfo(selfContained ?? DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = false,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        if (selfContained is null)
            start.ArgumentList.Add(dll);
        foreach (
            var arg in new[]
            {
                "--db",
                Path.Combine(persistentFolder, DatabaseFile),
                "--parent-pid",
                Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }
        )
            start.ArgumentList.Add(arg);
        if (privileged)
            start.ArgumentList.Add("--privileged");

        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // No dotnet on the path, or a server that may not run: the game plays offline rather than not at all.
            error = $"the local server could not be started ({e.Message})";
            return null;
        }
        if (process is null)
        {
            error = "the local server did not start";
            return null;
        }
        error = null;
        return new LocalServerProcess(process);
    }

    // The server's own program when its folder holds a runtime of its own, as a self-contained publish leaves it.
    static string? SelfContainedHost(string folder)
    {
        var runtime =
            OperatingSystem.IsWindows() ? "hostfxr.dll"
            : OperatingSystem.IsMacOS() ? "libhostfxr.dylib"
            : "libhostfxr.so";
        var program = Path.Combine(
            folder,
            Path.GetFileNameWithoutExtension(Assembly) + (OperatingSystem.IsWindows() ? ".exe" : "")
        );
        return File.Exists(Path.Combine(folder, runtime)) && File.Exists(program) ? program : null;
    }

    static string DotnetHost()
    {
        // The runtime that runs this program lives under the dotnet root: .../shared/Microsoft.NETCore.App/<version>/.
        var runtime = RuntimeEnvironment.GetRuntimeDirectory();
        var root = Path.GetFullPath(Path.Combine(runtime, "..", "..", ".."));
        var exe = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(exe) ? exe : "dotnet";
    }

    static void Kill(Process process)
    {
        try
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }

    /// <summary>Stops the server.</summary>
    public void Dispose() => Kill(process);
}
