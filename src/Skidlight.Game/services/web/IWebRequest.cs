using System.Net.Http;

namespace Skidlight.Game;

/// <summary>The common view of a running awaitable web request.</summary>
public interface IWebRequest
{
    /// <summary>True once the request has finished, whatever its outcome.</summary>
    bool isDone { get; }

    /// <summary>0 to 1: how far the request has gone; what is counted depends on the request's kind.</summary>
    float Progress { get; }

    /// <summary>The underlying HTTP request.</summary>
    HttpRequestMessage webRequest { get; }
}
