/*
 * Turns the configured listen text into an end point, and throws a ServerStartException for text
 * it cannot accept.
 */
using System.Net;

namespace Vantolo.Server;

/// <summary>Where the server listens, and whether with TLS.</summary>
internal sealed record ListenAddress(IPEndPoint EndPoint, bool IsSecure)
{
    public static ListenAddress Parse(string text)
    {
        // A bare address has the path "/", so a longer path or a query is refused.
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || url is not { Scheme: "http" or "https", PathAndQuery: "/" })
            throw new ServerStartException($"Cannot listen on '{text}': expected an address such as https://127.0.0.1:7443.");

        if (!IPAddress.TryParse(url.Host == "localhost" ? "127.0.0.1" : url.Host, out var address))
            throw new ServerStartException($"Cannot listen on '{text}': the host must be an IP address or localhost.");

        bool isSecure = url.Scheme == "https";
        if (!isSecure && !IPAddress.IsLoopback(address))
            throw new ServerStartException($"Cannot listen on '{text}': plain http is allowed on loopback only.");

        // Without a port in the text, Uri supplies the scheme's default, 443 for https or 80 for
        // http; an explicit 0 stays 0.
        return new ListenAddress(new IPEndPoint(address, url.Port), isSecure);
    }
}
