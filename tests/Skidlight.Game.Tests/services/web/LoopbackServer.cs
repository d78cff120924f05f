/*
 * Gives web tests a real socket to talk to, with control over how a request is read and answered.
 * The accept loop starts a separate task for each connection, which reads the request head, lists
 * the exchange and passes it to the test's answer function. That function reads the body and
 * writes the reply; the connection closes when it returns. One cancellation token ends the loop
 * and all pending reads and writes on disposal.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skidlight.Game.Tests.services.web;

/// <summary>A bare HTTP/1.1 server on 127.0.0.1 that hands each request to the test, one connection per request.</summary>
sealed class LoopbackServer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so parallel tests do not collide. The real number
    /// is known only after Start.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly Func<HttpExchange, Task> answer;
    readonly CancellationTokenSource stop = new();
    readonly Task accepting;

    public LoopbackServer(Func<HttpExchange, Task> answer, int receiveBufferBytes = 0)
    {
        this.answer = answer;
        // Set before Start so that accepted connections inherit it; 0 keeps the system's default.
        if (receiveBufferBytes > 0)
            listener.Server.ReceiveBufferSize = receiveBufferBytes;
        listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        accepting = Task.Run(Accept);
    }

    public string Url { get; }

    public List<HttpExchange> Exchanges { get; } = [];

    /// <summary>An address on which nothing listens: a port that was just free.</summary>
    public static string ClosedUrl()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    async Task Accept()
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                // Not awaited, so a slow answer does not hold up the next connection.
                _ = Task.Run(() => Serve(client));
            }
        }
        catch (OperationCanceledException) { }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            // After the stop any failure is expected and swallowed. Before it only IOException is,
            // as when a client hangs up early.
            try
            {
                var exchange = await HttpExchange.Read(client, stop.Token);
                // Connections are served in parallel, so adding needs the lock. The exchange is
                // listed before the answer runs, so the answer can already find it there.
                lock (Exchanges)
                    Exchanges.Add(exchange);
                await answer(exchange);
            }
            catch (Exception) when (stop.IsCancellationRequested) { }
            catch (IOException) { }
        }
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling comes first so that the accept loop ends with the cancellation it catches;
        // stopping the listener first could end it with an exception that it does not catch.
        stop.Cancel();
        listener.Stop();
        await accepting;
    }
}

/// <summary>One request as the server read its head; the test reads the body and writes the reply.</summary>
sealed class HttpExchange
{
    HttpExchange(TcpClient client, NetworkStream stream, CancellationToken stop)
    {
        Client = client;
        Stream = stream;
        Stop = stop;
    }

    public TcpClient Client { get; }
    public NetworkStream Stream { get; }
    public CancellationToken Stop { get; }
    public string Method { get; private set; } = "";
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);
    public long ContentLength => Headers.TryGetValue("Content-Length", out var v) ? long.Parse(v) : 0;
    public byte[] Body { get; private set; } = [];

    public static async Task<HttpExchange> Read(TcpClient client, CancellationToken stop)
    {
        var stream = client.GetStream();
        var head = new StringBuilder();
        var one = new byte[1];
        // Byte by byte, so that nothing of the body is read with the head.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            // A read of zero bytes means that the client closed its side.
            if (await stream.ReadAsync(one, stop) == 0)
                throw new IOException("The client closed before its head ended.");
            head.Append((char)one[0]);
        }
        var lines = head.ToString().Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var exchange = new HttpExchange(client, stream, stop) { Method = lines[0].Split(' ')[0] };
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            exchange.Headers[line[..colon]] = line[(colon + 1)..].Trim();
        }
        return exchange;
    }

    /// <summary>
    /// Waits for exactly this many bytes and appends them to Body, so a test can take the body in
    /// pieces. An early close throws EndOfStreamException, an IOException that Serve swallows.
    /// </summary>
    public async Task<byte[]> ReadBody(long count)
    {
        var body = new byte[count];
        await Stream.ReadExactlyAsync(body, Stop);
        Body = [.. Body, .. body];
        return body;
    }

    /// <summary>
    /// With a Content-Length of 10 and 4 bytes already read, this reads 6.
    /// </summary>
    public Task ReadRestOfBody() => ReadBody(ContentLength - Body.Length);

    public async Task Reply(int status, string body)
    {
        // Closing a socket with unread data can reset the connection and lose the reply, so the
        // body is drained first.
        await ReadRestOfBody();
        var bytes = Encoding.UTF8.GetBytes(body);
        await Write($"HTTP/1.1 {status} Whatever\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
        await Stream.WriteAsync(bytes, Stop);
    }

    /// <summary>
    /// Sends text as it stands, so a test can also write a partial or odd reply.
    /// </summary>
    public Task Write(string raw) => Stream.WriteAsync(Encoding.ASCII.GetBytes(raw), Stop).AsTask();

    /// <summary>True while the client holds the connection open and has sent nothing more.</summary>
    public bool IsStillOpen() => !Client.Client.Poll(0, SelectMode.SelectRead);
}
