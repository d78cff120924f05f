using System.Net.Http;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The app's HTTP client for awaitable web requests, closed with the app.</summary>
/// <remarks>
/// One client per app keeps connections pooled without a static; closing the app ends the transfers
/// that are still running, so none outlives the game that started it.
/// </remarks>
internal sealed class WebTaskClient : EngineSystem
{
    readonly CancellationTokenSource closing = new();
    readonly HttpClient http = new(
        new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2), MaxAutomaticRedirections = 5 }
    )
    {
        // Each request keeps its own time limit.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    int inFlight;

    /// <summary>Transfers started and not yet ended.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>Runs the transfer on the thread pool, held to the engine's reply size limit.</summary>
    public void Start(WebTransfer transfer, TimeSpan limit)
    {
        var token = closing.Token;
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(async () =>
        {
            try
            {
                await transfer.Transfer(http, limit, WebOptions.Default.MaxReplyBytes, token);
            }
            finally
            {
                Interlocked.Decrement(ref inFlight);
            }
        });
    }

    /// <inheritdoc/>
    protected override void OnAppDisposed()
    {
        closing.Cancel();
        http.Dispose();
    }
}
