using System.Diagnostics;
using System.Net;

namespace Skidlight.Workshop.Load;

/// <summary>The local server in a process of its own, as the game starts it, so that it can be killed outright.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process process;

    ServerProcess(Process process, Uri address)
    {
        this.process = process;
        Address = address;
    }

    /// <summary>The loopback origin that the server printed.</summary>
    public Uri Address { get; }

    /// <summary>The server's resident memory now, in bytes.</summary>
    public long Resident
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>Whether the server is still running.</summary>
    public bool Running => !process.HasExited;

    /// <summary>Starts the server over the file and waits for the address on its first line.</summary>
    public static async Task<ServerProcess> Start(string database)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Skidlight.LocalServer.dll"), "--db", database },
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        // Its log goes nowhere, but is read so that a full pipe never stalls it.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var first = await process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
        var address = new Uri(first ?? throw new InvalidOperationException("The server printed no address."));
        // The probe is for this machine alone.
        if (!IPAddress.TryParse(address.Host, out var ip) || !IPAddress.IsLoopback(ip))
            throw new InvalidOperationException($"The server is not on loopback: {address}");
        return new ServerProcess(process, address);
    }

    /// <summary>Ends the server at once, as a power cut would: nothing is flushed or closed.</summary>
    public void KillOutright()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            KillOutright();
        process.Dispose();
    }
}
