using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Skidlight.Tests;

namespace Skidlight.Game.Tests.maker.service;

/// <summary>One command that the scripted server heard: its form fields in the order sent.</summary>
public sealed record ServiceCall(IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    public string? this[string name] => Fields.FirstOrDefault(f => f.Key == name).Value;

    public string Cmd => this["cmd"] ?? "";

    public string[] Names => [.. Fields.Select(f => f.Key)];
}

/// <summary>A raw answer: the HTTP status and the body as sent.</summary>
public sealed record RawReply(int Status, string Body)
{
    public static RawReply Ok(string body) => new(200, body);
}

/// <summary>A game server on loopback that answers the online commands from a script, one handler a command.</summary>
/// <remarks>A command without a handler gets a refusal; a test puts broken replies in place of a handler's answer.</remarks>
public sealed class ScriptedService : IDisposable
{
    readonly LoopbackServer server;

    public ScriptedService()
    {
        server = new LoopbackServer(Answer);
    }

    public string Url => server.Url("");

    /// <summary>The answers by command: each takes the call and gives the reply text.</summary>
    public ConcurrentDictionary<string, Func<ServiceCall, RawReply>> Commands { get; } = new();

    public ConcurrentQueue<ServiceCall> Calls { get; } = new();

    public ServiceCall[] WithCmd(string cmd) => [.. Calls.Where(c => c.Cmd == cmd)];

    /// <summary>Answers a command with element 0 of the envelope: code 0 and the payload as JSON.</summary>
    public void Success(string cmd, string dataJson) =>
        Commands[cmd] = _ => RawReply.Ok($$"""[{"cmd":"{{cmd}}","code":0,"message":"","data":{{dataJson}}}]""");

    /// <summary>Answers a command with the raw reply.</summary>
    public void Raw(string cmd, RawReply reply) => Commands[cmd] = _ => reply;

    async Task Answer(ReceivedRequest request, Stream stream, CancellationToken token)
    {
        var call = new ServiceCall(ParseForm(request.Body));
        Calls.Enqueue(call);
        var reply = Commands.TryGetValue(call.Cmd, out var handler)
            ? handler(call)
            : RawReply.Ok("""[{"code":404,"message":"unknown command"}]""");
        await LoopbackServer.Reply(stream, reply.Status, Encoding.UTF8.GetBytes(reply.Body), token: token);
    }

    static List<KeyValuePair<string, string>> ParseForm(string body) =>
        body.Length == 0
            ? []
            :
            [
                .. body.Split('&')
                    .Select(pair => pair.Split('=', 2))
                    .Select(p => new KeyValuePair<string, string>(
                        WebUtility.UrlDecode(p[0]),
                        p.Length > 1 ? WebUtility.UrlDecode(p[1]) : ""
                    )),
            ];

    public void Dispose() => server.Dispose();
}
