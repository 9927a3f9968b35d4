using System.Globalization;
using KestPlugin;

namespace Trefoil.Desktop;

/// <summary>The host's own canvas, over all of the game's. Like a phone's ad views it outlives the game's scenes.</summary>
public sealed class HostScreen : Singleton<HostScreen>
{
    public required Node Banner { get; set; }

    /// <summary>The parent of the placed ads, which lie under any card.</summary>
    public required Node Ads { get; set; }

    internal static HostScreen Current => Ins ?? Make("Host/Screen", null).Get<HostScreen>()!;

    /// <summary>Shows a card; <paramref name="onClose"/> learns, once, whether it was seen through or accepted.</summary>
    internal HostCard Open(string card, Action<bool> onClose)
    {
        var opened = Make(card, Node).Get<HostCard>()!;
        opened.OnClose = onClose;
        return opened;
    }

    /// <summary>Puts a box over "left|top|width|height", in fractions of the screen from its top left.</summary>
    internal void PlaceAd(string kind, string rectangle)
    {
        RemoveAd(kind);
        if (rectangle.Split('|').Select(Number).ToArray() is not [{ } left, { } top, { } width, { } height])
        {
            Log.Error($"[Host] \"{rectangle}\" is not the rectangle of an ad.");
            return;
        }

        var ad = Make("Host/PlacedAd", Ads);
        ad.Name = kind;
        ad.Box.AnchorMin = new Vector2(left, 1 - top - height);
        ad.Box.AnchorMax = new Vector2(left + width, 1 - top);

        static float? Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    internal void RemoveAd(string kind) => Ads.Find(kind)?.Destroy();

    protected override void OnWake()
    {
        base.OnWake();
        Node.KeepAcrossScenes();
    }

    private static Node Make(string template, Node? parent) => Assets.Load<Template>(template)!.Instantiate(parent);
}
