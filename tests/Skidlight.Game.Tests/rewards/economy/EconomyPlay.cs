using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.rewards.economy;

/// <summary>The shipped game on the hub, over a fresh folder, with what the economy's tests look at.</summary>
sealed class EconomyPlay : IDisposable
{
    readonly string persistent = Path.Combine(Path.GetTempPath(), "skidlight-economy-" + Guid.NewGuid().ToString("N"));

    /// <summary>Boots the game against a local server of its own, so that the login succeeds and gift codes can be redeemed.</summary>
    public EconomyPlay(bool privileged = false, IReadOnlyDictionary<string, string>? pages = null)
    {
        Directory.CreateDirectory(persistent);
        Server = LocalServer
            .LocalServer.StartAsync(
                new LocalServer.ServerOptions
                {
                    DatabasePath = Path.Combine(persistent, "server.db"),
                    Privileged = privileged,
                    GiftCodesPath = Path.Combine(RealTables.RepositoryRoot, "content", "server", "gift-codes.csv"),
                }
            )
            .GetAwaiter()
            .GetResult();
        // The login is answered in real time while the frames run much faster: a first request warms both ends.
        using (var http = new HttpClient())
            http.GetAsync(Server.Address).GetAwaiter().GetResult();
        var settings = new DeploymentSettings
        {
            Server = Server.Address,
            Pages = pages ?? new Dictionary<string, string>(),
        };
        Game = new RoadPlayer(persistent, privileged, settings);
        Assert.True(AccountManager.Instance.LoginSuccess, "the local server accepts the login");
    }

    public LocalServer.LocalServer Server { get; }

    public RoadPlayer Game { get; }

    public PlayerModel Player => Game.Player;

    public string Persistent => persistent;

    /// <summary>Taps a hub button by name and waits for the window it opens.</summary>
    public void OpenFromHub(string button, WindowName window)
    {
        Game.Tap(Named(WindowName.StickWindow, button));
        Game.RunUntil(() => RoadPlayer.Shows(window), 2, window + " opens from " + button);
        Game.RunSeconds(0.5f);
    }

    /// <summary>Taps the showing control of that name anywhere under a window.</summary>
    public void Tap(WindowName window, string name) => Game.Tap(Named(window, name));

    public static SceneObject Named(WindowName window, string name) => Driver.Named(window, name);

    public static bool Showing(WindowName window, string name) => Driver.Showing(window, name);

    /// <summary>The text of the toast on screen, or null when none shows.</summary>
    public static string? Toast() =>
        Tips.Instance.newTips is { } tips && tips.IsAlive() && tips.ActiveInHierarchy
            ? tips.GetComponentsInChildren<Text>(true).FirstOrDefault(t => t.Name == "Text")?.Value
            : null;

    public void Dispose()
    {
        Game.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(persistent, true);
        }
        catch (IOException) { }
    }
}
