using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>A rasterised picture: a part of an image that may hold others too.</summary>
internal readonly record struct Raster(SKImage Image, SKRect Source);

/// <summary>
/// Keeps rasterised pictures for reuse. Small ones share a sheet, which starts afresh when it is full; of the large ones,
/// those unused for longest are dropped when they outgrow the budget.
/// </summary>
internal sealed class RasterCache : IDisposable
{
    private const int BytesPerPixel = 4;
    private const int BudgetInScreens = 4;
    private const int LeastScreenPixels = 540 * 960;

    private readonly Dictionary<RasterKey, Entry> _entries = [];
    private readonly HashSet<RasterKey> _missing = [];
    private PictureSheet? _sheet;
    private GRContext? _gpu;
    private long _budget;
    private int _pass;

    /// <summary>The memory that the pictures outside the sheet take.</summary>
    public long Bytes { get; private set; }

    /// <summary>The thumbnail that a worker is rasterising; a later pass takes it in.</summary>
    public Task<(RasterKey Key, SKImage Image)>? Thumbnail { get; private set; }

    /// <summary>Null for a thumbnail that is not ready.</summary>
    public Raster? this[in RasterKey key] =>
        _entries.TryGetValue(key, out var entry) ? new Raster(entry.Image ?? _sheet!.Image, entry.Source) : null;

    /// <summary>Starts a pass on a canvas of that size.</summary>
    public void Begin(Vector2 screenSize, SKCanvas canvas)
    {
        _pass++;
        _gpu = canvas.Context as GRContext;
        var pixels = Math.Max((long)(screenSize.X * screenSize.Y), LeastScreenPixels);
        _budget = pixels * BytesPerPixel * BudgetInScreens;

        var side = screenSize.X > 700 && screenSize.Y > 1240 ? 2048 : 1024;
        if (_sheet?.Side != side)
        {
            _sheet?.Dispose();
            _sheet = new PictureSheet(side, _gpu);
            ClearSheet();
        }
    }

    /// <summary>Takes in the worker's thumbnail if that is ready, and tells which it was.</summary>
    public RasterKey? TakeThumbnail()
    {
        if (Thumbnail is not { IsCompleted: true, Result: var (key, image) })
        {
            return null;
        }

        Thumbnail = null;
        Keep(key, image);
        return key;
    }

    /// <summary>Announces a picture that this pass will paint.</summary>
    public void Want(in RasterKey key)
    {
        if (_entries.TryGetValue(key, out var entry))
        {
            entry.LastPass = _pass;
        }
        else if (key.IsThumbnail)
        {
            Thumbnail ??= RenderOnWorker(key);
        }
        else
        {
            _missing.Add(key);
        }
    }

    /// <summary>Rasterises what was wanted and is missing. What this pass wants is kept even beyond the budget.</summary>
    public void Fill()
    {
        if (_missing.Count > 0)
        {
            RenderMissing();
        }

        if (Bytes > _budget)
        {
            DropOldest();
        }
    }

    public void Dispose()
    {
        _sheet?.Dispose();
        foreach (var entry in _entries.Values)
        {
            entry.Image?.Dispose();
        }
    }

    private static long SizeOf(in RasterKey key) => (long)key.Width * key.Height * BytesPerPixel;

    private static Task<(RasterKey, SKImage)> RenderOnWorker(RasterKey key) => Task.Run(() => (key, key.Render()));

    private RasterKey[] TallestFirst() => [.. _missing.OrderByDescending(key => key.Height)];

    private void RenderMissing()
    {
        if (!_sheet!.HasRoomFor(TallestFirst().Where(key => _sheet.Takes(key))))
        {
            ClearSheet();
        }

        // On all cores, since a page that opens brings many pictures at once.
        var keys = TallestFirst();
        var images = new SKImage[keys.Length];
        _missing.Clear();
        Parallel.For(0, keys.Length, i => images[i] = keys[i].Render());
        foreach (var (key, image) in keys.Zip(images))
        {
            Keep(key, image);
        }
    }

    private void Keep(RasterKey key, SKImage image)
    {
        key.Art.Check();
        var place = _sheet!.Takes(key) ? _sheet.Add(image) : null;

        // Once a picture is a texture, the copy that it was drawn into can go.
        var kept = place != null ? null : _gpu == null ? image : image.ToTextureImage(_gpu) ?? image;
        if (kept != image)
        {
            image.Dispose();
        }

        Bytes += kept == null ? 0 : SizeOf(key);
        _entries[key] = new Entry(kept, place ?? SKRect.Create(key.Width, key.Height)) { LastPass = _pass };
    }

    private void ClearSheet()
    {
        _sheet!.Clear();
        foreach (var (key, entry) in _entries.Where(pair => pair.Value.Image == null).ToArray())
        {
            _entries.Remove(key);
            if (entry.LastPass == _pass)
            {
                _missing.Add(key);
            }
        }
    }

    private void DropOldest()
    {
        var unused = _entries.Where(pair => pair.Value.Image != null && pair.Value.LastPass != _pass);
        foreach (var (key, entry) in unused.OrderBy(pair => pair.Value.LastPass).TakeWhile(_ => Bytes > _budget))
        {
            _entries.Remove(key);
            entry.Image!.Dispose();
            Bytes -= SizeOf(key);
        }
    }

    /// <param name="Image">Null for a picture on the sheet.</param>
    /// <param name="Source">Where the picture lies in its image or on the sheet.</param>
    private sealed record Entry(SKImage? Image, SKRect Source)
    {
        public int LastPass { get; set; }
    }
}
