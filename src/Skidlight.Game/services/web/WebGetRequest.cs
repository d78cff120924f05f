using System.Net.Http;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>An awaitable GET request; its progress is the share of the reply received.</summary>
public sealed class WebGetRequest : WebTransfer
{
    WebGetRequest(HttpRequestMessage message)
        : base(message) { }

    /// <inheritdoc/>
    public override float Progress => DownloadProgress;

    /// <summary>Makes the GET request, sets its time limit in seconds and sends it at once.</summary>
    /// <remarks>
    /// A form lends the request its headers (the content type among them) but not its fields: a GET
    /// carries no body.
    /// </remarks>
    public static WebGetRequest Create(string url, WebForm? formData, int timeout)
    {
        var request = new WebGetRequest(new HttpRequestMessage(HttpMethod.Get, Target(url)));
        if (formData is not null)
            request.webRequest.Content = HeadersOnly(formData);
        request.Send(url, timeout);
        return request;
    }

    // An empty content is the only place an HTTP request can carry a content type.
    static ByteArrayContent HeadersOnly(WebForm form)
    {
        using var encoded = new FormUrlEncodedContent(form.Fields);
        var empty = new ByteArrayContent([]);
        foreach (var header in encoded.Headers)
            if (!header.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                empty.Headers.TryAddWithoutValidation(header.Key, header.Value);
        return empty;
    }
}
