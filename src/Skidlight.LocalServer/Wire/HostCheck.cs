using System.Net;

namespace Skidlight.LocalServer;

/// <summary>Answers only requests addressed to a loopback host.</summary>
/// <remarks>
/// Listening on loopback keeps other machines out, but not a web page on this one: a name of the page's own
/// that is made to resolve to 127.0.0.1 reaches the port with that name in its Host header. The game always
/// names the loopback address it was given.
/// </remarks>
public static class HostCheck
{
    /// <summary>Whether a Host header names loopback: "localhost" or a loopback address, on any port.</summary>
    public static bool IsLoopback(HostString host) =>
        host.HasValue
        && (
            string.Equals(host.Host, "localhost", StringComparison.OrdinalIgnoreCase)
            || IPAddress.TryParse(host.Host, out var address) && IPAddress.IsLoopback(address)
        );

    /// <summary>Refuses, with 400 and nothing run, a request that names another host.</summary>
    public static Task Filter(HttpContext http, RequestDelegate next)
    {
        if (IsLoopback(http.Request.Host))
            return next(http);
        http.Response.StatusCode = StatusCodes.Status400BadRequest;
        return Task.CompletedTask;
    }
}
