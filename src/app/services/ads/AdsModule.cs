using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;

namespace GameClient;

/// <summary>The host's ads. Screens go through the shortcuts of <see cref="Utility"/>, which apply the game's rules.</summary>
public sealed partial class AdsModule : BaseModule
{
    private static NativeModule Native => Client.Ins.Native;

    /// <summary>A box as "left|top|width|height", in fractions of the screen from its top left corner.</summary>
    /// <param name="camera">The camera of the box's canvas; null for a canvas in screen pixels.</param>
    public static string GetCornerInfo(Box rect, Camera? camera)
    {
        var a = ToViewport(new Vector2(0, 1));
        var b = ToViewport(new Vector2(1, 0));
        return FormattableString.Invariant($"{a.X}|{1 - a.Y}|{b.X - a.X}|{a.Y - b.Y}");

        Vector2 ToViewport(Vector2 corner)
        {
            var world = rect.Node.ToWorld(new Vector3(rect.Rect.At(corner), 0));
            var viewport = camera?.PixelRect ?? new Rect(Vector2.Zero, Device.ScreenSize);
            return ((camera?.WorldToScreen(world) ?? world).AsVector2() - viewport.Min) / viewport.Size;
        }
    }

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        cb();
        Native.InitAds();
    }

    public bool IsVideoReady(string placement) => Native.IsVideoAdsReady(placement);

    /// <summary>The finish reply's "Status" is true when the reward is earned.</summary>
    public void ShowVideo(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Native.ShowVideoAds(placement, start, finish);

    public void ShowInter(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Native.ShowInterAds(placement, start, finish);

    public void ShowBanner(string placement) => Native.ShowBannerAds(placement);

    public void HideBanner() => Native.HideBannerAds();

    public void ShowNative(Box? rect, Camera? camera, string placement) =>
        Place(nameof(ShowNative), Native.ShowNativeAds, rect, camera, placement);

    public void HideNative() => Native.HideNativeAds();

    public void ShowFloat(Box? rect, Camera? camera, string placement) =>
        Place(nameof(ShowFloat), Native.ShowFloatAds, rect, camera, placement);

    public void HideFloat() => Native.HideFloatAds();

    public void ShowBox(Box? rect, Camera? camera, string placement) =>
        Place(nameof(ShowBox), Native.ShowBoxAds, rect, camera, placement);

    public void HideBox() => Native.HideBoxAds();

    private static void Place(string operation, Action<string, string> show, Box? rect, Camera? camera, string placement)
    {
        if (rect == null)
        {
            Log.Error($"[AdModule]:{operation} Rect is NULL");
        }
        else
        {
            show(placement, GetCornerInfo(rect, camera));
        }
    }
}
