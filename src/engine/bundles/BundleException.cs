namespace Vantolo.Engine;

/// <summary>A catalog or a bundle could not be fetched or stored, or is not what it claims to be.</summary>
public sealed class BundleException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The fault is this device's: the bundle arrived, but could not be stored.</summary>
    public bool IsStorageFault { get; init; }
}
