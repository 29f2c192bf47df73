namespace Vantolo.Engine;

// Each service has a local default that works in the data folder, so a host replaces only those that it does better.
public sealed partial class Platform
{
    /// <summary>The window stands in for a phone.</summary>
    public bool IsMobile { get; init; } = true;

    public Mixer Audio { get; init; } = new();

    public IClipboard Clipboard { get; init; } = new MemoryClipboard();

    public IUrlOpener UrlOpener { get; init; } = new MemoryUrlOpener();

    public ICloudServices Cloud { get; init; } = new LocalCloudServices();

    public IInAppReview Review { get; init; } = new UnavailableReview();

    public DeviceIdentity DeviceIdentity { get => field ??= new(Path.Combine(DataFolder, "device-id"), Logger); init; }

    public string DeviceId => DeviceIdentity.Id;

    public IPreferences Preferences { get => field ??= new FilePreferences(FileNamed("preferences.json")); init; }

    public IAnalytics Analytics { get => field ??= new FileAnalytics(Path.Combine(DataFolder, "analytics.jsonl"), Time); init; }

    public IPushMessaging Push { get => field ??= new LocalPushMessaging(DeviceId); init; }

    public IStore Store { get => field ??= new SandboxStore(FileNamed("pending-purchases.json")); init; }

    private DataFile FileNamed(string name) => new(Path.Combine(DataFolder, name), Logger);
}
