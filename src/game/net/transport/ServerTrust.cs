using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Vantolo.Game;

/// <summary>Whom the game talks to: TLS under the system's roots or the one pinned certificate, or else loopback.</summary>
internal static class ServerTrust
{
    public static bool IsAllowed(Uri address) => address.Scheme switch
    {
        "https" or "wss" => true,
        "http" or "ws" => address.IsLoopback,
        _ => false,
    };

    public static bool IsTrusted(X509Certificate? certificate, SslPolicyErrors errors, string? pinnedSha256) =>
        errors == SslPolicyErrors.None
        || (certificate != null && string.Equals(
            certificate.GetCertHashString(HashAlgorithmName.SHA256), pinnedSha256, StringComparison.OrdinalIgnoreCase));
}
