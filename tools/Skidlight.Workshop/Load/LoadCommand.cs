/*
 * Measures how the local server holds up, starting it three times on one temporary database so
 * that each run inherits what the last one stored. LoadClient objects record which writes were
 * acknowledged, and Lost compares those records with the rows in the database. The first run
 * carries mixed traffic, the second is killed while clients write, and the third must still hold
 * the writes of both groups before Flood opens its idle connections. Losses from both comparisons
 * add up, and the exit code is 0 only when the sum is zero.
 */
using System.CommandLine;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Skidlight.Workshop.Load;

/// <summary>
/// The "load" command: many players at once against the local server on loopback, for a bounded time; then the
/// server killed outright in the middle of writes; then a flood of connections that never finish their headers.
/// Every acknowledged write must be in the file afterwards, and the file must pass SQLite's own check.
/// </summary>
static class LoadCommand
{
    const int Writers = 50;
    const int FloodConnections = 20_000;
    const int FloodWave = 1_000;

    public static Command Create()
    {
        var clients = new Option<int>("--clients") { Description = "Players at once.", DefaultValueFactory = _ => 200 };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long the players play.",
            DefaultValueFactory = _ => 45,
        };
        var command = new Command(
            "load",
            "Loads the local server on loopback, kills it in the middle of writes and floods it with idle "
                + "connections; prints the figures and 0 when no acknowledged write was lost."
        )
        {
            clients,
            seconds,
        };
        // Values out of range are pulled in, not refused: 1000 clients become 400 and 0 seconds
        // become 1. The action blocks until the run ends, and its result becomes the exit code.
        command.SetAction(parse =>
            Run(Math.Clamp(parse.GetValue(clients), 1, 400), Math.Clamp(parse.GetValue(seconds), 1, 600), Console.Out)
                .GetAwaiter()
                .GetResult()
        );
        return command;
    }

    static async Task<int> Run(int clientCount, int seconds, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("skidlight-load-");
        var database = Path.Combine(folder.FullName, "server.db");
        // All clients share this one. A request unanswered for 30 seconds is cancelled, which
        // LoadClient counts as an error and a null reply, so a stalled server cannot hang the run.
        using var http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = TimeSpan.FromSeconds(30),
        };
        try
        {
            var lost = 0;
            // Keeps the clients of both runs, because their acknowledged stages and levels are the
            // only record to compare the database with after the restart.
            List<LoadClient> everyone = [];
            using (var server = await ServerProcess.Start(database))
            {
                var tally = new LoadTally();
                var clients = Enumerable
                    .Range(0, clientCount)
                    .Select(i => new LoadClient(http, server.Address, i, tally))
                    .ToList();
                await Task.WhenAll(clients.Select(c => c.Login()));
                using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(seconds));
                // The token is looked at only between commands, so each client finishes its
                // current request before this returns and nothing is in flight when Lost reads the
                // database.
                await Task.WhenAll(clients.Select(c => Task.Run(() => c.Run(stop.Token))));
                output.WriteLine($"load: {clientCount} clients for {seconds} s on {server.Address}");
                Figures(output, tally, seconds);
                everyone.AddRange(clients);
                lost += Lost(database, clients, output, "after the load");
            }

            using (var server = await ServerProcess.Start(database))
            {
                var tally = new LoadTally();
                var writers = Enumerable
                    .Range(clientCount, Writers)
                    .Select(i => new LoadClient(http, server.Address, i, tally))
                    .ToList();
                await Task.WhenAll(writers.Select(c => c.Login()));
                using var stop = new CancellationTokenSource();
                var writing = Task.WhenAll(writers.Select(c => Task.Run(() => c.Run(stop.Token, writesOnly: true))));
                await Task.Delay(TimeSpan.FromSeconds(3));
                var before = tally.Requests;
                // The kill must come before the cancel: cancelled first, the writers would finish
                // their requests and stop, and the kill would interrupt nothing. Requests that
                // fail afterwards come back as null, so the loops end normally.
                server.KillOutright();
                stop.Cancel();
                await writing;
                output.WriteLine(
                    $"kill -9 in the middle of writes: {before} writes answered before the kill, "
                        + $"{writers.Count(w => w.SentStage > w.AckedStage)} of {Writers} writers had one in flight"
                );
                everyone.AddRange(writers);
            }
            // Runs between two servers, on the database just as the killed process left it.
            output.WriteLine($"  integrity check after the kill: {IntegrityCheck(database)}");
            using (var server = await ServerProcess.Start(database))
            {
                lost += Lost(database, everyone, output, "after the kill and a restart");
                await Flood(server, http, output);
            }
            output.WriteLine($"acknowledged writes lost: {lost}");
            return lost == 0 ? 0 : 1;
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    static void Figures(TextWriter output, LoadTally tally, int seconds)
    {
        // The cast keeps the division from truncating before it is rounded: 1000 requests in 45 s
        // print as 22 a second.
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"  requests {tally.Requests} ({tally.Requests / (double)seconds:0} a second), errors {tally.Errors}, "
                    + $"latency p50 {tally.Percentile(0.5):0.0} ms, p99 {tally.Percentile(0.99):0.0} ms"
            )
        );
    }

    // A player's stored save must be the last acknowledged upload or a later one that was sent, with that stage's
    // own text; each acknowledged level must be stored.
    static int Lost(string database, List<LoadClient> clients, TextWriter output, string when)
    {
        using var db = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        db.Open();
        var lost = 0;
        var levels = 0;
        // A client whose login failed has no id to look rows up by, so it is left out.
        foreach (var c in clients.Where(c => c.OpenId != ""))
        {
            using var save = db.CreateCommand();
            save.CommandText = "SELECT stage_id, data FROM saves WHERE open_id = $id";
            save.Parameters.AddWithValue("$id", c.OpenId);
            using (var r = save.ExecuteReader())
            {
                // A missing row counts as stage 0, which passes only if no upload of this client
                // was acknowledged.
                var (stage, data) = r.Read() ? (r.GetInt32(0), r.GetString(1)) : (0, "");
                // With stage 7 acknowledged and 8 sent, a stored 7 or 8 passes, while 6 means a
                // lost write and 9 a save never sent. The text is compared only for stages above
                // 0, since a missing row has none.
                if (stage < c.AckedStage || stage > c.SentStage || stage > 0 && data != c.SaveText(stage))
                    lost++;
            }
            foreach (var id in c.AckedLevels)
            {
                using var level = db.CreateCommand();
                level.CommandText = "SELECT count(*) FROM maps WHERE id = $id AND author_open_id = $author";
                level.Parameters.AddWithValue("$id", id);
                level.Parameters.AddWithValue("$author", c.OpenId);
                levels++;
                if (Convert.ToInt64(level.ExecuteScalar(), CultureInfo.InvariantCulture) != 1)
                    lost++;
            }
        }
        output.WriteLine(
            $"  {when}: {clients.Sum(c => c.AckedStage > 0 ? 1 : 0)} saves and {levels} levels acknowledged, {lost} lost"
        );
        return lost;
    }

    static string IntegrityCheck(string database)
    {
        using var db = new SqliteConnection($"Data Source={database};Pooling=False");
        db.Open();
        using var check = db.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        return (string)check.ExecuteScalar()!;
    }

    // Waves of connections that stop in the middle of their headers, each held a second; the server must shed
    // them, keep its memory and answer a login afterwards.
    static async Task Flood(ServerProcess server, HttpClient http, TextWriter output)
    {
        var before = server.Resident;
        var most = before;
        // The blank line that ends HTTP headers is left out, so the server has to go on waiting
        // for the rest.
        var header = Encoding.ASCII.GetBytes("POST /request HTTP/1.1\r\nHost: 127.0.0.1\r\n");
        // Makes 20 waves of 1,000, and stops early if the server process has ended.
        for (var opened = 0; opened < FloodConnections && server.Running; opened += FloodWave)
        {
            var wave = new List<Socket>();
            for (var i = 0; i < FloodWave; i++)
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                wave.Add(socket);
                // A refused or dropped connection is an accepted outcome here. The socket is
                // already in the list, so it is disposed with its wave either way.
                try
                {
                    await socket.ConnectAsync(IPAddress.Loopback, server.Address.Port);
                    await socket.SendAsync(header);
                }
                catch (SocketException) { }
            }
            await Task.Delay(1000);
            // Sampled before the sockets are disposed, while this side still holds the whole wave
            // open.
            most = Math.Max(most, server.Resident);
            foreach (var socket in wave)
                socket.Dispose();
        }
        var waited = System.Diagnostics.Stopwatch.StartNew();
        var served = false;
        // Retries every 250 ms for up to 30 seconds after the last wave closed. The limit is
        // checked between attempts, so a login already under way may run past it.
        while (!served && server.Running && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            var tally = new LoadTally();
            // 9999 lies above every number the two groups can have, at most 449, so this login is
            // not one of theirs.
            served = await new LoadClient(http, server.Address, 9999, tally).Login();
            if (!served)
                await Task.Delay(250);
        }
        var answer = served
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"a login answered {waited.Elapsed.TotalSeconds:0.0} s after the flood"
            )
            : "no login answered";
        output.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"idle flood of {FloodConnections} connections: server memory {before / 1048576.0:0} MB before, "
                    + $"{most / 1048576.0:0} MB at most, {server.Resident / 1048576.0:0} MB after; {answer}"
            )
        );
    }
}
