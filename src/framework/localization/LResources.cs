using KestPlugin.Update;

namespace KestPlugin.Localization;

/// <summary><see cref="UResources"/>, trying the current language's folder before the plain path.</summary>
public static class LResources
{
    public static object? Load(string path) => Load<object>(path);

    public static object? Load(string path, Type type) =>
        UResources.Load(Localization.ConvertAssetPath(path), type) ?? UResources.Load(path, type);

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static void LoadAsync(string path, Action<object?>? onDone) => LoadAsync<object>(path, onDone);

    public static void LoadAsync<T>(string path, Action<object?>? onDone) => LoadAsync(path, typeof(T), onDone);

    public static void LoadAsync(string path, Type type, Action<object?>? onDone) =>
        UResources.LoadAsync(Localization.ConvertAssetPath(path), type, asset =>
        {
            if (asset is null)
            {
                UResources.LoadAsync(path, type, onDone);
            }
            else
            {
                onDone?.Invoke(asset);
            }
        });

    public static WebCall LoadStreamingAsset(string path) =>
        UResources.LoadStreamingAsset(Localization.ConvertAssetPath(path)) is { Error: null } localized
            ? localized
            : UResources.LoadStreamingAsset(path);

    public static void LoadStreamingAssetAsync(string path, Action<WebCall>? onDone) =>
        UResources.LoadStreamingAssetAsync(Localization.ConvertAssetPath(path), localized =>
        {
            if (localized.Error is null)
            {
                onDone?.Invoke(localized);
            }
            else
            {
                UResources.LoadStreamingAssetAsync(path, onDone);
            }
        });

    public static FileInfo? ReqFile(string path) =>
        UResources.ReqFile(Localization.ConvertAssetPath(path)) ?? UResources.ReqFile(path);
}
