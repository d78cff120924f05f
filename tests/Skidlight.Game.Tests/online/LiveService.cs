using System.Text.Json;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.online;

/// <summary>The shipped game against the real local server over HTTP, both over folders that outlive a restart.</summary>
/// <remarks>
/// The server loads our own levels from beside the tests, encrypted with the desktop deployment's level cipher,
/// so the game takes that deployment's cipher too. Each game folder is one account of the server.
/// </remarks>
sealed class LiveService : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "skidlight-online-" + Guid.NewGuid().ToString("N"));

    readonly LoopbackServer? relay;

    /// <param name="relayed">The game reaches the server through a relay that answers the commands in <see cref="Broken"/> itself.</param>
    public LiveService(bool relayed = false)
    {
        Directory.CreateDirectory(root);
        Server = Start();
        if (relayed)
            relay = new LoopbackServer(Relay);
    }

    /// <summary>Replies that the relay gives in place of the server's, by command: the HTTP status and the body.</summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, (int Status, string Body)> Broken { get; } =
        new();

    readonly HttpClient forward = new();

    async Task Relay(ReceivedRequest request, Stream stream, CancellationToken token)
    {
        var cmd = request
            .Body.Split('&')
            .Select(p => p.Split('=', 2))
            .Where(p => p[0] == "cmd" && p.Length == 2)
            .Select(p => System.Net.WebUtility.UrlDecode(p[1]))
            .FirstOrDefault();
        if (cmd is not null && Broken.TryGetValue(cmd, out var broken))
        {
            await LoopbackServer.Reply(
                stream,
                broken.Status,
                System.Text.Encoding.UTF8.GetBytes(broken.Body),
                token: token
            );
            return;
        }
        using var content = new StringContent(
            request.Body,
            System.Text.Encoding.UTF8,
            "application/x-www-form-urlencoded"
        );
        using var answer = await forward.PostAsync(new Uri(Server.Address, request.Path), content, token);
        await LoopbackServer.Reply(
            stream,
            (int)answer.StatusCode,
            await answer.Content.ReadAsByteArrayAsync(token),
            token: token
        );
    }

    public LocalServer.LocalServer Server { get; private set; }

    public RoadPlayer? Game { get; private set; }

    public PlayerModel Player => Game!.Player;

    /// <summary>What the game logged since it booted, which tells when a reply was handled.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>The server's SQLite file.</summary>
    public string DatabaseFile => DatabasePath;

    string DatabasePath => Path.Combine(root, "server.db");

    LocalServer.LocalServer Start()
    {
        var server = LocalServer
            .LocalServer.StartAsync(
                new LocalServer.ServerOptions
                {
                    DatabasePath = DatabasePath,
                    GiftCodesPath = Path.Combine(RealTables.RepositoryRoot, "content", "server", "gift-codes.csv"),
                }
            )
            .GetAwaiter()
            .GetResult();
        // The login is answered in real time while the frames run much faster: a first request warms both ends.
        using (var http = new HttpClient())
            http.GetAsync(server.Address).GetAwaiter().GetResult();
        return server;
    }

    /// <summary>The desktop deployment's settings with this server's address.</summary>
    DeploymentSettings Settings()
    {
        var file = Path.Combine(RealTables.RepositoryRoot, "src", "Skidlight.Desktop", "settings.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        string Value(string name) => doc.RootElement.GetProperty(name).GetString()!;
        return new DeploymentSettings
        {
            Server = relay is null ? Server.Address : new Uri(relay.Url("")),
            LevelPassPhrase = Value("levelPassPhrase"),
            LevelVector = Value("levelVector"),
            LevelSalt = Value("levelSalt"),
        };
    }

    /// <summary>Boots the game over the data folder of one account (a new folder is a new account), logged in.</summary>
    public RoadPlayer Boot(string account = "first")
    {
        Game?.Dispose();
        var folder = Directory.CreateDirectory(Path.Combine(root, account)).FullName;
        // The game's ids are seeded, so every fresh folder would log in as the same player: each gets its own.
        var id = Path.Combine(folder, DesktopActivity.IdFileName);
        if (!File.Exists(id))
            File.WriteAllText(id, Guid.NewGuid().ToString("N"));
        Game = new RoadPlayer(folder, settings: Settings());
        Logged.Clear();
        Game.App.Log.AddHook(e => Logged.Add(e.Message));
        Assert.True(AccountManager.Instance.LoginSuccess, "the local server accepts the login");
        Game.Player.AddRes((int)ResourcesType.Energy, 30);
        return Game;
    }

    /// <summary>Stops the game and the server, then starts both again over the same folders.</summary>
    public RoadPlayer Restart(string account = "first")
    {
        Game?.Dispose();
        Game = null;
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Server = Start();
        return Boot(account);
    }

    public static bool Shows(WindowName window) => RoadPlayer.Shows(window);

    public static SceneObject Named(WindowName window, string name) => Driver.Named(window, name);

    public static string TextOf(WindowName window, string name) => Named(window, name).GetComponent<Text>()!.Value;

    public void Tap(WindowName window, string name) => Game!.Tap(Named(window, name));

    public void Wait(Func<bool> done, string what, float seconds = 5) => Game!.RunUntil(done, seconds, what);

    /// <summary>Waits for a window to show and its opening to end.</summary>
    public void WaitFor(WindowName window, float seconds = 5)
    {
        Wait(() => Shows(window), window + " shows", seconds);
        Game!.RunSeconds(0.5f);
    }

    /// <summary>When the lucky box follows a win, opens its free boxes and leaves it, as the result window comes next.</summary>
    public void PassLuckyBox(WindowName result)
    {
        Wait(() => Shows(result) || Shows(WindowName.LuckyBoxWindow), "the level ends", 8);
        if (Shows(WindowName.LuckyBoxWindow))
        {
            Game!.OpenFreeBoxes();
            Wait(() => LuckyBoxCloser() is not null, "the lucky box offers its way out");
            Game.Tap(LuckyBoxCloser()!);
        }
        WaitFor(result);
    }

    static SceneObject? LuckyBoxCloser() =>
        RoadPlayer
            .Windows.GetWinsByName(WindowName.LuckyBoxWindow)
            ?.transform?.SceneObject.GetComponentsInChildren<Button>(true)
            .Select(b => b.SceneObject)
            .FirstOrDefault(o => o.ActiveInHierarchy && o.Name is "Btn_Close" or "BtnGet");

    /// <summary>The rows of a window's list, top first.</summary>
    public static List<Transform> Rows(WindowName window, string content) =>
        [.. RoadPlayer.Windows.GetWinsByName(window)!.transform!.Find(content)!.Children];

    public static string RowText(Transform row, string name) =>
        row.SceneObject.GetComponentsInChildren<Text>(true).First(t => t.Name == name).Value;

    /// <summary>Whether a toast with this text is on screen, among those that may stack up.</summary>
    public static bool Toasted(string text) =>
        UIRoot.tipsStation?.Children.Any(c =>
            c.SceneObject.Name.StartsWith("Tips", StringComparison.Ordinal)
            && c.SceneObject.GetComponentsInChildren<Text>(true).Any(t => t.Name == "Text" && t.Value == text)
        ) == true;

    public void Dispose()
    {
        Game?.Dispose();
        relay?.Dispose();
        forward.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException) { }
    }
}
