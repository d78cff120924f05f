using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Logging.Console;

namespace Skidlight.LocalServer;

/// <summary>The stand-in game server: it answers the game's form posts on loopback, from one SQLite file.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    /// <summary>The largest request body read at all; a save within its limit fits even when every character is escaped.</summary>
    const long BodyLimit = 8 * 1024 * 1024;

    /// <summary>The most connections held at once; the game needs a few, and a flood beyond this is shed at once.</summary>
    public const int ConnectionLimit = 512;

    /// <summary>How long a connection may take to send a request's headers, or to start one, before it is closed.</summary>
    public static readonly TimeSpan HeaderTimeout = TimeSpan.FromSeconds(5);

    /// <summary>How long an idle connection is kept open between two requests.</summary>
    public static readonly TimeSpan KeepAliveTimeout = TimeSpan.FromSeconds(10);

    readonly WebApplication app;

    LocalServer(WebApplication app, Uri address)
    {
        this.app = app;
        Address = address;
    }

    /// <summary>The origin the game should post to, such as http://127.0.0.1:41234.</summary>
    public Uri Address { get; }

    /// <summary>Opens the database, reads the gift codes and starts listening.</summary>
    public static async Task<LocalServer> StartAsync(ServerOptions options, CancellationToken token = default)
    {
        var database = new Database(options.DatabasePath);
        var giftCodes = new GiftCodes(options.GiftCodesPath);
        LevelSeed.Load(database, options.LevelsPath);

        var builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { Args = [], ContentRootPath = AppContext.BaseDirectory }
        );
        // Standard output belongs to the game, which reads the address from its first line.
        builder.Logging.ClearProviders();
        builder.Logging.AddSimpleConsole();
        builder.Logging.Services.Configure<ConsoleLoggerOptions>(o => o.LogToStandardErrorThreshold = LogLevel.Trace);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        // A flood of connections beyond the limit is shed by design; a line for each would only flood the log.
        builder.Logging.AddFilter("Microsoft.AspNetCore.Server.Kestrel.Connections", LogLevel.Error);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.Port);
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = BodyLimit;
            // Connections that never finish their headers would otherwise pile up until memory runs out.
            k.Limits.MaxConcurrentConnections = ConnectionLimit;
            k.Limits.RequestHeadersTimeout = HeaderTimeout;
            k.Limits.KeepAliveTimeout = KeepAliveTimeout;
        });
        builder.Services.Configure<FormOptions>(f =>
        {
            f.ValueCountLimit = 64;
            f.ValueLengthLimit = (int)BodyLimit;
        });

        var app = builder.Build();
        app.Use(HostCheck.Filter);
        var dispatcher = new Dispatcher(database, options, giftCodes);
        AccountCommands.Register(dispatcher.Logins);
        CloudSaveCommands.Register(dispatcher.Commands);
        GiftCodeCommands.Register(dispatcher.Commands);
        EventCommands.Register(dispatcher.Commands);
        EndlessCommands.Register(dispatcher.Commands);
        MapCommands.Register(dispatcher.Commands);
        CityCommands.Register(dispatcher.Commands);
        CreatorCommands.Register(dispatcher.Commands);
        app.MapPost("/request", dispatcher.Login);
        app.MapPost("/req", dispatcher.Command);
        app.MapPost("/V1/IdCard/isMedia", dispatcher.Privilege);
        app.MapGet("/maps/{id:int}/picture", (int id) => Pictures.Serve(database, id));

        await app.StartAsync(token);
        var bound = app.Services.GetRequiredService<IServer>().Features.GetRequiredFeature<IServerAddressesFeature>();
        return new LocalServer(app, new Uri(bound.Addresses.Single()));
    }

    /// <summary>Completes when the server has been told to stop.</summary>
    public Task WaitForShutdownAsync(CancellationToken token = default) => app.WaitForShutdownAsync(token);

    /// <inheritdoc/>
    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
