/*
 * Loads the server's TLS certificate from the data folder, or creates and stores one when there is
 * none to read. A new certificate is written to disk first and then loaded from there, so a first
 * start and later ones take the same path. The file holds the private key without a password,
 * which is why WritePrivately restricts its mode outside Windows.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Extensions.Logging;

namespace Vantolo.Server;

/// <summary>The self-made TLS certificate. Clients pin its SHA-256, so it is made once and kept in the data folder.</summary>
internal static class ServerCertificate
{
    private const string FileName = "certificate.pfx";

    public static X509Certificate2 LoadOrCreate(string dataDir, ILogger log)
    {
        string path = Path.Combine(dataDir, FileName);
        if (File.Exists(path))
        {
            try
            {
                return Load(path);
            }
            catch (CryptographicException)
            {
                // Moving the file away clears the path for a new one and keeps the old bytes. Only
                // a CryptographicException leads here; any other error reaches the caller and the
                // file stays in place.
                File.Move(path, path + ".broken", overwrite: true);
                log.LogWarning("{Path} was unreadable and has been set aside. Clients must trust the new certificate.", path);
            }
        }

        WritePrivately(path, Create());
        return Load(path);
    }

    private static X509Certificate2 Load(string path) => X509CertificateLoader.LoadPkcs12FromFile(path, password: null);

    private static byte[] Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Vantolo", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        names.AddIpAddress(IPAddress.IPv6Loopback);
        request.CertificateExtensions.Add(names.Build());

        // TLS libraries judge the dates by the machine's clock, whatever clock the server runs on.
        var now = TimeProvider.System.GetUtcNow();
        // Starting a day back lets a client whose clock runs somewhat behind accept it at once.
        using var certificate = request.CreateSelfSigned(now.AddDays(-1), now.AddYears(20));
        return certificate.Export(X509ContentType.Pkcs12);
    }

    private static void WritePrivately(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Setting UnixCreateMode throws on Windows.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // Written beside the target, flushed to disk and only then renamed over it, so a crash
        // midway leaves a partial draft and not a partial certificate.
        string draft = path + ".new";
        using (var file = new FileStream(draft, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
