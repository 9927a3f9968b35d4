/*
 * Wraps the pixels that SDL holds for the window in a Skia surface, so painting needs no copy of
 * its own. Begin asks SDL for them each time and renews the wrapper when they have changed;
 * Present has SDL show them.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trefoil.Desktop;

/// <summary>Paints on the CPU, straight into the window's own pixels.</summary>
internal sealed unsafe class SoftwareSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? _surface;
    private (nint Pixels, int Width, int Height) _source;

    public SKCanvas Begin()
    {
        var pixels = Sdl.Check(SDL_GetWindowSurface(window));
        // A resize can bring other memory, and the old wrapper would paint into pixels no longer
        // valid.
        if (_surface == null || _source != (pixels->pixels, pixels->w, pixels->h))
        {
            _surface?.Dispose();
            _source = (pixels->pixels, pixels->w, pixels->h);
            var info = new SKImageInfo(pixels->w, pixels->h, ColorType(pixels->format), SKAlphaType.Premul);
            _surface = SKSurface.Create(info, pixels->pixels, pixels->pitch);
        }

        return _surface.Canvas;
    }

    // This fails when the window has been resized since Begin; the resize brings a new picture anyway.
    public void Present() => _ = SDL_UpdateWindowSurface(window);

    public void Dispose() => _surface?.Dispose();

    /// <summary>
    /// SDL names a packed format from its high bits down, Skia by bytes in memory: on a
    /// little-endian machine ARGB lies as B, G, R, A, hence Bgra8888.
    /// </summary>
    private static SKColorType ColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new SdlException(nameof(SDL_GetWindowSurface), $"the display's pixel format {format} is not supported"),
    };
}
