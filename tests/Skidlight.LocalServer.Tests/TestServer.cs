using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Skidlight.LocalServer.Tests;

/// <summary>A local server on a free loopback port over a fresh SQLite file, reached over real HTTP.</summary>
sealed class TestServer : IAsyncDisposable
{
    public const string GameId = "1315";

    readonly string folder;
    readonly bool privileged;
    readonly HttpClient http = new();
    LocalServer server;

    TestServer(string folder, bool privileged, LocalServer server)
    {
        this.folder = folder;
        this.privileged = privileged;
        this.server = server;
    }

    /// <summary>The origin the server listens on, ending in a slash.</summary>
    public Uri Address => server.Address;

    public string DatabasePath => Path.Combine(folder, "server.db");

    /// <summary>Gift codes of the tests' own, so that editing the shipped table breaks no test.</summary>
    public static readonly string GiftCodes = """
        # test codes
        code,coin,power
        COIN1,100,0
        POWR1,0,5
        BOTH1,100,5
        """;

    public static async Task<TestServer> Start(bool privileged = false)
    {
        var folder = Path.Combine(Path.GetTempPath(), "skidlight-server-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        await File.WriteAllTextAsync(Path.Combine(folder, "codes.csv"), GiftCodes);
        return new TestServer(folder, privileged, await Launch(folder, privileged));
    }

    static Task<LocalServer> Launch(string folder, bool privileged) =>
        LocalServer.StartAsync(
            new ServerOptions
            {
                DatabasePath = Path.Combine(folder, "server.db"),
                Privileged = privileged,
                GiftCodesPath = Path.Combine(folder, "codes.csv"),
            }
        );

    /// <summary>Stops the server and starts a new one on the same file.</summary>
    public async Task Restart()
    {
        await server.DisposeAsync();
        server = await Launch(folder, privileged);
    }

    /// <summary>Posts a form and returns the reply text as it came.</summary>
    public async Task<string> PostText(string path, IEnumerable<(string Name, string Value)> fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Name, f.Value)));
        using var reply = await http.PostAsync(new Uri(server.Address, path), form);
        Assert.Equal(200, (int)reply.StatusCode);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>Posts raw bytes with a content type, for bodies a form cannot make.</summary>
    public async Task<string> PostRaw(string path, string contentType, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8);
        content.Headers.ContentType = System.Net.Http.Headers.MediaTypeHeaderValue.Parse(contentType);
        using var reply = await http.PostAsync(new Uri(server.Address, path), content);
        return await reply.Content.ReadAsStringAsync();
    }

    /// <summary>Posts a form to a command path and returns element 0 of the reply array.</summary>
    public async Task<JsonElement> Post(string path, params (string Name, string Value)[] fields)
    {
        var root = JsonDocument.Parse(await PostText(path, fields)).RootElement;
        Assert.Equal(JsonValueKind.Array, root.ValueKind);
        return root[0].Clone();
    }

    /// <summary>Sends a game command with "cmd", "game_id" and "open_id" first, as the game does.</summary>
    public Task<JsonElement> Command(string cmd, string openId, params (string Name, string Value)[] fields) =>
        Post("/req", [("cmd", cmd), ("game_id", GameId), ("open_id", openId), .. fields]);

    /// <summary>Logs in with the activity's form and returns the server's open id.</summary>
    public async Task<string> Login(string platformId)
    {
        var reply = await Post("/request", ("game_id", GameId), ("open_id", platformId), ("platform", "2"));
        Assert.Equal(0, reply.GetProperty("code").GetInt32());
        return reply.GetProperty("data").GetProperty("open_id").GetString()!;
    }

    /// <summary>A picture as a published level sends it: the JPEG markers and a little more.</summary>
    public static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 1, 2, 3, 4, 0xFF, 0xD9];

    /// <summary>The thumbnail field of a publish.</summary>
    public static string PictureField(byte[] jpeg) => "data:image/jpeg;base64," + Convert.ToBase64String(jpeg);

    /// <summary>Publishes a level text (any Base64 does: the server never reads it) and returns the level's id; with no text, one no other publish sends.</summary>
    public async Task<int> Publish(string openId, string? text = null, int copyId = 0)
    {
        text ??= Convert.ToBase64String(Guid.NewGuid().ToByteArray());
        var reply = await Command(
            "V3_User_createMap",
            openId,
            ("map_data", text),
            ("copy_id", copyId.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("map_base64", PictureField(Jpeg))
        );
        Assert.Equal(0, reply.GetProperty("code").GetInt32());
        return reply.GetProperty("data").GetProperty("_id").GetInt32();
    }

    /// <summary>The rows of a list command, or of any command whose "data" is an array.</summary>
    public async Task<JsonElement[]> Rows(string cmd, string openId, params (string Name, string Value)[] fields)
    {
        var reply = await Command(cmd, openId, fields);
        Assert.Equal(0, reply.GetProperty("code").GetInt32());
        return [.. reply.GetProperty("data").EnumerateArray()];
    }

    /// <summary>Fetches an address over HTTP, as the game's picture cache does.</summary>
    public async Task<(int Status, string? Type, byte[] Body)> Get(string url)
    {
        using var reply = await http.GetAsync(url);
        return (
            (int)reply.StatusCode,
            reply.Content.Headers.ContentType?.MediaType,
            await reply.Content.ReadAsByteArrayAsync()
        );
    }

    /// <summary>Every row of every table, as text, to show that a refused request changed nothing.</summary>
    public string Snapshot()
    {
        var text = new StringBuilder();
        using var connection = new SqliteConnection($"Data Source={DatabasePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        foreach (
            var table in (string[])
                [
                    "accounts",
                    "saves",
                    "redemptions",
                    "events",
                    "endless_scores",
                    "maps",
                    "likes",
                    "provinces",
                    "city_runs",
                ]
        )
        {
            using var command = connection.CreateCommand();
            command.CommandText = $"SELECT * FROM {table} ORDER BY rowid";
            using var reader = command.ExecuteReader();
            text.AppendLine(table);
            while (reader.Read())
                for (var i = 0; i < reader.FieldCount; i++)
                    text.Append(reader.GetValue(i)).Append(i + 1 < reader.FieldCount ? '|' : '\n');
        }
        return text.ToString();
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await server.DisposeAsync();
        Directory.Delete(folder, recursive: true);
    }
}
