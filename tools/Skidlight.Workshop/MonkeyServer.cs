using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skidlight.Workshop;

/// <summary>How the game server behaves for a random player: answering at once, late, or badly.</summary>
public enum ServerMood
{
    /// <summary>The local server, reached directly.</summary>
    Well,

    /// <summary>The local server behind a proxy that holds every request for a while.</summary>
    Slow,

    /// <summary>The local server behind a proxy that answers most requests with a fault.</summary>
    Failing,
}

/// <summary>The real local server in this process, with a proxy in front of it when it is to be slow or failing.</summary>
/// <remarks>
/// The proxy speaks plain HTTP/1.1 on a socket of its own, so that it can stall, answer 500, send
/// garbage or drop the connection halfway, which is what a real server on a bad day does.
/// </remarks>
public sealed class MonkeyServer : IAsyncDisposable
{
    readonly LocalServer.LocalServer server;
    readonly TcpListener? proxy;
    readonly CancellationTokenSource stop = new();
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(30) };
    readonly Random random;
    readonly ServerMood mood;

    MonkeyServer(LocalServer.LocalServer server, ServerMood mood, int seed)
    {
        this.server = server;
        this.mood = mood;
        random = new Random(seed);
        if (mood == ServerMood.Well)
        {
            Address = server.Address;
            return;
        }
        proxy = new TcpListener(IPAddress.Loopback, 0);
        proxy.Start();
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)proxy.LocalEndpoint).Port}/");
        _ = AcceptAll();
    }

    /// <summary>The address that the game is given.</summary>
    public Uri Address { get; }

    /// <summary>Requests that the proxy answered with a fault.</summary>
    public int Faults { get; private set; }

    /// <summary>Starts the local server over a database in the folder, and the proxy that the mood asks for.</summary>
    public static async Task<MonkeyServer> Start(ServerMood mood, bool privileged, string folder, int seed)
    {
        var server = await LocalServer.LocalServer.StartAsync(
            new LocalServer.ServerOptions { DatabasePath = Path.Combine(folder, "server.db"), Privileged = privileged }
        );
        var monkey = new MonkeyServer(server, mood, seed);
        // The first request of a process is slow on both ends; the login should not pay for it.
        using (var warm = new HttpClient())
            await warm.GetAsync(server.Address);
        return monkey;
    }

    async Task AcceptAll()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await proxy!.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var (method, path, contentType, body) = await ReadRequest(stream);
            int roll;
            int delay;
            lock (random)
            {
                roll = random.Next(100);
                delay = mood == ServerMood.Slow ? random.Next(100, 2500) : random.Next(0, 300);
            }
            await Task.Delay(delay, stop.Token);
            if (mood == ServerMood.Failing && roll < 60)
            {
                Faults++;
                await Fail(stream, roll);
                return;
            }
            using var request = new HttpRequestMessage(new HttpMethod(method), new Uri(server.Address, path));
            if (body.Length > 0 || method == "POST")
            {
                request.Content = new ByteArrayContent(body);
                if (contentType is not null)
                    request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
            }
            using var reply = await http.SendAsync(request, stop.Token);
            var bytes = await reply.Content.ReadAsByteArrayAsync(stop.Token);
            await Write(stream, (int)reply.StatusCode, bytes, bytes.Length);
        }
        catch (Exception) when (stop.IsCancellationRequested) { }
        catch (IOException) { }
        catch (SocketException) { }
    }

    // The faults of a real server: an error status, a body that is not the wire format, a body cut short,
    // a connection dropped before any reply, and a reply that never comes.
    async Task Fail(NetworkStream stream, int roll)
    {
        switch (roll % 5)
        {
            case 0:
                await Write(stream, 500, Encoding.ASCII.GetBytes("internal error"), 14);
                break;
            case 1:
                await Write(stream, 200, Encoding.ASCII.GetBytes("<html>gateway</html>"), 20);
                break;
            case 2:
                await Write(stream, 200, Encoding.ASCII.GetBytes("{\"code\":0,"), 400);
                break;
            case 3:
                break;
            default:
                await Task.Delay(TimeSpan.FromSeconds(20), stop.Token);
                break;
        }
    }

    static async Task Write(Stream stream, int status, byte[] body, int declared)
    {
        var head =
            $"HTTP/1.1 {status} Status\r\nContent-Type: application/json\r\nContent-Length: {declared}\r\n"
            + "Connection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
        await stream.FlushAsync();
    }

    static async Task<(string Method, string Path, string? ContentType, byte[] Body)> ReadRequest(Stream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one) == 0)
                throw new IOException("The connection closed in the request head.");
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n");
        var first = lines[0].Split(' ');
        string? contentType = null;
        var length = 0;
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon < 0)
                continue;
            var name = line[..colon].Trim();
            var value = line[(colon + 1)..].Trim();
            if (name.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                length = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
            else if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                contentType = value;
        }
        var body = new byte[length];
        await stream.ReadExactlyAsync(body);
        return (first[0], first.Length > 1 ? first[1] : "/", contentType, body);
    }

    static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    /// <summary>Stops the proxy and the server.</summary>
    public async ValueTask DisposeAsync()
    {
        stop.Cancel();
        proxy?.Stop();
        http.Dispose();
        await server.DisposeAsync();
    }
}
