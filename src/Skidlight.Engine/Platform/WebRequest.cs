namespace Skidlight.Engine;

/// <summary>One web request: it runs off the main thread and ends on the main thread, in the input stage of a frame.</summary>
/// <remarks>Failures are results, never exceptions: callers read <see cref="Result"/> and <see cref="Error"/>.</remarks>
public sealed class WebRequest : Request<WebRequest>
{
    readonly CancellationTokenSource cancel = new();
    long liveReceived;
    long liveTotal = -1;
    bool cancelRequested;
    string? text;

    internal WebRequest(App app, string method, string url)
        : base(app)
    {
        Method = method;
        Url = url;
    }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>How the request ended, or pending.</summary>
    public WebResult Result { get; private set; } = WebResult.Pending;

    /// <summary>True once the server has answered with a status below 400.</summary>
    public bool Succeeded => Result == WebResult.Success;

    /// <summary>The HTTP status of the answer, or 0 when none came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, in words, or null.</summary>
    public string? Error { get; private set; }

    /// <summary>The reply body; kept for HTTP errors too, empty for the other failures.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The reply body as UTF-8 text.</summary>
    public string Text => text ??= Utf8Text.Decode(Bytes);

    /// <summary>Reply bytes received so far, as of the start of this frame.</summary>
    public long BytesReceived { get; private set; }

    /// <summary>The length of the reply when the server told it.</summary>
    public long? TotalBytes { get; private set; }

    /// <summary>0 to 1: the share of a reply of known length received so far; 1 once ended.</summary>
    public float Progress =>
        IsDone ? 1f
        : TotalBytes is > 0 and var total ? Math.Clamp((float)BytesReceived / total, 0f, 1f)
        : 0f;

    internal CancellationToken CancelToken => cancel.Token;

    /// <summary>Stops the request; it ends as cancelled at the start of the next frame. Main thread only.</summary>
    public void Cancel()
    {
        if (IsDone || cancelRequested)
            return;
        // Deciding here, on the main thread, means a reply that arrives meanwhile cannot undo the cancel.
        cancelRequested = true;
        cancel.Cancel();
        App.Post(() => Complete(new(WebResult.Cancelled, 0, [], "The request was cancelled.")));
    }

    internal void AddReceived(int count) => Interlocked.Add(ref liveReceived, count);

    internal void SetTotal(long? total) => Interlocked.Exchange(ref liveTotal, total ?? -1);

    /// <summary>Copies the worker's counters once a frame, so that the game reads the same values all frame.</summary>
    internal void TakeProgress()
    {
        BytesReceived = Interlocked.Read(ref liveReceived);
        var total = Interlocked.Read(ref liveTotal);
        TotalBytes = total >= 0 ? total : null;
    }

    /// <summary>Ends the request without reporting it, when the app goes away.</summary>
    internal void Abort() => cancel.Cancel();

    internal void Complete(WebOutcome outcome)
    {
        if (IsDone)
            return;
        if (cancelRequested && outcome.Result != WebResult.Cancelled)
            outcome = new(WebResult.Cancelled, 0, [], "The request was cancelled.");
        TakeProgress();
        Result = outcome.Result;
        StatusCode = outcome.StatusCode;
        Bytes = outcome.Bytes;
        Error = outcome.Error;
        Finish();
    }
}

/// <summary>What the worker found, handed to the main thread.</summary>
internal readonly record struct WebOutcome(WebResult Result, int StatusCode, byte[] Bytes, string? Error);
