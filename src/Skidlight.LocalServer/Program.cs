/*
 * Parses the command line, starts the server and prints its bound origin as the first line of
 * standard output. The process then stays up until the host shuts down or, when a parent id was
 * given, until that process ends. Leaving the action disposes the server, which stops it before
 * the exit code is returned.
 */
using System.CommandLine;
using Skidlight.LocalServer;

var port = new Option<int>("--port") { Description = "The loopback port to listen on; 0 or none picks a free one." };
port.Validators.Add(r =>
{
    if (r.GetValueOrDefault<int>() is < 0 or > 65535)
        r.AddError("--port must be from 0 to 65535.");
});
var db = new Option<string>("--db") { Description = "The SQLite file to keep accounts and saves in.", Required = true };
var privileged = new Option<bool>("--privileged") { Description = "Every account holds the media privilege." };
var parentPid = new Option<int?>("--parent-pid") { Description = "Exit when the process with this id ends." };

var root = new RootCommand("The stand-in game server for Skidlight, on loopback only.")
{
    port,
    db,
    privileged,
    parentPid,
};
root.SetAction(
    async (result, token) =>
    {
        await using var server = await LocalServer.StartAsync(
            new ServerOptions
            {
                Port = result.GetValue(port),
                DatabasePath = result.GetValue(db)!,
                Privileged = result.GetValue(privileged),
            },
            token
        );
        // The game reads this first line to learn where to post.
        Console.Out.WriteLine(server.Address.GetLeftPart(UriPartial.Authority));
        Console.Out.Flush();

        // Without a parent id this task can end only by cancellation. WhenAny does not rethrow a
        // cancelled task, so that path also disposes the server and returns 0.
        var parentEnded = result.GetValue(parentPid) is { } pid
            ? ParentWatch.WhenEnded(pid, token)
            : Task.Delay(Timeout.Infinite, token);
        await Task.WhenAny(server.WaitForShutdownAsync(token), parentEnded);
        return 0;
    }
);
return await root.Parse(args).InvokeAsync();
