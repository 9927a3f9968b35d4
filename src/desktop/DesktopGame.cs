using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Trefoil.Desktop;

/// <summary>The game in its window: pumps events into the engine, steps it, and paints what has changed.</summary>
public sealed unsafe class DesktopGame : IDisposable
{
    private readonly GameWindow _window;
    private readonly DesktopDevice _device;
    private readonly InputTranslator _input;
    private readonly Painter _painter = new();
    private readonly RetainedSurface _surface;
    private readonly Task<SKBitmap> _icon;
    private SoundDevice? _sound;
    private int? _paintedVersion;

    /// <exception cref="UserFolderException">The user folder cannot be used.</exception>
    public DesktopGame(GameWindow window, CommandLineOptions options)
    {
        _window = window;
        _surface = new RetainedSurface(window.Surface);
        _device = new DesktopDevice(window, options.Language)
        {
            ServicesAreLocal = options.Game.Services is { } address && new Uri(address).IsLoopback,
        };
        var (width, height) = window.PixelSize;
        Runtime = new Runtime(Launch.Setup(options, _device), width, height);
        _input = new InputTranslator(Runtime);
        Scenes.Load(options.Scene);
        _icon = Task.Run(Launch.Icon);
        window.Show();
    }

    public Runtime Runtime { get; }

    /// <summary>Plays until the window is closed or a signal asks the program to end, then lets the game save.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInstead);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInstead);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInstead);
        var pacer = new FramePacer();
        try
        {
            while (!_device.QuitIsWanted)
            {
                Step();
                Paint();
                var (wanted, most) = (_device.TargetFrameRate, _window.RefreshRate);
                pacer.WaitForNextFrame(wanted > 0 ? Math.Min(wanted, most) : most);
            }
        }
        finally
        {
            Runtime.Quit();
        }
    }

    /// <summary>Takes the platform's events and runs one frame. While the window is minimised it sleeps here.</summary>
    public void Step()
    {
        SDL_Event sdl;
        while (Runtime.IsPaused && !_device.QuitIsWanted ? SDL_WaitEvent(&sdl) : SDL_PollEvent(&sdl))
        {
            Handle(sdl);
        }

        Runtime.Step();
    }

    /// <summary>Shows the last frame, unless the window shows it already; tells whether it painted.</summary>
    public bool Paint()
    {
        if (Runtime.IsPaused || (_paintedVersion == Runtime.DrawList.Version && !_painter.HasNewThumbnail))
        {
            return false;
        }

        _paintedVersion = Runtime.DrawList.Version;
        _painter.Paint(Runtime.DrawList, _surface.Begin());
        _surface.Present();
        _sound ??= OpenSlowDevices();
        return true;
    }

    public void Dispose()
    {
        _sound?.Dispose();
        Runtime.Dispose();
        _painter.Dispose();
        _surface.Dispose();
    }

    /// <summary>What the first picture does not need waits until that is on the screen.</summary>
    private SoundDevice OpenSlowDevices()
    {
        using var icon = _icon.Result;
        _window.SetIcon(icon);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            Log.Info($"There are no game pads: {SDL_GetError()}");
        }

        return new SoundDevice(Runtime.Mixer);
    }

    private void PaintAnew()
    {
        _paintedVersion = null;
        _painter.Forget();
    }

    private void QuitInstead(PosixSignalContext signal)
    {
        signal.Cancel = true;
        _device.Quit();
    }

    private void Handle(in SDL_Event sdl)
    {
        switch (sdl.Type)
        {
            case SDL_EVENT_QUIT when !_device.QuitIsWanted:
                _device.Quit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                Runtime.SetPaused(sdl.Type == SDL_EVENT_WINDOW_MINIMIZED);
                _sound?.SetPaused(Runtime.IsPaused);
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Runtime.Resize(sdl.window.data1, sdl.window.data2);
                PaintAnew();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                PaintAnew();
                break;
            default:
                _input.Translate(sdl, _window.Density);
                break;
        }
    }
}
