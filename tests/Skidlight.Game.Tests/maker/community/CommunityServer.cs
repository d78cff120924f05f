using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json;
using Skidlight.Tests;

namespace Skidlight.Game.Tests.maker.community;

/// <summary>The user-level service as a small script on a loopback server: each command answered by a handler, each form kept.</summary>
sealed class CommunityServer : IDisposable
{
    readonly LoopbackServer server;

    public CommunityServer()
    {
        server = new LoopbackServer(Answer);
    }

    /// <summary>The answers by command; a command without one is refused with code 1.</summary>
    public ConcurrentDictionary<string, Func<IReadOnlyDictionary<string, string>, object>> Replies { get; } = new();

    /// <summary>Every form posted, in arrival order.</summary>
    public ConcurrentQueue<IReadOnlyDictionary<string, string>> Forms { get; } = new();

    /// <summary>The commands whose replies have been written, in order.</summary>
    public ConcurrentQueue<string> Answered { get; } = new();

    public string Url => server.Url("");

    public IReadOnlyDictionary<string, string>[] Sent(string cmd) =>
        [.. Forms.Where(f => f.GetValueOrDefault("cmd") == cmd)];

    /// <summary>A reply envelope: an array whose first element carries the code, a message and the data.</summary>
    public static object Ok(object? data) =>
        new object[]
        {
            new
            {
                code = 0,
                message = "",
                data,
            },
        };

    /// <summary>An answer that makes the server fail the request with an HTTP error.</summary>
    public static readonly object Broken = new();

    public static object Refused(int code = 1) =>
        new object[]
        {
            new
            {
                code,
                message = "no",
                data = (object?)null,
            },
        };

    /// <summary>One listed level as the service writes it, counts as decimal text.</summary>
    public static object Row(int id, string author, int likes = 0, int plays = 0, int status = 2) =>
        new Dictionary<string, object>
        {
            ["_id"] = id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["author_open_id"] = "author-" + id,
            ["author_nickname"] = author,
            ["digg_count"] = likes.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["flower_count"] = "1",
            ["challenge_count"] = plays.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["challenge_success_count"] = "0",
            ["learning_count"] = "3",
            ["type"] = "4",
            ["status"] = status.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["url"] = "",
        };

    async Task Answer(ReceivedRequest request, Stream stream, CancellationToken token)
    {
        var form = request
            .Body.Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2))
            .ToDictionary(p => WebUtility.UrlDecode(p[0]), p => p.Length > 1 ? WebUtility.UrlDecode(p[1]) : "");
        Forms.Enqueue(form);
        var reply = Replies.TryGetValue(form.GetValueOrDefault("cmd") ?? "", out var answer) ? answer(form) : Refused();
        if (ReferenceEquals(reply, Broken))
            await LoopbackServer.Reply(stream, 500, [], token: token);
        else
            await LoopbackServer.Reply(
                stream,
                200,
                Encoding.UTF8.GetBytes(JsonSerializer.Serialize(reply)),
                token: token
            );
        Answered.Enqueue(form.GetValueOrDefault("cmd") ?? "");
    }

    public void Dispose() => server.Dispose();
}
