namespace Vantolo.Game;

/// <summary>
/// The game's way to the bundles that are downloaded rather than shipped. Every step ends on the main thread in either its
/// completion or its failure action, and a step that failed can simply be started again.
/// </summary>
public static class BundleManager
{
    /// <summary>A value's name is the bundle's label.</summary>
    public enum Bundle
    {
        Pemu = 0,
        Costume = 1,
    }

    private static State S => App.State<State>();

    public static bool isCatalogUpdated => S.IsCatalogUpdated;

    /// <summary>Whether the step that failed last did so because this device would not store a bundle.</summary>
    public static bool lastFailureIsStorage => S.LastFailureIsStorage;

    /// <summary>The bundles downloaded, or found in the cache, in this run.</summary>
    public static IReadOnlyCollection<Bundle> loadedBundles => S.Loaded.Keys;

    public static void UpdateCatalog(Action? onComplete = null, Action? onFail = null) => Job.Run(async () =>
    {
        if (!await Succeeds(InBackground(S.Store.UpdateCatalogAsync), onFail))
            return;
        Log.Guard(onComplete);
        S.IsCatalogUpdated = true;
    });

    /// <summary>Asks how many bytes are still to download for the bundle.</summary>
    public static void GetBundleSize(Bundle bundle, Action<long> onComplete, Action? onFail = null) => Job.Run(async () =>
    {
        var store = S.Store;
        var size = InBackground(() => store.GetDownloadSizeAsync(bundle.ToString()));
        if (await Succeeds(size, onFail))
            onComplete(await size);
    });

    /// <returns>The running download, or none when the bundle is here already.</returns>
    public static Job? DownLoadBundle(Bundle bundle, Action? onComplete = null, Action? onFail = null)
    {
        if (S.Loaded.ContainsKey(bundle))
        {
            onComplete?.Invoke();
            return null;
        }

        return Job.Run(async () =>
        {
            var download = JoinOrStartDownload(bundle);
            if (!await Succeeds(download, onFail))
                return;
            S.Loaded.TryAdd(bundle, new BundleAssets(bundle, await download));
            onComplete?.Invoke();
        });
    }

    /// <summary>Loads every <typeparamref name="T"/> of a downloaded bundle. If one is broken, none is handed over.</summary>
    public static void LoadAssets<T>(Bundle bundle, Action<T> onLoad, Action? onLoadComplete, Action? onFail = null)
        where T : class => Job.Run(async () =>
    {
        if (await Succeeds(LoadAll(), Forget))
            onLoadComplete?.Invoke();

        async Task LoadAll()
        {
            var assets = S.Loaded.GetValueOrDefault(bundle)
                ?? throw new BundleException($"The bundle \"{bundle}\" has not been downloaded.");
            var loaded = new List<T>();
            foreach (var name in assets.Names)
            {
                // One a frame keeps the loading screen moving.
                await Wait.NextFrame();
                if (assets.Load(name) is T asset)
                    loaded.Add(asset);
            }

            if (loaded.Count == 0)
                throw new BundleException($"The bundle \"{bundle}\" is empty.");
            loaded.ForEach(onLoad);
        }

        // The next try must be able to pick up a bundle that was mended meanwhile.
        void Forget()
        {
            S.Loaded.Remove(bundle);
            S.Store.Doubt(bundle.ToString());
            onFail?.Invoke();
        }
    });

    /// <summary>The asset of that name; none when the bundle has not arrived, lacks it or holds a broken one.</summary>
    public static T? LoadAsset<T>(Bundle bundle, string name)
        where T : class
    {
        try
        {
            return S.Loaded.GetValueOrDefault(bundle)?.Load(name) as T;
        }
        catch (BundleException error)
        {
            Log.Warning(error.Message);
            return null;
        }
    }

    // Two downloads of one bundle would write to the same cache file.
    private static Task<BundleArchive> JoinOrStartDownload(Bundle bundle)
    {
        if (S.Downloads.TryGetValue(bundle, out var running) && !running.IsCompleted)
            return running;

        var store = S.Store;
        return S.Downloads[bundle] = InBackground(() => store.OpenAsync(bundle.ToString()));
    }

    private static Task InBackground(Func<Task> work) => App.Current.Scheduler.Track(Task.Run(work));

    private static Task<T> InBackground<T>(Func<Task<T>> work) => App.Current.Scheduler.Track(Task.Run(work));

    private static async Task<bool> Succeeds(Task step, Action? onFail)
    {
        try
        {
            await step;
            return true;
        }
        catch (BundleException error)
        {
            Log.Warning(error.Message);
            S.LastFailureIsStorage = error.IsStorageFault;
        }
        catch (Exception error)
        {
            Log.Error(error);
            S.LastFailureIsStorage = false;
        }

        onFail?.Invoke();
        return false;
    }

    private sealed class State
    {
        public readonly Dictionary<Bundle, BundleAssets> Loaded = [];
        public readonly Dictionary<Bundle, Task<BundleArchive>> Downloads = [];
        public bool IsCatalogUpdated;
        public bool LastFailureIsStorage;

        public BundleStore Store => field ??= new BundleStore(
            ServerLink.Current.Http,
            AddressOf(ServerLink.Current),
            Path.Combine(App.Current.Platform.DataFolder, "bundles"),
            App.Current.Platform.Time);

        private static async Task<Uri> AddressOf(ServerLink link)
        {
            await link.Resolved.ConfigureAwait(false);
            return new Uri($"{link.Endpoint!.Url.TrimEnd('/')}/bundles/");
        }
    }
}
