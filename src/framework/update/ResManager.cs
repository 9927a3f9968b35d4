namespace KestPlugin.Update;

/// <summary>
/// Serves downloaded patch files before the packaged assets. A download that is damaged is logged and the packaged asset is
/// served in its place, so that the game starts and the update check can repair it.
/// </summary>
public sealed class ResManager : AutoSingleton<ResManager>
{
    public const string DOWNLOAD_DIR_NAME = "/Update/";

    /// <summary>What each "/" of a resource path becomes in the name of its bundle.</summary>
    public const string DIR_SPLIT = "_!_";

    private readonly Dictionary<string, object> CachedObjects = [];
    private readonly HashSet<string> CachedSceneBundles = [];
    private readonly PendingLoads<object?> AsyncLoadingQueue = new();
    private readonly PendingLoads<bool> AsyncLoadingSceneQueue = new();

    public static ResManager Ins => GetOrCreate("ResManager(AUTO)");

    public static string FullDownloadDir => UserFolder.Path + DOWNLOAD_DIR_NAME;

    /// <summary>The files of the download folder by name, as of the last <see cref="ReadDownloadDir"/>.</summary>
    public IReadOnlyDictionary<string, FileInfo> DownloadedFiles { get; private set; } = new Dictionary<string, FileInfo>();

    /// <summary>Re-reads the download folder and empties the caches. Loads in flight are answered from the new files.</summary>
    public void ReadDownloadDir()
    {
        CachedObjects.Clear();
        WithdrawScenes();
        DownloadedFiles = ListDownloads().ToDictionary(file => file.Name);
    }

    public FileInfo? ReqFile(string path) => DownloadedFiles.GetValueOrDefault(path);

    public object? Load(string path, Type type)
    {
        if (CachedObjects.TryGetValue(path, out var cached))
        {
            return cached;
        }

        return LoadDownloaded(PatchName.OfResource(path), path[(path.LastIndexOf('/') + 1)..], type) is { } downloaded
            ? CachedObjects[path] = downloaded
            : Assets.Packaged.Load(path, type);
    }

    public void LoadAsync(string path, Type type, Action<object?>? onDone)
    {
        if (CachedObjects.TryGetValue(path, out var cached))
        {
            onDone?.Invoke(cached);
        }
        else
        {
            AsyncLoadingQueue.Request(this, path, () => Load(path, type), onDone);
        }
    }

    /// <summary>The address that a read of a file of the read-only data folder opens.</summary>
    public string GetUpdatedStreamingAssetPath(string path) =>
        ReqFile(PatchName.OfStreamingAsset(path)) is { } file ? $"file://{file.FullName}" : PackagedUrlOf(path);

    public WebCall LoadStreamingAsset(string path)
    {
        var read = WebCall.Get(GetUpdatedStreamingAssetPath(path)).Finish();
        return ReadPackagedInstead(read, path)?.Finish() ?? read;
    }

    public void LoadStreamingAssetAsync(string path, Action<WebCall>? onDone) =>
        WebCall.Get(GetUpdatedStreamingAssetPath(path)).Then(read =>
        {
            if (ReadPackagedInstead(read, path) is { } packaged)
            {
                packaged.Then(done => onDone?.Invoke(done));
            }
            else
            {
                onDone?.Invoke(read);
            }
        });

    public bool ReqScene(string path)
    {
        if (!CachedSceneBundles.Contains(path) && LoadDownloaded(path, path, typeof(Template)) is Template scene)
        {
            CachedSceneBundles.Add(path);
            Scenes.Offer(path, scene);
        }

        return Scenes.CanLoad(path);
    }

    public void ReqSceneAsync(string path, Action<bool>? onDone)
    {
        if (CachedSceneBundles.Contains(path) || ReqFile(path) is null)
        {
            onDone?.Invoke(Scenes.CanLoad(path));
        }
        else
        {
            AsyncLoadingSceneQueue.Request(this, path, () => ReqScene(path), onDone);
        }
    }

    public bool SaveAsset(string dir, string url, WebCall www) => WebAssetCache.Save(dir, url, www);

    public bool RemoveAsset(string dir, string url) => WebAssetCache.Remove(dir, url);

    public WebCall LoadAsset(string dir, string url) => WebAssetCache.Fetch(dir, url).Finish();

    public void LoadAssetAsync(string dir, string url, Action<WebCall>? onDone) =>
        WebAssetCache.Fetch(dir, url).Then(call => onDone?.Invoke(call));

    protected override void OnWake()
    {
        base.OnWake();
        ReadDownloadDir();
        Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private static FileInfo[] ListDownloads()
    {
        try
        {
            return Directory.CreateDirectory(FullDownloadDir).GetFiles();
        }
        catch (Exception error) when (error.IsFileError())
        {
            Log.Error($"The download folder cannot be read: {error.Message}");
            return [];
        }
    }

    /// <summary>A read-only data folder that lies inside a package is an address already; any other is a local folder.</summary>
    private static string PackagedUrlOf(string path) =>
        $"{Assets.Packaged.Root}/{path}" is var joined && joined.Contains("://", StringComparison.Ordinal)
            ? joined
            : $"file://{joined}";

    private static WebCall? ReadPackagedInstead(WebCall read, string path)
    {
        if (read.Error is null || read.Url == PackagedUrlOf(path))
        {
            return null;
        }

        LogDamage(PatchName.OfStreamingAsset(path), read.Error);
        return WebCall.Get(PackagedUrlOf(path));
    }

    private static void LogDamage(string patchName, string problem) =>
        Log.Error($"The download \"{patchName}\" is damaged, so the packaged asset is used: {problem}");

    private object? LoadDownloaded(string patchName, string assetName, Type type)
    {
        if (ReqFile(patchName) is not { } file)
        {
            return null;
        }

        try
        {
            var bundle = Bundle.Open(File.ReadAllBytes(file.FullName)) ?? throw new AssetException("It is not a bundle.");
            return bundle.Load(assetName, type) ?? throw new AssetException($"It holds no {type.Name} \"{assetName}\".");
        }
        catch (Exception error) when (error.IsFileError() || error is AssetException)
        {
            LogDamage(patchName, error.Message);
            return null;
        }
    }

    private void OnSceneLoaded(string scene)
    {
        WithdrawScenes();
        StartRoutine(ForgetObjectsNextFrame());
    }

    private IEnumerator<Wait> ForgetObjectsNextFrame()
    {
        yield return Wait.Frame;
        CachedObjects.Clear();
    }

    private void WithdrawScenes()
    {
        foreach (var name in CachedSceneBundles)
        {
            Scenes.Offer(name, null);
        }

        CachedSceneBundles.Clear();
    }
}
