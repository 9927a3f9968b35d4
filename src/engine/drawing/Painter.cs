using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>Plays a draw list on a canvas: the same code for the GL window, the CPU window and tests.</summary>
public sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKColor Background = new(0x14, 0x48, 0x4F);

    private readonly RasterCache _rasters = new();
    private readonly TintFilters _filters = new();
    private readonly SKPaint _paint = new();
    private readonly TextPainter _text = new();
    private readonly Damage _damage = new();
    private SKCanvas? _lastCanvas;

    /// <summary>The memory that large rasterised pictures take; the small ones share a sheet of a fixed size.</summary>
    public long CachedBytes => _rasters.Bytes;

    /// <summary>Thumbnails are made on a worker and left out until they are ready. One is ready now: paint again.</summary>
    public bool HasNewThumbnail => _rasters.Thumbnail is { IsCompleted: true };

    /// <summary>Paints the list; on the canvas that it painted last, which must have kept its pixels, only what has changed.</summary>
    public void Paint(DrawList list, SKCanvas canvas)
    {
        _damage.Compare(list, startsBlank: canvas != _lastCanvas);
        _lastCanvas = canvas;
        Rasterise(list, canvas);
        foreach (var area in _damage.Areas)
        {
            PaintWithin(area, list, canvas);
        }
    }

    /// <summary>Paints the list, waiting for every thumbnail in it.</summary>
    public void PaintCompletely(DrawList list, SKCanvas canvas)
    {
        for (Paint(list, canvas); _rasters.Thumbnail is { } thumbnail; Paint(list, canvas))
        {
            thumbnail.Wait();
        }
    }

    /// <summary>Tells that the last canvas has lost its pixels.</summary>
    public void Forget() => _lastCanvas = null;

    public void Dispose()
    {
        _rasters.Dispose();
        _filters.Dispose();
        _paint.Dispose();
        _text.Dispose();
    }

    // The scene has y up and Skia has it down, so everything here is mirrored on its way in.
    private static SKRect Mirror(Rect area) => new(area.X, -area.Max.Y, area.Max.X, -area.Y);

    private static SKMatrix Mirror(in Matrix3x2 m, float screenHeight) =>
        new(m.M11, -m.M21, m.M31, -m.M12, m.M22, screenHeight - m.M32, 0, 0, 1);

    private static SKRect Snap(SKRect area) =>
        new(MathF.Round(area.Left), MathF.Round(area.Top), MathF.Round(area.Right), MathF.Round(area.Bottom));

    private static SKRect SnapTo(SKSize? pixels, SKRect area) =>
        pixels is { } size && MathF.Abs(area.Width - size.Width) < 0.75f && MathF.Abs(area.Height - size.Height) < 0.75f
            ? SKRect.Create(MathF.Round(area.Left), MathF.Round(area.Top), size.Width, size.Height)
            : Snap(area);

    private static void ClipTo(SKCanvas canvas, Rect area, float screenHeight)
    {
        canvas.Save();
        canvas.ClipRect(Snap(Mirror(area with { Y = area.Y - screenHeight })));
    }

    private void Rasterise(DrawList list, SKCanvas canvas)
    {
        _rasters.Begin(list.ScreenSize, canvas);
        var arrived = _rasters.TakeThumbnail();
        foreach (ref readonly var item in list.Items)
        {
            if (item.Sprite != null)
            {
                var key = RasterKey.Of(item, item.Sprite);
                _rasters.Want(key);
                if (key == arrived)
                {
                    _damage.Mark(item);
                }
            }
        }

        _rasters.Fill();
    }

    private void PaintWithin(Rect area, DrawList list, SKCanvas canvas)
    {
        var height = list.ScreenSize.Y;
        var clip = area;
        ClipTo(canvas, clip, height);
        canvas.Clear(Background);
        foreach (ref readonly var item in list.Items)
        {
            if (item.Bounds.Intersect(area).IsEmpty)
            {
                continue;
            }

            if (item.Clip.Intersect(area) is var cut && cut != clip)
            {
                canvas.Restore();
                ClipTo(canvas, clip = cut, height);
            }

            PaintItem(canvas, item, Mirror(item.Transform, height));
        }

        canvas.Restore();
    }

    private void PaintItem(SKCanvas canvas, in DrawItem item, in SKMatrix matrix)
    {
        if (item.Text != null)
        {
            canvas.SetMatrix(matrix);
            _text.Paint(canvas, item.Text, Mirror(item.Area), item.Color, item.Shader);
            return;
        }

        var raster = item.Sprite == null ? null : _rasters[RasterKey.Of(item, item.Sprite)];
        if (item.Sprite != null && raster == null)
        {
            return;
        }

        var isUpright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        SetUpPaint(item, isUpright);
        if (item.Mesh != null)
        {
            canvas.SetMatrix(matrix);
            PaintMesh(canvas, item, raster?.Image);
        }
        else if (isUpright)
        {
            // Whole pixels keep art crisp and edges seamless, and let a picture of the right size be copied as it is.
            canvas.ResetMatrix();
            PaintArea(canvas, item, raster, SnapTo(raster?.Source.Size, matrix.MapRect(Mirror(item.Area))), matrix.ScaleY);
        }
        else
        {
            canvas.SetMatrix(matrix);
            PaintArea(canvas, item, raster, Mirror(item.Area), 1);
        }
    }

    private void SetUpPaint(in DrawItem item, bool isUpright)
    {
        var isFill = item.Kind == DrawKind.Fill;
        var isTinted = isFill || (item.IsTintSteady && item.Sprite != null);

        // A sprite's own edges are soft, so only a fill needs smoothing.
        _paint.IsAntialias = isFill && (!isUpright || item.CornerRadius > 0);
        _paint.Color = isFill ? Tint.Shade(item.Color, item.Shader) : Color.White.Faded(item.Color.A).ToSkia();
        _paint.ColorFilter = isTinted ? null : _filters.For(new Tint(item.Color, item.Shader));
    }

    private void PaintArea(SKCanvas canvas, in DrawItem item, Raster? raster, SKRect area, float unit)
    {
        if (raster is not var (image, source))
        {
            canvas.DrawRoundRect(area, item.CornerRadius * unit, item.CornerRadius * unit, _paint);
        }
        else if (item.Kind == DrawKind.Sliced)
        {
            PaintSliced(canvas, item.Sprite!, image, area, item.Sprite!.BorderScale(item.Area.Size) * unit);
        }
        else
        {
            canvas.DrawImage(image, source, area, Smooth, _paint);
        }
    }

    private void PaintSliced(SKCanvas canvas, Sprite sprite, SKImage image, SKRect area, float borderScale)
    {
        var texels = new Vector2(image.Width, image.Height) / sprite.NativeSize;
        var (left, top, right, bottom) = sprite.Border;
        var middle = new SKRectI((int)(left * texels.X), (int)(top * texels.Y), 0, 0);
        middle.Right = Math.Max(image.Width - (int)(right * texels.X), middle.Left + 1);
        middle.Bottom = Math.Max(image.Height - (int)(bottom * texels.Y), middle.Top + 1);

        // Skia draws borders one texel to a unit, so the unit is made a texel.
        var texel = borderScale / texels.Y;
        texel = MathF.Abs(texel - 1) < 0.02f ? 1 : texel;
        canvas.Scale(texel);
        var target = new SKRect(area.Left / texel, area.Top / texel, area.Right / texel, area.Bottom / texel);
        canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, _paint);
    }

    private void PaintMesh(SKCanvas canvas, in DrawItem item, SKImage? image)
    {
        if (item.Mesh!.Vertices is not { } vertices)
        {
            return;
        }

        var tiling = item.Uv.Min == Vector2.Zero ? SKShaderTileMode.Clamp : SKShaderTileMode.Repeat;
        using var texture = image?.ToShader(
            tiling, tiling, Smooth, SKMatrix.CreateScaleTranslation(1f / image.Width, 1f / image.Height, -item.Uv.X, item.Uv.Y));
        _paint.Shader = texture;
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, _paint);
        _paint.Shader = null;
    }
}
