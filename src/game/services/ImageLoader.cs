namespace Vantolo.Game;

/// <summary>
/// Turns image URLs into textures, through a cache in memory and one on disk. Every request is called back exactly once,
/// and requests for a URL that is still loading share its one download.
/// </summary>
public static class ImageLoader
{
    private const string CacheFolder = "ImageData";
    private const int MaxFileNameLength = 200;

    public delegate void LoadEndCallback(bool isSuccess, Texture? resultImage);

    private static State S => App.State<State>();

    /// <param name="saveImage">Keeps a downloaded image on disk for later runs.</param>
    /// <param name="progressEvent">Told 0 to 1 each frame, if this request is the one that starts the load.</param>
    public static void LoadImage(
        string? path, bool saveImage, LoadEndCallback? callback = null, Action<float>? progressEvent = null)
    {
        var url = path ?? "";
        if (S.loadedSpriteList.TryGetValue(url, out var texture))
        {
            callback?.Invoke(true, texture);
            return;
        }

        progressEvent?.Invoke(0f);
        S.callbackList[url] = S.callbackList.GetValueOrDefault(url) + callback;
        if (S.loadingList.Add(url))
            Job.Run(() => ImageCachingOrDownload(url, progressEvent, saveImage));
    }

    private static async Task ImageCachingOrDownload(string url, Action<float>? progressEvent, bool saveImage)
    {
        Texture? texture = null;
        try
        {
            var address = Device.ParseWebUrl(url) ?? throw new InvalidDataException("It is not a web address.");
            var cacheFile = CacheFileOf(address);
            if (File.Exists(cacheFile))
                texture = await Follow(Task.Run(() => ReadCached(cacheFile)), () => 0f, progressEvent);
            texture ??= await DownloadImage(address, progressEvent, saveImage ? cacheFile : null);
            texture.Name = FileNameOf(address);
            Log.Guard(() => progressEvent?.Invoke(1f));
        }
        catch (Exception error)
        {
            if (url.Length > 0)
                Log.Warning($"The image {url} cannot be loaded: {error.Message}");
        }

        LoadComplete(url, texture);
    }

    private static async Task<Texture> DownloadImage(Uri address, Action<float>? progressEvent, string? saveAs)
    {
        var download = new ImageDownload(ServerLink.Current.Http, App.Current.Platform.Time);
        var closing = App.Current.Closing;
        var work = Task.Run(() => download.RunAsync(address, closing));
        var (bytes, texture) = await Follow(work, () => download.Progress, progressEvent);
        if (saveAs is not null && !File.Exists(saveAs))
            Job.Run(() => Save(saveAs, bytes));
        return texture;
    }

    /// <summary>Ends the load before anyone is told, so that a callback can ask again.</summary>
    private static void LoadComplete(string url, Texture? texture)
    {
        if (texture is not null)
            S.loadedSpriteList.TryAdd(url, texture);
        S.loadingList.Remove(url);
        S.callbackList.Remove(url, out var callbacks);
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            Log.Guard(() => callback(texture is not null, texture));
    }

    private static async Task<T> Follow<T>(Task<T> work, Func<float> progress, Action<float>? progressEvent)
    {
        _ = App.Current.Scheduler.Track(work);
        void Report() => progressEvent?.Invoke(progress());
        var report = Report;
        do
        {
            await Wait.NextFrame();
            Log.Guard(report);
        }
        while (!work.IsCompleted);
        return await work;
    }

    /// <summary>None when the file is no use; one that is no picture is deleted, to make room for a new download.</summary>
    private static async Task<Texture?> ReadCached(string file)
    {
        try
        {
            var texture = ImageTexture.Decode(await FileAsync.ReadAllBytes(file));
            if (texture is null)
                File.Delete(file);
            return texture;
        }
        catch (Exception error) when (DataFile.IsFileError(error))
        {
            return null;
        }
    }

    private static async Task Save(string file, byte[] bytes)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            await App.Current.Scheduler.Track(Task.Run(() => FileAsync.WriteAllBytes(file, bytes)));
        }
        catch (Exception error) when (DataFile.IsFileError(error))
        {
            Log.Warning($"The image {file} cannot be kept: {error.Message}");
        }
    }

    /// <summary>The last segment of the path, still escaped and without its extension; empty when it has none.</summary>
    private static string FileNameOf(Uri address)
    {
        var segment = address.AbsolutePath[(address.AbsolutePath.LastIndexOf('/') + 1)..];
        return segment[..Math.Max(0, segment.LastIndexOf('.'))];
    }

    /// <summary>None when the address yields no plain file name; such an image is simply not kept on disk.</summary>
    private static string? CacheFileOf(Uri address)
    {
        var name = FileNameOf(address);
        var isPlain = name.Trim('.').Length > 0 && name.Length <= MaxFileNameLength
            && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
        return isPlain ? Path.Combine(Device.DataFolder, CacheFolder, name) : null;
    }

    private sealed class State : IDisposable
    {
        public readonly HashSet<string> loadingList = [];
        public readonly Dictionary<string, Texture> loadedSpriteList = [];
        public readonly Dictionary<string, LoadEndCallback?> callbackList = [];

        public void Dispose()
        {
            foreach (var texture in loadedSpriteList.Values)
                texture.Dispose();
        }
    }
}
