namespace KestPlugin.Update;

/// <summary>Resource loading that honours downloaded patches. What is found nowhere gives null, and nothing is logged.</summary>
public static class UResources
{
    public static object? Load(string path) => Load<object>(path);

    public static object? Load(string path, Type type) => ResManager.Ins.Load(path, type);

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static void LoadAsync(string path, Action<object?>? onDone) => LoadAsync<object>(path, onDone);

    /// <summary>Answers in a later frame, unless the asset is a download that is still cached.</summary>
    public static void LoadAsync(string path, Type type, Action<object?>? onDone) => ResManager.Ins.LoadAsync(path, type, onDone);

    public static void LoadAsync<T>(string path, Action<object?>? onDone) => LoadAsync(path, typeof(T), onDone);

    /// <summary>Reads a file of the read-only data folder, by its path with the extension. It blocks.</summary>
    public static WebCall LoadStreamingAsset(string path) => ResManager.Ins.LoadStreamingAsset(path);

    public static void LoadStreamingAssetAsync(string path, Action<WebCall>? onDone) =>
        ResManager.Ins.LoadStreamingAssetAsync(path, onDone);

    /// <summary>Lets the next scene load use the downloaded scene, if any, and tells whether the scene can be loaded.</summary>
    public static bool ReqScene(string path) => ResManager.Ins.ReqScene(path);

    public static void ReqSceneAsync(string path, Action<bool>? onDone) => ResManager.Ins.ReqSceneAsync(path, onDone);

    /// <summary>The downloaded file of exactly that name.</summary>
    public static FileInfo? ReqFile(string path) => ResManager.Ins.ReqFile(path);

    /// <summary>Keeps a good download in the web-asset cache, in a file whose path begins with <paramref name="dir"/>.</summary>
    public static bool SaveAsset(string dir, string url, WebCall www) => ResManager.Ins.SaveAsset(dir, url, www);

    public static bool RemoveAsset(string dir, string url) => ResManager.Ins.RemoveAsset(dir, url);

    /// <summary>Fetches an http or https address, or its web-asset cache file. It blocks, and saves nothing.</summary>
    public static WebCall LoadAsset(string dir, string url) => ResManager.Ins.LoadAsset(dir, url);

    public static void LoadAssetAsync(string dir, string url, Action<WebCall>? onDone) =>
        ResManager.Ins.LoadAssetAsync(dir, url, onDone);
}
