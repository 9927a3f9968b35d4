using System.Diagnostics;
using System.IO.MemoryMappedFiles;
using SkiaSharp;
using Trefoil.Support;

namespace Trefoil.Tools.Display;

/// <summary>
/// An X display of its own, which one undecorated window fills exactly. It needs Xvfb, openbox, xdotool and wmctrl. The
/// screen is read from the server's own memory, so looking at it costs the program under test nothing.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private const string WindowName = "Trefoil";

    // The mouse binding makes the manager grab each click and pass it on, as on a real desktop.
    private const string ManagerSettings = """
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <theme><keepBorder>no</keepBorder><animateIconify>no</animateIconify></theme>
          <mouse>
            <context name="Client"><mousebind button="Left" action="Press"><action name="Focus" /></mousebind></context>
          </mouse>
          <applications>
            <application class="*"><decor>no</decor><position force="yes"><x>0</x><y>0</y></position></application>
          </applications>
        </openbox_config>
        """;

    private readonly TempFolder _folder = new TempFolder().With("openbox.xml", ManagerSettings);
    private readonly Process _server;
    private readonly Process _manager;
    private readonly MemoryMappedFile _screenFile;
    private readonly MemoryMappedViewAccessor _screen;
    private readonly long _firstPixel;
    private readonly string _name = "";

    public VirtualDisplay()
    {
        _server = Start("Xvfb", "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", _folder.Path, "-noreset");
        _name = $":{_server.StandardOutput.ReadLine()}";
        _manager = Start("openbox", "--config-file", _folder.PathOf("openbox.xml"));
        Patience.Until(() => Run("wmctrl", "-m"), "the window manager");

        // The file is an X window dump: a header and a colour table, then the pixels up to its end.
        var file = new FileStream(_folder.PathOf("Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        _firstPixel = file.Length - Width * Height * sizeof(uint);
        _screenFile = MemoryMappedFile.CreateFromFile(
            file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, false);
        _screen = _screenFile.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
    }

    /// <summary>Starts a program on this display, with its output to be read by the caller.</summary>
    public Process Start(string program, params string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        Environment = { ["DISPLAY"] = _name, ["WAYLAND_DISPLAY"] = null },
        WorkingDirectory = _folder.Path,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    })!;

    /// <summary>The colour at a point in the engine's screen pixels.</summary>
    public SKColor PixelAt(Vector2 point) =>
        new SKColor(_screen.ReadUInt32(_firstPixel + (Row(point) * Width + (int)point.X) * sizeof(uint)))
            .WithAlpha(byte.MaxValue);

    /// <summary>Clicks, and then rests the pointer in a corner, where it lights nothing up.</summary>
    public void Click(Vector2 point) =>
        Must("xdotool", "mousemove", $"{(int)point.X}", $"{Row(point)}", "click", "1", "mousemove", "0", "0");

    public void Minimise() => Must("xdotool", "search", "--name", WindowName, "windowminimize", "--sync");

    public void Restore() => Must("wmctrl", "-a", WindowName);

    /// <summary>Asks the window to close, as its close button would.</summary>
    public void CloseWindow() => Must("wmctrl", "-c", WindowName);

    public void Terminate(Process process) => Must("sh", "-c", $"kill -TERM {process.Id}");

    public void Dispose()
    {
        _screen.Dispose();
        _screenFile.Dispose();

        // Killed outright, the server would leave its lock file and socket behind.
        _manager.Kill();
        Terminate(_server);
        _server.WaitForExit();
        _folder.Dispose();
    }

    private static int Row(Vector2 point) => Height - 1 - (int)point.Y;

    private bool Run(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private void Must(string program, params string[] arguments)
    {
        if (!Run(program, arguments))
        {
            throw new HarnessException($"{program} {string.Join(' ', arguments)} failed.");
        }
    }
}
