namespace Vantolo.Game;

/// <summary>Where the command service is, and what is needed to talk to it.</summary>
/// <param name="Url">The base address. Plain http is accepted on loopback only.</param>
/// <param name="CertificateSha256">A certificate to trust besides those that the system trusts, as hex.</param>
/// <param name="AdminKey">The key that the map editor's commands carry.</param>
public sealed record ServerEndpoint(string Url, string? CertificateSha256 = null, string? AdminKey = null)
{
    /// <summary>The address alone, so that the key cannot end up in a log.</summary>
    public override string ToString() => Url;
}
