using System.Text.Json;

namespace Skidlight.Game.Tests.maker;

/// <summary>The real local server in-process, on a database of its own, so that the maker's account logs in.</summary>
sealed class MakerServer : IDisposable
{
    public MakerServer(string folder, bool privileged = true)
    {
        Directory.CreateDirectory(folder);
        Server = LocalServer
            .LocalServer.StartAsync(
                new LocalServer.ServerOptions
                {
                    DatabasePath = Path.Combine(folder, "server.db"),
                    Privileged = privileged,
                }
            )
            .GetAwaiter()
            .GetResult();
        // The login is answered in real time while the frames run much faster: a first request warms both ends.
        using var http = new HttpClient();
        http.GetAsync(Server.Address).GetAwaiter().GetResult();
    }

    public LocalServer.LocalServer Server { get; }

    /// <summary>The shipped deployment settings, with this server's address: levels travel under the shipped cipher.</summary>
    public DeploymentSettings Settings
    {
        get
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
    }

    public void Dispose() => Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
