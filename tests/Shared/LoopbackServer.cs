using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skidlight.Tests;

/// <summary>A request as the loopback server read it.</summary>
public sealed record ReceivedRequest(
    string Method,
    string Path,
    IReadOnlyDictionary<string, string> Headers,
    string Body
);

/// <summary>A bare HTTP/1.1 server on 127.0.0.1 and a free port, whose handler writes the raw reply.</summary>
/// <remarks>Written on a socket rather than a framework so that a test can stall, lie about lengths or stop mid-reply.</remarks>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly Func<ReceivedRequest, Stream, CancellationToken, Task> handler;
    readonly bool readBody;

    /// <param name="handler">Answers one request on its connection, which closes when the handler returns.</param>
    /// <param name="readBody">False leaves the body on the stream for the handler, which may then read it at its own pace.</param>
    /// <param name="receiveBufferBytes">A socket receive buffer of this size, to hold an upload back; 0 for the system's.</param>
    public LoopbackServer(
        Func<ReceivedRequest, Stream, CancellationToken, Task> handler,
        bool readBody = true,
        int receiveBufferBytes = 0
    )
    {
        this.handler = handler;
        this.readBody = readBody;
        if (receiveBufferBytes > 0)
            listener.Server.ReceiveBufferSize = receiveBufferBytes;
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        _ = AcceptAll();
    }

    public int Port { get; }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>A port on which nothing listens: bound, then released.</summary>
    public static int ClosedPort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    /// <summary>An address on which nothing listens, so that connections are refused.</summary>
    public static string ClosedUrl(string path = "") => $"http://127.0.0.1:{ClosedPort()}{path}";

    public static async Task Reply(
        Stream stream,
        int status,
        byte[] body,
        long? declaredLength = null,
        string contentType = "application/octet-stream",
        string headers = "",
        CancellationToken token = default
    )
    {
        // A negative declared length leaves the header out, so the body runs until the connection closes.
        var length = declaredLength ?? body.Length;
        var head =
            $"HTTP/1.1 {status} Status\r\nContent-Type: {contentType}\r\n"
            + (length >= 0 ? $"Content-Length: {length}\r\n" : "")
            + headers
            + "Connection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), token);
        await stream.WriteAsync(body, token);
        await stream.FlushAsync(token);
    }

    async Task AcceptAll()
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
            _ = Serve(client);
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await Read(stream);
                Received.Enqueue(request);
                await handler(request, stream, stop.Token);
            }
            catch (Exception)
            {
                // A test that stops the server mid-reply ends here.
            }
        }
    }

    async Task<ReceivedRequest> Read(NetworkStream stream)
    {
        var data = new List<byte>();
        var one = new byte[1];
        while (!(data.Count >= 4 && data[^4] == '\r' && data[^3] == '\n' && data[^2] == '\r' && data[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, stop.Token) == 0)
                throw new EndOfStreamException();
            data.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. data]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = lines
            .Skip(1)
            .Select(l => l.Split(':', 2))
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var body = new byte[readBody && headers.TryGetValue("Content-Length", out var n) ? int.Parse(n) : 0];
        await stream.ReadExactlyAsync(body, stop.Token);
        return new(first[0], first[1], headers, Encoding.UTF8.GetString(body));
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
