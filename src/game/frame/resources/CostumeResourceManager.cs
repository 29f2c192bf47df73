using static Vantolo.Game.BundleManager;

namespace Vantolo.Game;

/// <summary>
/// Downloads the costumes and serves their models and icons. The lobby does not wait for them: until
/// <see cref="CostumesArrived"/> every look-up yields none.
/// </summary>
public static class CostumeResourceManager
{
    public const string atlasName = "Icons";

    private const float FirstRetrySeconds = 5;
    private const float LongestRetrySeconds = 60;

    /// <summary>Raised once, when models and icons have become available: whatever was drawn without them is due again.</summary>
    public static event Action? CostumesArrived
    {
        add => S.Arrived += value;
        remove => S.Arrived -= value;
    }

    private static State S => App.State<State>();

    public static SpriteAtlas? costumeIcons => S.Icons;

    public static IReadOnlyDictionary<string, Template?> costumeDic => S.Models;

    /// <summary>The bytes still to download; -1 while unknown.</summary>
    public static long needDownloadSize => S.DownloadSize;

    public static bool IsCheckedDownloadSize => needDownloadSize >= 0;

    /// <summary>True once both the models and the icons can be had.</summary>
    public static bool IsResourceDownloaded => costumeIcons is not null;

    public static void CheckDownloadSize(Action? onFail = null)
    {
        S.DownloadSize = -1;
        GetBundleSize(Bundle.Costume, size => S.DownloadSize = size, onFail);
    }

    /// <summary>
    /// Starts the download. The player may be in the lobby by the time it fails, so after running
    /// <paramref name="onFail"/> once it keeps trying by itself, with growing pauses.
    /// </summary>
    public static void DownloadCostume(Action? onFail = null) => Download(onFail, FirstRetrySeconds);

    public static Template? GetCostumePrefab(string? costumeName)
    {
        if (costumeName is null || !IsResourceDownloaded)
            return null;
        if (!S.Models.TryGetValue(costumeName, out var model))
            S.Models[costumeName] = model = LoadAsset<Template>(Bundle.Costume, costumeName);
        return model;
    }

    public static Sprite? GetCostumeIcon(string? costumeName) => costumeIcons?.GetSprite(costumeName);

    private static void Download(Action? onFail, float retrySeconds) => DownLoadBundle(Bundle.Costume, Arrive, () =>
    {
        S.Retry?.Stop();
        S.Retry = Job.Run(async () =>
        {
            await Wait.RealSeconds(retrySeconds);
            Download(null, MathF.Min(retrySeconds * 2, LongestRetrySeconds));
        });
        onFail?.Invoke();
    });

    private static void Arrive()
    {
        if (IsResourceDownloaded)
            return;

        S.Icons = LoadAsset<SpriteAtlas>(Bundle.Costume, atlasName);
        foreach (var handler in Delegate.EnumerateInvocationList(S.Arrived))
            Log.Guard(handler);
    }

    private sealed class State
    {
        public readonly Dictionary<string, Template?> Models = [];
        public SpriteAtlas? Icons;
        public long DownloadSize = -1;
        public Action? Arrived;
        public Job? Retry;
    }
}
