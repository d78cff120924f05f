namespace Skidlight.Engine;

/// <summary>The app's web requests: form posts and gets over one shared HTTP client.</summary>
/// <remarks>
/// Transfers run on the thread pool; each ends on the main thread at the start of the frame after its
/// reply arrived, in the order the replies arrived. Only http and https addresses are reached, and only the
/// address asked for: a redirect ends the request as an HTTP error.
/// </remarks>
public sealed class WebClient : EngineSystem
{
    const int ChunkBytes = 16 * 1024;

    readonly List<WebRequest> active = [];
    HttpClient? http;

    /// <summary>Requests that have not ended.</summary>
    public int InFlight => active.Count(r => !r.IsDone);

    /// <summary>Fetches the address; the reply is in <see cref="WebRequest.Bytes"/> and <see cref="WebRequest.Text"/>.</summary>
    public WebRequest Get(string url, WebOptions? options = null) => Send(HttpMethod.Get, url, null, options);

    /// <summary>Posts the form's fields, URL-encoded, to the address.</summary>
    public WebRequest PostForm(string url, WebForm form, WebOptions? options = null) =>
        Send(HttpMethod.Post, url, form, options);

    WebRequest Send(HttpMethod method, string url, WebForm? form, WebOptions? options)
    {
        options ??= WebOptions.Default;
        if (options.Timeout <= TimeSpan.Zero || options.MaxReplyBytes < 0)
            throw new ArgumentOutOfRangeException(
                nameof(options),
                "The time limit must be positive and the size limit not negative."
            );
        var request = new WebRequest(App, method.Method, url);
        if (!WebAddress.IsAllowed(url))
        {
            App.Log.Warning($"A web request to \"{url}\" is refused: only http and https addresses are allowed.");
            App.Post(() =>
                request.Complete(new(WebResult.Refused, 0, [], "Only http and https addresses are allowed."))
            );
            return request;
        }
        // The form is encoded now, so that a caller who changes it afterwards changes nothing that is sent.
        var message = new HttpRequestMessage(method, url);
        if (form is not null)
            message.Content = new FormUrlEncodedContent(form.Fields);
        active.Add(request);
        var client = http ??= CreateClient();
        var app = App;
        _ = Task.Run(async () =>
        {
            WebOutcome outcome;
            try
            {
                outcome = await Transfer(client, message, request, options).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Whatever happens on the worker, the caller must hear an end.
                outcome = new(WebResult.TransportError, 0, [], e.Message);
            }
            app.Post(() => request.Complete(outcome));
        });
        return request;
    }

    static async Task<WebOutcome> Transfer(
        HttpClient client,
        HttpRequestMessage message,
        WebRequest request,
        WebOptions options
    )
    {
        using var timeout = new CancellationTokenSource(options.Timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(request.CancelToken, timeout.Token);
        var token = linked.Token;
        try
        {
            using var sent = message;
            using var response = await client
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token)
                .ConfigureAwait(false);
            var status = (int)response.StatusCode;
            var length = response.Content.Headers.ContentLength;
            request.SetTotal(length);
            if (length > options.MaxReplyBytes)
                return TooLarge(status, options);
            await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[ChunkBytes];
            int read;
            while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
            {
                // Counted as it streams, so that a server that lies about the length or sends none is still held to the limit.
                if (buffer.Length + read > options.MaxReplyBytes)
                    return TooLarge(status, options);
                buffer.Write(chunk, 0, read);
                request.AddReceived(read);
            }
            var bytes = buffer.ToArray();
            if (status < 300)
                return new(WebResult.Success, status, bytes, null);
            var error = $"HTTP {status} {response.ReasonPhrase}" + (status < 400 ? ", a redirect, not followed" : "");
            return new(WebResult.HttpError, status, bytes, error);
        }
        catch (Exception e)
        {
            if (request.CancelToken.IsCancellationRequested)
                return new(WebResult.Cancelled, 0, [], "The request was cancelled.");
            if (timeout.IsCancellationRequested)
                return new(WebResult.TimedOut, 0, [], $"No reply within {options.Timeout.TotalSeconds:0.###} s.");
            return new(WebResult.TransportError, 0, [], e.Message);
        }
    }

    static WebOutcome TooLarge(int status, WebOptions options) =>
        new(WebResult.TooLarge, status, [], $"The reply is longer than {options.MaxReplyBytes} bytes.");

    // A redirect is never followed: it would carry a form, and the account ids in it, to an address that the
    // caller never chose, perhaps in plain text across a network.
    static HttpClient CreateClient() =>
        new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2), AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
        };

    /// <inheritdoc/>
    protected internal override void ProcessInput()
    {
        if (active.Count == 0)
            return;
        foreach (var r in active)
            r.TakeProgress();
        active.RemoveAll(r => r.IsDone);
    }

    /// <inheritdoc/>
    protected internal override void OnAppDisposed()
    {
        foreach (var r in active)
            r.Abort();
        active.Clear();
        http?.Dispose();
        http = null;
    }
}
