using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>Widths at the four sides of a rectangle.</summary>
internal readonly record struct Edges(float Left, float Top, float Right, float Bottom);

/// <summary>A picture: an SVG drawing, a bitmap, or a view of a region of either.</summary>
public sealed class Sprite
{
    private const long MostPixels = 4096 * 4096;

    internal Sprite(string name, Artwork art, Edges border = default)
    {
        Name = name;
        Art = art;
        Region = new Rect(Vector2.Zero, art.Size);
        NativeSize = art.Size;
        Border = border;
    }

    /// <summary>The last segment of its resource path.</summary>
    public string Name { get; }

    public Vector2 NativeSize { get; internal init; }

    internal Artwork Art { get; }

    /// <summary>The piece of the artwork that this sprite shows, counted from the top left.</summary>
    internal Rect Region { get; init; }

    /// <summary>What nine-slicing leaves unstretched.</summary>
    internal Edges Border { get; }

    internal bool IsSliced => Border != default;

    /// <summary>Reads a PNG, JPEG, GIF or WebP file; null if the bytes are none of these, or absurdly large.</summary>
    internal static Sprite? Decode(byte[] file, string name = "")
    {
        using var image = file.Length > 0 ? SKImage.FromEncodedData(file) : null;
        if (image == null || (long)image.Width * image.Height > MostPixels)
        {
            return null;
        }

        using var bitmap = SKBitmap.FromImage(image);
        return bitmap == null ? null : new Sprite(name, Artwork.FromImage(name, SKImage.FromBitmap(bitmap)));
    }

    /// <summary>
    /// Makes a bitmap from a grid of square cells, each <paramref name="cellSize"/> pixels wide; row 0 is at the top.
    /// </summary>
    public static Sprite FromCells(int columns, int rows, int cellSize, Func<int, int, Color> colorAt)
    {
        using var surface = SKSurface.Create(new SKImageInfo(columns * cellSize, rows * cellSize));
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                paint.Color = colorAt(column, row).ToSkia();
                surface.Canvas.DrawRect(column * cellSize, row * cellSize, cellSize, cellSize, paint);
            }
        }

        return new Sprite("", Artwork.FromImage("", surface.Snapshot()));
    }

    /// <summary>Decodes the picture ahead of its first showing; any thread may call it.</summary>
    public void Warm() => Art.Warm();

    /// <summary>The picture as pixels of the given size, which the caller owns.</summary>
    public SKBitmap ToBitmap(int width, int height) => Art.Render(Region, width, height);

    public override string ToString() => Name;

    /// <summary>
    /// How large the borders are drawn in a box of that size. A capsule, which has borders along one axis only, keeps its
    /// round ends at any thickness; a frame's borders shrink, in steps, when there is no room for them.
    /// </summary>
    internal float BorderScale(Vector2 size)
    {
        var borders = new Vector2(Border.Left + Border.Right, Border.Top + Border.Bottom);
        return borders switch
        {
            { Y: 0 } => size.Y / NativeSize.Y,
            { X: 0 } => size.X / NativeSize.X,
            _ => Math.Clamp(MathF.Floor(Math.Min(size.X / borders.X, size.Y / borders.Y) * 16), 1, 16) / 16,
        };
    }
}
