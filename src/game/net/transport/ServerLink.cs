using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;

namespace Vantolo.Game;

/// <summary>The app's way to its servers: their address, once known, and the one HTTP client that every request shares.</summary>
public sealed class ServerLink : IDisposable
{
    private const int MaxBufferedBytes = 8 * 1024 * 1024;

    private volatile ServerEndpoint? endpoint;

    public ServerLink()
    {
        var handler = new SocketsHttpHandler
        {
            SslOptions = { RemoteCertificateValidationCallback = IsTrusted },
            AutomaticDecompression = DecompressionMethods.All,
            UseCookies = false,
            Proxy = Proxy,
        };
        Http = new HttpClient(new Guard(handler))
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxBufferedBytes,
        };
        Resolved = ResolveAsync(GameSettings.Current.Server);
    }

    public static ServerLink Current => App.State<ServerLink>();

    /// <summary>Null until the server's address has arrived.</summary>
    public ServerEndpoint? Endpoint => endpoint;

    /// <summary>Ends once <see cref="Endpoint"/> is set, or with the error that kept the server from starting.</summary>
    public Task Resolved { get; }

    /// <summary>
    /// For commands, bundles and banners alike, from any thread. It has no time-out of its own; an untrusted
    /// certificate or address, or a buffered reply over 8 MB, is an <see cref="HttpRequestException"/>.
    /// </summary>
    public HttpClient Http { get; }

    internal static IWebProxy Proxy { get; } = new LoopbackBypass(HttpClient.DefaultProxy);

    public void Dispose() => Http.Dispose();

    private bool IsTrusted(object sender, X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors) =>
        ServerTrust.IsTrusted(certificate, errors, endpoint?.CertificateSha256);

    private async Task ResolveAsync(Task<ServerEndpoint> server) => endpoint = await server.ConfigureAwait(false);

    private sealed class Guard(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (!ServerTrust.IsAllowed(request.RequestUri!))
                throw new HttpRequestException($"{request.RequestUri!.Host} is not on this machine, so it needs TLS.");

            try
            {
                return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
            }
            catch (SocketException error)
            {
                // The handler lets this one through unwrapped when a connection is reset just as it has opened.
                throw new HttpRequestException(HttpRequestError.ConnectionError, error.Message, error);
            }
        }
    }
}
