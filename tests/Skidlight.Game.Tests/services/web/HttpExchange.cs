using System.Net.Sockets;
using System.Text;

namespace Skidlight.Game.Tests.services.web;

/// <summary>One request whose head the loopback server has read; the test reads the body and writes the reply at its own pace.</summary>
sealed class HttpExchange(ReceivedRequest request, NetworkStream stream, CancellationToken stop)
{
    /// <summary>A loopback server that hands each request to the test as an exchange, kept in the list in arrival order.</summary>
    public static LoopbackServer Serve(
        List<HttpExchange> exchanges,
        Func<HttpExchange, Task> answer,
        int receiveBufferBytes = 0
    ) =>
        new(
            (request, stream, stop) =>
            {
                var exchange = new HttpExchange(request, (NetworkStream)stream, stop);
                lock (exchanges)
                    exchanges.Add(exchange);
                return answer(exchange);
            },
            readBody: false,
            receiveBufferBytes
        );

    public NetworkStream Stream => stream;
    public CancellationToken Stop => stop;
    public string Method => request.Method;
    public IReadOnlyDictionary<string, string> Headers => request.Headers;
    public long ContentLength => Headers.TryGetValue("Content-Length", out var v) ? long.Parse(v) : 0;
    public byte[] Body { get; private set; } = [];

    public async Task<byte[]> ReadBody(long count)
    {
        var body = new byte[count];
        await Stream.ReadExactlyAsync(body, Stop);
        Body = [.. Body, .. body];
        return body;
    }

    public Task ReadRestOfBody() => ReadBody(ContentLength - Body.Length);

    public async Task Reply(int status, string body)
    {
        await ReadRestOfBody();
        var bytes = Encoding.UTF8.GetBytes(body);
        await Write($"HTTP/1.1 {status} Whatever\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
        await Stream.WriteAsync(bytes, Stop);
    }

    public Task Write(string raw) => Stream.WriteAsync(Encoding.ASCII.GetBytes(raw), Stop).AsTask();

    /// <summary>True while the client holds the connection open and has sent nothing more.</summary>
    public bool IsStillOpen() => !Stream.Socket.Poll(0, SelectMode.SelectRead);
}
