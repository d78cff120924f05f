/*
 * Answers HTTP requests on a loopback port with canned JSON, so that a client pointed at Url gets
 * replies. The constructor completes the reply table, binds a free port and starts Serve, which
 * takes one request at a time, finds the command in the form body and wraps the stored data in a
 * reply. The table is written only before Serve starts and merely read after that. Dispose closes
 * the listener, which also ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skidlight.Workshop;

/// <summary>A game server on loopback that answers the online screens' commands with a few sample players and provinces.</summary>
/// <remarks>The pictures of the online screens need something to show; the workshop has no game server of its own.</remarks>
sealed class OnlineSamples : IDisposable
{
    readonly HttpListener listener = new();

    /// <param name="cityLevel">The uploaded level text that every city fetch hands out.</param>
    public OnlineSamples(string cityLevel)
    {
        // Field initializers run before this body, so the table already exists. The level text
        // goes between JSON quotes as it stands, so it must hold nothing that JSON would need
        // escaped.
        Data["V3_User_getProvinceChallengeMapData"] =
            $$"""{"index":6,"data":"{{cityLevel}}","_id":506,"author_nickname":"Owl","digg_count":3,"challenge_count":9,"challenge_success_count":4,"flower_count":1}""";
        Url = $"http://127.0.0.1:{FreePort()}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        // Not awaited: the call returns at its first wait for a request, and the loop goes on in
        // the background.
        _ = Serve();
    }

    /// <summary>The server's address.</summary>
    public string Url { get; }

    /// <summary>
    /// Values are raw JSON that Serve pastes in after "data", so "null" becomes a JSON null. The
    /// player's own row in the ranks repeats the rank 12 and score 177 of getUserInfo; change them
    /// together.
    /// </summary>
    readonly Dictionary<string, string> Data = new()
    {
        ["V3_User_getUserInfo"] = """{"best_score":177,"level":25,"rank":12}""",
        ["V3_User_getRanks"] = """
            [{"nickname":"Owl of Ninefold Hedge","avatar":"","rank":1,"best_score":1260,"is_self":"false"},
             {"nickname":"夜行狐","avatar":"","rank":2,"best_score":980,"is_self":"false"},
             {"nickname":"Glowmoth","avatar":"","rank":3,"best_score":744,"is_self":"false"},
             {"nickname":"ほたる","avatar":"","rank":11,"best_score":190,"is_self":"false"},
             {"nickname":"Moth","avatar":"","rank":12,"best_score":177,"is_self":"true"},
             {"nickname":"Beetle","avatar":"","rank":13,"best_score":150,"is_self":"false"}]
            """,
        ["V3_User_getProvinceChallengeRanks"] = """
            [{"province":"浙江","rank":1,"score":4210,"avatar":"","is_self":"false"},
             {"province":"广东","rank":2,"score":3980,"avatar":"","is_self":"true"},
             {"province":"四川","rank":3,"score":3102,"avatar":"","is_self":"false"},
             {"province":"江苏","rank":4,"score":2876,"avatar":"","is_self":"false"},
             {"province":"湖南","rank":5,"score":1904,"avatar":"","is_self":"false"}]
            """,
        ["V3_User_updateUserInfoV2"] = "null",
        ["V3_User_provinceChallengeMap"] = "null",
    };

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                // Closing the listener makes the pending wait throw, which is the normal way out
                // of the loop.
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream);
            var form = await reader.ReadToEndAsync();
            // Each pair is split at its first '=' only, so a value may hold more of them. From
            // "a=1&cmd=x" this takes "x"; the first cmd wins, and a form with none gets the "no
            // sample" reply.
            var cmd = form.Split('&')
                .Select(p => p.Split('=', 2))
                .Where(p => p[0] == "cmd")
                .Select(p => WebUtility.UrlDecode(p.Length > 1 ? p[1] : ""))
                .FirstOrDefault()
                ?? "";
            var body = Data.TryGetValue(cmd, out var data)
                ? $$"""[{"cmd":"{{cmd}}","code":0,"message":"","data":{{data}}}]"""
                : """[{"code":1,"message":"no sample"}]""";
            var bytes = Encoding.UTF8.GetBytes(body);
            // Counted in bytes, not characters, as a Chinese character here takes three in UTF-8.
            // It must be set before the body is written.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    static int FreePort()
    {
        // Port 0 lets the system choose a free port. The number is read while the probe holds it,
        // then released so that the HTTP listener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose() => listener.Close();
}
