using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Trefoil.Desktop;

/// <summary>The program's one window, and SDL's life with it. It paints on OpenGL where that works, else on the CPU.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Trefoil";
    private const float Portrait = 9 / 16f;
    private const float DisplayShare = 0.88f;
    private const float UsualRefreshRate = 60;
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    /// <exception cref="SdlException">There is no display.</exception>
    public GameWindow((int Width, int Height)? size, bool software)
    {
        SDL_SetAppMetadata(Title, null, "trefoil");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself SDL would end at a driver that shows nothing, and the game would run unseen.
            var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "wayland,x11" : "x11,kmsdrm");

            // Through XInput2 a quick click arrives twice under a window manager that grabs clicks and passes them on.
            SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        }

        Sdl.Check(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO));
        var (width, height) = size ?? FitDisplay();
        Surface = (software ? null : TryOpenGl(width, height)) ?? OpenSoftware(width, height);
    }

    public IWindowSurface Surface { get; }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            Sdl.Check(SDL_GetWindowSizeInPixels(Handle, &width, &height));
            return (width, height);
        }
    }

    internal SDL_Window* Handle { get; private set; }

    /// <summary>Pixels to one of the units in which SDL reports the pointer.</summary>
    internal float Density => SDL_GetWindowPixelDensity(Handle);

    internal float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode != null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    /// <summary>The window opens hidden, so that a start that fails does not flash it.</summary>
    public void Show() => Sdl.Check(SDL_ShowWindow(Handle));

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    /// <summary>Some desktops take the icon from elsewhere and refuse this one, which does no harm.</summary>
    internal void SetIcon(SKBitmap icon)
    {
        using var straight = new SKBitmap(new SKImageInfo(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var pixels = icon.PeekPixels();
        pixels.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        var surface = Sdl.Check(SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, straight.GetPixels(), straight.RowBytes));
        _ = SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
    }

    private static (int Width, int Height) FitDisplay()
    {
        SDL_Rect usable;
        Sdl.Check(SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable));
        var height = Math.Min(usable.h * DisplayShare, usable.w / Portrait);
        return ((int)(height * Portrait), (int)height);
    }

    private void Open(int width, int height, SDL_WindowFlags flags) =>
        Handle = Sdl.Check(SDL_CreateWindow(Title, width, height, flags | Flags));

    private IWindowSurface? TryOpenGl(int width, int height)
    {
        try
        {
            GlSurface.RequestFormat();
            Open(width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            return new GlSurface(Handle);
        }
        catch (SdlException error)
        {
            Log.Warning($"OpenGL is not available ({error.Error}); drawing on the CPU.");
            SDL_DestroyWindow(Handle);
            return null;
        }
    }

    private SoftwareSurface OpenSoftware(int width, int height)
    {
        // X11 and Windows have pixels of their own to hand out; elsewhere SDL must stand in for them with its renderer.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }

        Open(width, height, 0);
        return new SoftwareSurface(Handle);
    }
}
