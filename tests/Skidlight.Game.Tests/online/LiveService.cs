using System.Text.Json;
using Skidlight.Engine;
using Skidlight.Game.Tests.Foundation.Launch;

namespace Skidlight.Game.Tests.Online;

/// <summary>The shipped game against the real local server over HTTP, both over folders that outlive a restart.</summary>
/// <remarks>
/// The server loads our own levels from beside the tests, encrypted with the desktop deployment's level cipher,
/// so the game takes that deployment's cipher too. Each game folder is one account of the server.
/// </remarks>
sealed class LiveService : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "skidlight-online-" + Guid.NewGuid().ToString("N"));

    public LiveService()
    {
        Directory.CreateDirectory(root);
        Server = Start();
    }

    public LocalServer.LocalServer Server { get; private set; }

    public RoadPlayer? Game { get; private set; }

    public PlayerModel Player => Game!.Player;

    /// <summary>What the game logged since it booted, which tells when a reply was handled.</summary>
    public List<string> Logged { get; } = [];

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
            Server = Server.Address,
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

    /// <summary>The showing control of that name anywhere under a window's root.</summary>
    public static SceneObject Named(WindowName window, string name) =>
        RoadPlayer
            .Windows.GetWinsByName(window)
            ?.transform?.SceneObject.GetComponentsInChildren<Transform>(true)
            .Select(t => t.SceneObject)
            .LastOrDefault(o => o.Name == name && o.ActiveInHierarchy)
        ?? throw new InvalidOperationException($"{window} shows no '{name}'.");

    public static string TextOf(WindowName window, string name) => Named(window, name).GetComponent<Text>()!.Value;

    public void Tap(WindowName window, string name) => Game!.Tap(Named(window, name));

    public void Wait(Func<bool> done, string what, float seconds = 5) => Game!.RunUntil(done, seconds, what);

    /// <summary>Waits for a window to show and its opening to end.</summary>
    public void WaitFor(WindowName window, float seconds = 5)
    {
        Wait(() => Shows(window), window + " shows", seconds);
        Game!.RunSeconds(0.5f);
    }

    /// <summary>The rows of a window's list, top first.</summary>
    public static List<Transform> Rows(WindowName window, string content) =>
        [.. RoadPlayer.Windows.GetWinsByName(window)!.transform!.Find(content)!.Children];

    public static string RowText(Transform row, string name) =>
        row.SceneObject.GetComponentsInChildren<Text>(true).First(t => t.Name == name).Value;

    /// <summary>The text of the toast on screen, or null when none shows.</summary>
    public static string? Toast() =>
        Tips.Instance.newTips is { } tips && tips.IsAlive() && tips.ActiveInHierarchy
            ? tips.GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.Name == "Text")?.Value
            : null;

    public void Dispose()
    {
        Game?.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException) { }
    }
}
