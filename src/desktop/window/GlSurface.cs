/*
 * Gives Skia a canvas on the window's OpenGL framebuffer. RequestFormat comes before the window is
 * made, and the constructor then creates the context and Skia's on top of it. For each picture
 * Begin returns the canvas, rebuilt only when the pixel size changes, and Present shows what was
 * painted.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trefoil.Desktop;

/// <summary>Paints through the window's OpenGL context.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    /// <summary>
    /// Used both to request the window's format and to describe its framebuffer to Skia; the two
    /// must agree.
    /// </summary>
    private const int StencilBits = 8;
    private const long CacheBytes = 32 << 20;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    public GlSurface(SDL_Window* window)
    {
        _window = window;
        _context = Sdl.Check(SDL_GL_CreateContext(window));

        // Where the driver has no vsync, the frame pacer keeps the rate.
        _ = SDL_GL_SetSwapInterval(1);

        // GLX makes up an address for any name, and Skia would call the EGL functions that it seems to have.
        var isGlx = SDL_GetCurrentVideoDriver() == "x11";
        using var gl = GRGlInterface.Create(name =>
            isGlx && name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        // Dispose can't run on an object whose constructor throws, so the context is destroyed
        // here. GameWindow catches the exception and turns to the CPU.
        if (gl == null || GRContext.CreateGl(gl) is not { } skia)
        {
            SDL_GL_DestroyContext(_context);
            throw new SdlException(nameof(GRContext.CreateGl), "this OpenGL is too old");
        }

        _skia = skia;
        _skia.SetResourceCacheLimit(CacheBytes);
    }

    /// <summary>Must run before the window is made.</summary>
    public static void RequestFormat() => Sdl.Check(SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits));

    public SKCanvas Begin()
    {
        int width, height;
        Sdl.Check(SDL_GetWindowSizeInPixels(_window, &width, &height));
        // While the size holds, the same canvas comes back, and RetainedSurface relies on that to
        // keep its picture.
        if (_surface == null || _target!.Width != width || _target.Height != height)
        {
            ReleaseTarget();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        // Skia batches its drawing, so it must reach OpenGL before the swap.
        _skia.Flush();
        Sdl.Check(SDL_GL_SwapWindow(_window));
    }

    public void Dispose()
    {
        // Skia's objects go first, while the context they live in still exists.
        ReleaseTarget();
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private void ReleaseTarget()
    {
        _surface?.Dispose();
        _target?.Dispose();
    }
}
