using SkiaSharp;

namespace Trefoil.Desktop;

/// <summary>
/// A window's surface whose canvas keeps its pixels from one picture to the next. OpenGL forgets them at each swap, so
/// there the picture is kept in a texture and copied over.
/// </summary>
internal sealed class RetainedSurface(IWindowSurface window) : IWindowSurface
{
    private readonly SKPaint _copy = new() { BlendMode = SKBlendMode.Src };
    private SKCanvas? _target;
    private SKSurface? _kept;

    public SKCanvas Begin()
    {
        var target = window.Begin();
        if (target != _target)
        {
            _target = target;
            _kept?.Dispose();
            var size = target.DeviceClipBounds;
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888);
            _kept = target.Context is { } gpu ? SKSurface.Create(gpu, false, info) : null;
        }

        return _kept?.Canvas ?? target;
    }

    public void Present()
    {
        _kept?.Draw(_target!, 0, 0, _copy);
        window.Present();
    }

    public void Dispose()
    {
        _kept?.Dispose();
        _copy.Dispose();
    }
}
