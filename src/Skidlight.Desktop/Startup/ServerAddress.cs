namespace Skidlight.Desktop;

/// <summary>The rule for a game server's address: HTTPS anywhere, plain HTTP only on this machine.</summary>
/// <remarks>The game sends account tokens to the server, so nothing may carry them in the clear across a network.</remarks>
public static class ServerAddress
{
    /// <summary>Parses an address; on failure the error says why in one line.</summary>
    public static bool TryParse(string text, out Uri? address, out string error)
    {
        address = null;
        error = "";
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || uri.Host.Length == 0)
        {
            error = $"'{text}' is not an absolute web address.";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
        {
            address = uri;
            return true;
        }
        error =
            uri.Scheme == Uri.UriSchemeHttp
                ? $"'{text}' uses plain HTTP away from this machine; use HTTPS, or HTTP on a loopback address."
                : $"'{text}' is not an HTTPS address.";
        return false;
    }
}
