/*
 * Checks which connections the local server answers and that it recovers from a flood of idle
 * ones. The first test always connects to the server's real address and changes only the Host
 * header, so the name alone decides the outcome. The second opens more sockets than the server
 * allows, leaves them unfinished, and waits until a normal login works again and the server has
 * closed them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skidlight.LocalServer.Tests;

public class ConnectionTests
{
    // A page that makes its own name resolve to 127.0.0.1 reaches the port with that name as its host.
    [Theory]
    [InlineData("127.0.0.1", true)]
    [InlineData("localhost", true)]
    [InlineData("LOCALHOST", true)]
    [InlineData("[::1]", true)]
    [InlineData("127.0.0.2", true)]
    [InlineData("evil.example", false)]
    [InlineData("localhost.evil.example", false)]
    [InlineData("127.0.0.1.evil.example", false)]
    [InlineData("192.168.1.2", false)]
    public async Task Only_a_request_addressed_to_a_loopback_host_is_answered(string host, bool answered)
    {
        await using var server = await TestServer.Start();
        using var http = new HttpClient();
        var port = server.Address.Port;
        // One path takes a POST and the other a GET, so the host rule is shown to cover pictures
        // as well as logins.
        foreach (var path in (string[])["/request", "/maps/1/picture"])
        {
            using var request = new HttpRequestMessage(
                path == "/request" ? HttpMethod.Post : HttpMethod.Get,
                new Uri(server.Address, path)
            );
            request.Headers.Host = $"{host}:{port}";
            if (request.Method == HttpMethod.Post)
                request.Content = new FormUrlEncodedContent([
                    new("game_id", "1315"),
                    new("open_id", "p"),
                    new("platform", "2"),
                ]);
            using var reply = await http.SendAsync(request, TestContext.Current.CancellationToken);
            Assert.Equal(answered ? HttpStatusCode.OK : HttpStatusCode.BadRequest, reply.StatusCode);
        }
        // A refused login made no account.
        Assert.Equal(answered, server.Snapshot().Contains("|p|", StringComparison.Ordinal));
    }

    [Fact]
    public async Task Connections_that_never_finish_their_headers_are_shed_and_the_game_is_served_again()
    {
        await using var server = await TestServer.Start();
        var token = TestContext.Current.CancellationToken;
        var idle = new List<Socket>();
        try
        {
            for (var i = 0; i < LocalServer.ConnectionLimit + 200; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // The socket joins the list before it connects, so the finally block disposes it
                // even when the connection fails.
                idle.Add(socket);
                await socket.ConnectAsync(IPAddress.Loopback, server.Address.Port, token);
                // Half of them stop in the middle of their headers, half never send a byte.
                if (i % 2 == 0)
                    await socket.SendAsync(
                        Encoding.ASCII.GetBytes("POST /request HTTP/1.1\r\nHost: 127.0.0.1\r\n"),
                        token
                    );
            }

            var waited = System.Diagnostics.Stopwatch.StartNew();
            // A login may fail while the idle connections hold the places, so it is tried again
            // every 250 ms. Once twice the keep-alive time has passed, the filter no longer
            // catches the exception and the test fails with it.
            while (true)
            {
                try
                {
                    var reply = await server.Post("/request", ("game_id", "1315"), ("open_id", "p"), ("platform", "2"));
                    Assert.Equal(0, reply.GetProperty("code").GetInt32());
                    break;
                }
                catch (HttpRequestException) when (waited.Elapsed < LocalServer.KeepAliveTimeout * 2)
                {
                    await Task.Delay(250, token);
                }
            }

            // Every idle connection is closed by the server, after a refusal or with none, or was never let in.
            var buffer = new byte[1024];
            // A read of 0 bytes means that the other side has closed. Anything before that, such
            // as a refusal, is read and dropped. Each read has its own time limit, so a connection
            // left open ends in a timeout and not in a hang.
            foreach (var socket in idle)
                while (
                    await socket.ReceiveAsync(buffer, token).AsTask().WaitAsync(LocalServer.KeepAliveTimeout * 2, token)
                    > 0
                ) { }
        }
        finally
        {
            foreach (var socket in idle)
                socket.Dispose();
        }
    }
}
