using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game.Tests.services;

/// <summary>One request the fake server heard: its path and its form fields in the order sent.</summary>
public sealed record FakeCall(string Path, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    public string? this[string name] => Fields.FirstOrDefault(f => f.Key == name).Value;

    public string[] Names => [.. Fields.Select(f => f.Key)];
}

/// <summary>What the fake server does with a request: answer, or hold the connection open and say nothing.</summary>
public sealed record FakeAnswer(int Status, string Body, bool Hang = false)
{
    public static FakeAnswer Json(string body) => new(200, body);

    public static readonly FakeAnswer Silence = new(0, "", Hang: true);
}

/// <summary>A tiny HTTP server on loopback that records form posts and answers them through a handler.</summary>
public sealed class FakeGameServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Func<FakeCall, FakeAnswer> handler;

    public FakeGameServer(Func<FakeCall, FakeAnswer> handler)
    {
        this.handler = handler;
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public ConcurrentQueue<FakeCall> Calls { get; } = new();

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>The calls whose "cmd" is the given one.</summary>
    public FakeCall[] WithCmd(string cmd) => [.. Calls.Where(c => c["cmd"] == cmd)];

    /// <summary>An address on which nothing listens, so that connections are refused.</summary>
    public static string RefusingUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (path, body) = await ReadRequest(stream);
                var call = new FakeCall(path, ParseForm(body));
                Calls.Enqueue(call);
                var answer = handler(call);
                if (answer.Hang)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var payload = Encoding.UTF8.GetBytes(answer.Body);
                var head =
                    $"HTTP/1.1 {answer.Status} X\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(payload);
            }
            catch (Exception)
            {
                // A test that ended early drops its connections.
            }
        }
    }

    static async Task<(string Path, string Body)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer) && await stream.ReadAsync(one) == 1)
            buffer.Add(one[0]);
        var head = Encoding.ASCII.GetString([.. buffer]).Split("\r\n");
        var path = head[0].Split(' ')[1];
        var length = head.Select(l => l.Split(':', 2))
            .Where(p => p.Length == 2 && p[0].Trim().Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
            .Select(p => int.Parse(p[1].Trim(), System.Globalization.CultureInfo.InvariantCulture))
            .FirstOrDefault();
        var body = new byte[length];
        var read = 0;
        while (read < length)
            read += await stream.ReadAsync(body.AsMemory(read));
        return (path, Encoding.UTF8.GetString(body));
    }

    static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    static List<KeyValuePair<string, string>> ParseForm(string body) =>
        body.Length == 0
            ? []
            :
            [
                .. body.Split('&')
                    .Select(pair => pair.Split('=', 2))
                    .Select(p => new KeyValuePair<string, string>(Decode(p[0]), p.Length > 1 ? Decode(p[1]) : "")),
            ];

    static string Decode(string s) => WebUtility.UrlDecode(s);

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}

/// <summary>Steps a game while real requests travel.</summary>
public static class Travel
{
    /// <summary>Steps frames until the condition holds; false when the real-time limit passed first.</summary>
    public static bool StepUntil(this App app, Func<bool> condition, double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            app.Step();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Points the game at a server; its requests get a time limit that a busy machine still meets, unless a test sets a shorter one.</summary>
    public static void UseServer(this App app, string url, double timeoutSeconds = 5)
    {
        app.Store.Set(new DeploymentSettings { Server = new Uri(url) });
        app.Store.Get<ServerLimits>().Options = app.Store.Get<ServerLimits>().Options with
        {
            Timeout = TimeSpan.FromSeconds(timeoutSeconds),
        };
    }
}
