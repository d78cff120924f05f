using System.Net.Http;
using System.Text;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The transfer behind an awaitable web request: its outcome, counters and reply.</summary>
/// <remarks>
/// The transfer runs on the thread pool and writes its counters and outcome from there; the outcome is
/// published last and whole, so a reader that sees <see cref="isDone"/> sees the finished reply.
/// </remarks>
public abstract class WebTransfer : IWebRequest
{
    const int ChunkBytes = 16 * 1024;

    Outcome? outcome;
    long received;
    long replyLength = -1;
    long sent;
    long uploadLength;
    string? text;

    private protected WebTransfer(HttpRequestMessage message) => webRequest = message;

    /// <summary>The address asked for.</summary>
    public string Url { get; private set; } = "";

    /// <inheritdoc/>
    public bool isDone => Volatile.Read(ref outcome) is not null;

    /// <inheritdoc/>
    public abstract float Progress { get; }

    /// <inheritdoc/>
    public HttpRequestMessage webRequest { get; }

    /// <summary>How the request ended, or pending.</summary>
    public WebResult Result => Volatile.Read(ref outcome)?.Result ?? WebResult.Pending;

    /// <summary>The HTTP status of the answer, or 0 when none came.</summary>
    public int StatusCode => Volatile.Read(ref outcome)?.StatusCode ?? 0;

    /// <summary>What went wrong, in words, or null.</summary>
    public string? Error => Volatile.Read(ref outcome)?.Error;

    /// <summary>The reply body; kept for HTTP errors too, empty for the other failures and while running.</summary>
    public byte[] Bytes => Volatile.Read(ref outcome)?.Bytes ?? [];

    /// <summary>The reply body as UTF-8 text.</summary>
    public string Text => isDone ? text ??= Decode(Bytes) : "";

    /// <summary>0 to 1: the share of a reply of known length received so far; 1 once done.</summary>
    private protected float DownloadProgress =>
        isDone ? 1f : Share(Interlocked.Read(ref received), Interlocked.Read(ref replyLength));

    /// <summary>0 to 1: the share of the request body handed to the connection so far; 1 once done.</summary>
    private protected float UploadProgress =>
        isDone ? 1f : Share(Interlocked.Read(ref sent), Interlocked.Read(ref uploadLength));

    static float Share(long part, long whole) => whole > 0 ? Math.Clamp((float)part / whole, 0f, 1f) : 0f;

    /// <summary>The address as the HTTP layer takes it, or none when it is not one the game may reach.</summary>
    private protected static Uri? Target(string url) => WebAddress.IsAllowed(url) ? new Uri(url) : null;

    /// <summary>The form's fields, URL-encoded, as a body whose sending is counted.</summary>
    private protected HttpContent CountedUpload(WebForm form)
    {
        using var encoded = new FormUrlEncodedContent(form.Fields);
        using var buffer = new MemoryStream();
        encoded.ReadAsStream().CopyTo(buffer);
        var content = new CountedContent(buffer.ToArray(), this);
        foreach (var header in encoded.Headers)
            if (!header.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                content.Headers.TryAddWithoutValidation(header.Key, header.Value);
        uploadLength = buffer.Length;
        return content;
    }

    /// <summary>Starts the transfer with its time limit in seconds; a refused address ends the request at once.</summary>
    private protected void Send(string url, int timeout)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(timeout);
        Url = url;
        if (webRequest.RequestUri is null)
        {
            App.CurrentOrNull?.Log.Warning(
                $"A web request to \"{url}\" is refused: only http and https addresses are allowed."
            );
            End(new(WebResult.Refused, 0, [], "Only http and https addresses are allowed."));
            return;
        }
        App.Current.System<WebTaskClient>().Start(this, TimeSpan.FromSeconds(timeout));
    }

    /// <summary>Runs on the thread pool until the request has an outcome; never throws.</summary>
    internal async Task Transfer(HttpClient http, TimeSpan limit, long maxReplyBytes, CancellationToken closing)
    {
        using var timer = new CancellationTokenSource(limit);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timer.Token, closing);
        Outcome result;
        try
        {
            result = await Exchange(http, maxReplyBytes, linked.Token).ConfigureAwait(false);
        }
        catch (Exception) when (closing.IsCancellationRequested)
        {
            result = new(WebResult.Cancelled, 0, [], "The game closed before the request ended.");
        }
        catch (Exception) when (timer.IsCancellationRequested)
        {
            result = new(WebResult.TimedOut, 0, [], $"No reply within {limit.TotalSeconds:0.###} s.");
        }
        catch (Exception e)
        {
            result = new(WebResult.TransportError, 0, [], e.Message);
        }
        End(result);
    }

    async Task<Outcome> Exchange(HttpClient http, long maxReplyBytes, CancellationToken token)
    {
        using var response = await http.SendAsync(webRequest, HttpCompletionOption.ResponseHeadersRead, token)
            .ConfigureAwait(false);
        var status = (int)response.StatusCode;
        var length = response.Content.Headers.ContentLength;
        Interlocked.Exchange(ref replyLength, length ?? -1);
        if (length > maxReplyBytes)
            return TooLarge(status, maxReplyBytes);
        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Counted as it streams, so that a server that lies about the length or gives none is still held to the limit.
            if (buffer.Length + read > maxReplyBytes)
                return TooLarge(status, maxReplyBytes);
            buffer.Write(chunk, 0, read);
            Interlocked.Add(ref received, read);
        }
        var bytes = buffer.ToArray();
        return status >= 400
            ? new(WebResult.HttpError, status, bytes, $"HTTP {status} {response.ReasonPhrase}")
            : new(WebResult.Success, status, bytes, null);
    }

    static Outcome TooLarge(int status, long maxReplyBytes) =>
        new(WebResult.TooLarge, status, [], $"The reply is longer than {maxReplyBytes} bytes.");

    void End(Outcome result) => Interlocked.CompareExchange(ref outcome, result, null);

    static string Decode(byte[] bytes)
    {
        var start = bytes is [0xEF, 0xBB, 0xBF, ..] ? 3 : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    sealed record Outcome(WebResult Result, int StatusCode, byte[] Bytes, string? Error);

    /// <summary>A body sent in chunks, counting what the connection has taken.</summary>
    sealed class CountedContent(byte[] body, WebTransfer owner) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) =>
            SerializeToStreamAsync(stream, context, CancellationToken.None);

        protected override async Task SerializeToStreamAsync(
            Stream stream,
            System.Net.TransportContext? context,
            CancellationToken token
        )
        {
            for (var offset = 0; offset < body.Length; offset += ChunkBytes)
            {
                var count = Math.Min(ChunkBytes, body.Length - offset);
                await stream.WriteAsync(body.AsMemory(offset, count), token).ConfigureAwait(false);
                Interlocked.Add(ref owner.sent, count);
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = body.Length;
            return true;
        }
    }
}
