namespace Vantolo.Game;

/// <summary>Holds the reachability verifier and logs what it finds.</summary>
public sealed class IRVManager : MonoSingleton<IRVManager>
{
    private readonly ReachabilityVerifier verifier = new();

    public static NetStatus CurrentNetStatus => Instance.verifier.Status;

    /// <summary>Verifies, or verifies again after a failure, so that a retry can succeed.</summary>
    public static void Verify() => Instance.verifier.Verify();

    protected override void OnCreated()
    {
        base.OnCreated();
        verifier.StatusChanged += status =>
            Log.Info(status == NetStatus.Error ? $"Network: {status}: {verifier.LastError}" : $"Network: {status}");
        verifier.Verify();
    }
}
