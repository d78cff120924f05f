using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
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

/// <summary>A game server on loopback that records form posts and answers them through a handler.</summary>
public sealed class FakeGameServer : IDisposable
{
    readonly LoopbackServer server;
    readonly Func<FakeCall, FakeAnswer> handler;

    public FakeGameServer(Func<FakeCall, FakeAnswer> handler)
    {
        this.handler = handler;
        server = new LoopbackServer(Answer);
    }

    public ConcurrentQueue<FakeCall> Calls { get; } = new();

    public string Url => server.Url("");

    /// <summary>The calls whose "cmd" is the given one.</summary>
    public FakeCall[] WithCmd(string cmd) => [.. Calls.Where(c => c["cmd"] == cmd)];

    /// <summary>An address on which nothing listens, so that connections are refused.</summary>
    public static string RefusingUrl() => LoopbackServer.ClosedUrl();

    async Task Answer(ReceivedRequest request, Stream stream, CancellationToken stop)
    {
        var call = new FakeCall(request.Path, ParseForm(request.Body));
        Calls.Enqueue(call);
        var answer = handler(call);
        if (answer.Hang)
            await Task.Delay(Timeout.Infinite, stop);
        else
            await LoopbackServer.Reply(
                stream,
                answer.Status,
                Encoding.UTF8.GetBytes(answer.Body),
                token: stop,
                contentType: "application/json"
            );
    }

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

    public void Dispose() => server.Dispose();
}

/// <summary>Steps a game while real requests travel.</summary>
public static class Travel
{
    /// <summary>Steps frames until the condition holds, letting requests travel; false when the limit passed first.</summary>
    public static bool StepUntil(this App app, Func<bool> condition, double seconds = 20) =>
        new Driver(app).RunUntil(condition, (float)seconds);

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
