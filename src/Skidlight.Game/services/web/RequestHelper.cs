using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Web requests as awaitable tasks, with progress reports, cancellation and a time limit.</summary>
/// <remarks>
/// <para>
/// Each task polls its request every 16 milliseconds of real time (a task delay, not a frame), so it
/// runs whether or not frames are being stepped. The first check runs on the caller's thread; every
/// later check, progress report and completion runs on a thread-pool thread. A caller that touches
/// the scene after awaiting must hand the work back with <see cref="App.Post"/>.
/// </para>
/// <para>
/// The task never looks at the outcome: a refused address, a refused connection, an HTTP error or a
/// time-out completes it with the request object like a success, and the caller reads the outcome
/// from it. Cancelling the token ends the task cancelled; the request itself runs on to its end.
/// </para>
/// </remarks>
public static class RequestHelper
{
    /// <summary>The time limit in seconds when the caller gives none.</summary>
    public const int DefaultTimeout = 10000;

    const int PollMilliseconds = 16;

    /// <summary>Fetches the address.</summary>
    public static Task<WebGetRequest> GetAsync(string url, int timeout = DefaultTimeout) =>
        Run(() => WebGetRequest.Create(url, null, timeout), null, CancellationToken.None);

    /// <summary>Fetches the address, reporting the share of the reply received.</summary>
    public static Task<WebGetRequest> GetAsync(string url, IProgress<float>? progress, int timeout = DefaultTimeout) =>
        Run(() => WebGetRequest.Create(url, null, timeout), progress, CancellationToken.None);

    /// <summary>Fetches the address, reporting progress, until the token is cancelled.</summary>
    public static Task<WebGetRequest> GetAsync(
        string url,
        IProgress<float>? progress,
        CancellationToken token,
        int timeout = DefaultTimeout
    ) => Run(() => WebGetRequest.Create(url, null, timeout), progress, token);

    /// <summary>Fetches the address with the form's headers (not its fields), reporting progress, until the token is cancelled.</summary>
    public static Task<WebGetRequest> GetAsync(
        string url,
        WebForm? formData,
        IProgress<float>? progress,
        CancellationToken token,
        int timeout = DefaultTimeout
    ) => Run(() => WebGetRequest.Create(url, formData, timeout), progress, token);

    /// <summary>Posts the form to the address, reporting the share sent, until the token is cancelled.</summary>
    public static Task<WebPostRequest> PostAsync(
        string url,
        WebForm? formData,
        IProgress<float>? progress,
        CancellationToken token,
        int timeout = DefaultTimeout
    ) => Run(() => WebPostRequest.Create(url, formData, timeout), progress, token);

    static async Task<T> Run<T>(Func<T> create, IProgress<float>? progress, CancellationToken token)
        where T : IWebRequest
    {
        var request = create();
        while (true)
        {
            if (request.isDone)
                return request;
            token.ThrowIfCancellationRequested();
            progress?.Report(request.Progress);
            await Task.Delay(PollMilliseconds, CancellationToken.None).ConfigureAwait(false);
        }
    }
}
