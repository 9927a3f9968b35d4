using SkiaSharp;

namespace Trefoil.Desktop;

/// <summary>The pixels of a window, as something that Skia can paint.</summary>
public interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for the next picture, at the window's present size.</summary>
    SKCanvas Begin();

    void Present();
}
