/*
 * Serves one configurable house ad, its painted poster and a landing page, and keeps track of
 * which ad ids have had their reward claimed. A fetch reports the current ad with a rewarded flag,
 * and a reward request records the claim that later fetches show. Claims last as long as the
 * instance.
 */
using System.Globalization;
using KestPlugin.Data.Json;
using SkiaSharp;
using Svg.Skia;

namespace Trefoil.Support;

/// <summary>The house-ad service: offers one ad with its picture, and confirms each ad's reward once.</summary>
public sealed class FakeHouseAds
{
    public const string FetchRoute = "/api/Adv/get_adv";
    public const string RewardRoute = "/api/Adv/get_adv_reward";
    public const string PictureRoute = "/house-ad/poster.jpg";

    /// <summary>
    /// Painted at the first picture request and then shared by all instances, since the drawing
    /// doesn't depend on any of their settings.
    /// </summary>
    private static readonly Lazy<byte[]> Poster = new(PaintPoster);

    private readonly HashSet<int> _claimed = [];

    public FakeHouseAds(LoopbackServer server)
    {
        const string PageRoute = "/house-ad/more.html";
        Link = server.Url + PageRoute;
        PictureUrl = server.Url + PictureRoute;
        server.Map(FetchRoute, _ => Success(CurrentAd()));
        server.Map(RewardRoute, request => Success(new JObject { ["reward"] = Claim(request.Form["adv_id"]) }));
        server.Map(PictureRoute, _ => new ServiceReply(Poster.Value, "image/jpeg"));
        server.Map(PageRoute, _ => ServiceReply.StandInPage("More from the garden"));
    }

    public int Id { get; set; } = 7;

    /// <summary>1 for an app to install, 2 for a page to view.</summary>
    public int Type { get; set; } = 1;

    public string Link { get; }

    public string PictureUrl { get; set; }

    private static ServiceReply Success(JObject data) =>
        ServiceReply.Json(new JObject { ["code"] = 1, ["msg"] = "OK", ["data"] = data });

    private static byte[] PaintPoster()
    {
        using var surface = SKSurface.Create(new SKImageInfo(720, 480));
        // The top of -90 moves the wallpaper up, so its first 90 pixels fall outside the 720 by
        // 480 surface.
        Draw("Wallpapers/Scene_3", SKRect.Create(0, -90, 720, 750));
        Draw("UI/Art/Logo", SKRect.Create(145, 165, 430, 150));
        using var image = surface.Snapshot();
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, 90);
        return jpeg.ToArray();

        void Draw(string asset, SKRect area)
        {
            using var svg = new SKSvg();
            var picture = svg.Load(Repository.PathOf($"assets/{asset}.svg"))!;
            // Width alone sets the scale, which keeps the proportions; the area's height has no
            // effect on the drawing.
            var scale = area.Width / picture.CullRect.Width;
            surface.Canvas.DrawPicture(picture, SKMatrix.CreateScaleTranslation(scale, scale, area.Left, area.Top));
        }
    }

    /// <summary>
    /// Add returns true only for an id not yet in the set: the first claim of "7" gives true, a
    /// second gives false. The id must be a whole number, or parsing throws.
    /// </summary>
    private bool Claim(string id) => _claimed.Add(int.Parse(id, CultureInfo.InvariantCulture));

    private JObject CurrentAd() =>
        new() { ["id"] = Id, ["type"] = Type, ["url"] = Link, ["img"] = PictureUrl, ["rewarded"] = _claimed.Contains(Id) };
}
