using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>
/// One large picture that small ones are packed into, row by row. Changing the texture is what costs on OpenGL, and a
/// board of tiles that all come from one sheet is drawn in one go.
/// </summary>
internal sealed class PictureSheet(int side, GRRecordingContext? gpu) : IDisposable
{
    /// <summary>Clear pixels between neighbours, so that smoothing never takes in the picture next door.</summary>
    private const int Gap = 2;

    private readonly SKSurface _surface = gpu == null
        ? SKSurface.Create(new SKImageInfo(side, side))
        : SKSurface.Create(gpu, false, new SKImageInfo(side, side));

    private SKImage? _image;
    private (int X, int Y, int RowHeight) _next = (Gap, Gap, 0);

    public int Side => side;

    public SKImage Image => _image ??= _surface.Snapshot();

    public bool Takes(in RasterKey key) => key is { MayShare: true, IsThumbnail: false } && Math.Max(key.Width, key.Height) <= side / 7;

    /// <summary>Whether pictures of these sizes would all find room, added in this order.</summary>
    public bool HasRoomFor(IEnumerable<RasterKey> keys)
    {
        var next = _next;
        return keys.All(key => Reserve(ref next, key.Width, key.Height) != null);
    }

    /// <summary>Copies a picture in and tells where it lies; null when there is no room.</summary>
    public SKRect? Add(SKImage picture)
    {
        if (Reserve(ref _next, picture.Width, picture.Height) is not { } place)
        {
            return null;
        }

        Edit().DrawImage(picture, place.Left, place.Top, SKSamplingOptions.Default);
        return place;
    }

    public void Clear()
    {
        Edit().Clear();
        _next = (Gap, Gap, 0);
    }

    public void Dispose()
    {
        _image?.Dispose();
        _surface.Dispose();
    }

    // While a snapshot lives, drawing on the surface would first copy all of it.
    private SKCanvas Edit()
    {
        _image?.Dispose();
        _image = null;
        return _surface.Canvas;
    }

    private SKRect? Reserve(ref (int X, int Y, int RowHeight) next, int width, int height)
    {
        var (x, y, rowHeight) = next.X + width + Gap > side ? (Gap, next.Y + next.RowHeight + Gap, 0) : next;
        if (y + height + Gap > side)
        {
            return null;
        }

        next = (x + width + Gap, y, Math.Max(rowHeight, height));
        return SKRect.Create(x, y, width, height);
    }
}
