using SkiaSharp;
using Svg.Skia;

namespace Trefoil.Engine;

/// <summary>The content of one picture file. It is decoded when first drawn, or earlier by a worker.</summary>
internal sealed class Artwork
{
    private const int PixelsInBand = 60_000;

    private readonly Lazy<SKPicture?> _picture;
    private bool _failureIsLogged;

    private Artwork(string name, Vector2 size, Func<SKPicture?> decode)
    {
        Name = name;
        Size = size;
        _picture = new Lazy<SKPicture?>(decode);
    }

    public string Name { get; }

    public Vector2 Size { get; }

    public static Artwork FromSvg(string name, Vector2 size, Func<byte[]> read) => new(name, size, () =>
    {
        try
        {
            // The document is let go: the recorded drawing is a fraction of its size.
            using var svg = new SKSvg();
            using var stream = new MemoryStream(read());
            return svg.Load(stream) is { } picture ? Record(size, canvas => canvas.DrawPicture(picture)) : null;
        }
        catch (Exception error)
        {
            Log.Warning(error.Message);
            return null;
        }
    });

    public static Artwork FromImage(string name, SKImage image)
    {
        var size = new Vector2(image.Width, image.Height);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new(name, size, () => Record(size, canvas => canvas.DrawImage(image, 0, 0, sampling)));
    }

    public static Artwork Broken(string name) => new(name, Vector2.One, () => null);

    /// <summary>Decodes now; any thread may call it.</summary>
    public void Warm() => _ = _picture.Value;

    /// <summary>Whether the file decodes. The first time it does not, that is logged.</summary>
    public bool Check()
    {
        if (_picture.Value == null && !_failureIsLogged)
        {
            _failureIsLogged = true;
            Log.Error($"The picture {Name} does not decode.");
        }

        return _picture.Value != null;
    }

    /// <summary>Draws a region, counted from the top left, into new pixels; any thread may call it.</summary>
    public SKBitmap Render(Rect region, int width, int height, float cornerRadius = 0, SKColorFilter? filter = null)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var paint = filter == null ? null : new SKPaint { ColorFilter = filter };
        using var outline = new SKRoundRect(SKRect.Create(width, height), cornerRadius);
        var picture = _picture.Value;

        // A wallpaper takes several frames' time on one core.
        var bands = Math.Clamp(width * height / PixelsInBand, 1, Environment.ProcessorCount);
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, height * band / bands, width, height * (band + 1) / bands));
            canvas.Clear();
            canvas.ClipRoundRect(outline, antialias: cornerRadius > 0);
            canvas.Scale(width / region.Width, height / region.Height);
            canvas.Translate(-region.X, -region.Y);
            if (picture != null)
            {
                canvas.DrawPicture(picture, paint);
            }
        });
        return bitmap;
    }

    private static SKPicture Record(Vector2 size, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        return recorder.EndRecording();
    }
}
