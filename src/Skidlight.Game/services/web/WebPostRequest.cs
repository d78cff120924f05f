using System.Net.Http;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>An awaitable POST of a form; its progress is the share of the form sent.</summary>
public sealed class WebPostRequest : WebTransfer
{
    WebPostRequest(HttpRequestMessage message)
        : base(message) { }

    /// <inheritdoc/>
    public override float Progress => UploadProgress;

    /// <summary>Makes the POST of the form's fields, URL-encoded, sets its time limit in seconds and sends it at once.</summary>
    public static WebPostRequest Create(string url, WebForm? formData, int timeout)
    {
        var request = new WebPostRequest(new HttpRequestMessage(HttpMethod.Post, Target(url)));
        request.webRequest.Content = request.CountedUpload(formData ?? new WebForm());
        request.Send(url, timeout);
        return request;
    }
}
