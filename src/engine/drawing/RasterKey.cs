using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>A region of an artwork at one size in pixels, with its corners and its tint.</summary>
internal readonly record struct RasterKey(Artwork Art, Rect Region, int Width, int Height)
{
    private const int LongestSide = 4096;
    private const int SceneWidth = 2000;

    /// <summary>Whether it may lie beside others in one image, which slicing and texturing a mesh rule out.</summary>
    public bool MayShare { get; private init; }

    /// <summary>A whole scene shown small: as slow to make as a wallpaper, and not worth holding a frame up for.</summary>
    public bool IsThumbnail { get; private init; }

    private float CornerRadius { get; init; }

    private Tint Tint { get; init; }

    public static RasterKey Of(in DrawItem item, Sprite sprite)
    {
        var (region, pixels) = item.Kind switch
        {
            DrawKind.Sliced => (sprite.Region, sprite.NativeSize * item.Density * sprite.BorderScale(item.Area.Size)),
            DrawKind.Mesh => (sprite.Region, Vector2.Max(item.Area.Size * item.Density, sprite.NativeSize)),
            _ => (sprite.Region.Portion(item.Uv with { Y = 1 - item.Uv.Max.Y }), item.Area.Size * item.Density),
        };
        return new RasterKey(sprite.Art, region, Side(pixels.X), Side(pixels.Y))
        {
            MayShare = item.Kind == DrawKind.Sprite,
            IsThumbnail = sprite.Art.Size.X >= SceneWidth && item.Area.Height < SceneWidth / 2,
            CornerRadius = MathF.Round(item.CornerRadius * item.Density),
            Tint = item.IsTintSteady ? new Tint(item.Color, item.Shader) : Tint.None,
        };
    }

    /// <summary>Any thread may call it.</summary>
    public SKImage Render()
    {
        using var filter = Tint.CreateFilter();
        using var bitmap = Art.Render(Region, Width, Height, CornerRadius, filter);
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static int Side(float pixels) => Math.Clamp((int)MathF.Round(pixels), 1, LongestSide);
}
