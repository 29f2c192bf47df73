using static Vantolo.Game.BundleManager;

namespace Vantolo.Game;

/// <summary>Downloads the mascots and keeps their models by name.</summary>
public static class PemuResourceManager
{
    private static State S => App.State<State>();

    public static IReadOnlyDictionary<string, Template<Pemu>> pemuDic => S.Models;

    /// <summary>The bytes still to download; -1 while unknown.</summary>
    public static long needDownloadSize => S.DownloadSize;

    public static bool IsCheckedDownloadSize => needDownloadSize >= 0;

    /// <summary>True once the bundle is here and every model in it has loaded.</summary>
    public static bool IsPemuResourceDownloaded => S.IsDownloaded;

    public static void CheckDownloadSize(Action? onFail = null)
    {
        S.DownloadSize = -1;
        GetBundleSize(Bundle.Pemu, size => S.DownloadSize = size, onFail);
    }

    /// <summary>Ends in <see cref="IsPemuResourceDownloaded"/> or in <paramref name="onFail"/>, and may be repeated.</summary>
    public static void DownloadPemu(Action? onFail = null)
    {
        DownLoadBundle(Bundle.Pemu, LoadModels, onFail);

        void LoadModels() => LoadAssets<Template<Pemu>>(Bundle.Pemu, Add, () => S.IsDownloaded = true, onFail);

        // A start-up that begins anew after another step failed comes through here a second time.
        static void Add(Template<Pemu> model)
        {
            if (!IsPemuResourceDownloaded)
                AddLoadedPemu(model);
        }
    }

    public static void AddLoadedPemu(Template<Pemu> model)
    {
        if (!S.Models.TryAdd(model.Name, model))
            throw new InvalidOperationException("Load Pemu twice or Exist same name Pemu!");
    }

    public static Template<Pemu>? GetPemuPrefab(string? name) => name is null ? null : S.Models.GetValueOrDefault(name);

    private sealed class State
    {
        public readonly Dictionary<string, Template<Pemu>> Models = [];
        public long DownloadSize = -1;
        public bool IsDownloaded;
    }
}
