using System.Diagnostics;
using GameClient;
using KestPlugin.Data.Json;
using Trefoil.Desktop;
using Trefoil.Support;
using UI;

namespace Trefoil.Tools.Display;

/// <summary>
/// The real executable on a display, played by real clicks. A twin of it runs in the harness and is given the same
/// clicks: the twin knows where things are, and nothing is clicked until the window shows there what the twin does.
/// </summary>
internal sealed class RealGame : IDisposable
{
    private const int ColorTolerance = 32;
    private const double LeastLikeness = 0.9;

    private readonly VirtualDisplay _display;
    private readonly string _savePath;
    private readonly Task<string> _log;

    public RealGame(VirtualDisplay display, string executable, string folder, bool software)
    {
        _display = display;
        _savePath = Path.Combine(folder, SaveFile.Name);
        Twin = new GameHarness(new GameOptions
        {
            Save = File.Exists(_savePath) ? File.ReadAllText(_savePath) : null,
            Host = new DesktopHost(),
            Now = DateTimeOffset.Now,
            Zone = TimeZoneInfo.Local,
        });
        Twin.Wait(1);
        Process = display.Start(executable, Arguments(folder, software));
        _log = Process.StandardError.ReadToEndAsync();
    }

    public GameHarness Twin { get; }

    public Process Process { get; }

    public JObject Save => File.Exists(_savePath) ? JObject.OptParse(File.ReadAllText(_savePath)) : [];

    public int HighestLevel => Save.Get("ModLevel.UnlockMaxLevel").OptInt(1);

    public static string[] Arguments(string folder, bool software) =>
        [
            "--data-dir", folder, "--lang", "en", "--size", $"{VirtualDisplay.Width}x{VirtualDisplay.Height}",
            .. software ? ["--software"] : (string[])[],
        ];

    /// <summary>Waits until the window shows this node as the twin does.</summary>
    public void See(string path) => See(Twin.Find(path));

    /// <summary>Clicks, and gives what that sets off the time to settle.</summary>
    public void Click(string path, double settle = 1) => Click(Twin.Find(path), settle);

    /// <summary>Plays from a new player's first screen to the win dialog of level 1.</summary>
    public void WinFirstLevel()
    {
        Click("DailySignDialog/Claim", settle: 3);
        if (Twin.Sees<DailySignDialog>())
        {
            Click("DailySignDialog/Close");
        }

        Click("MainBoard/Play", settle: 9);
        Click("GuideDialog/Continue");

        // The two deals differ. With three kinds the store cannot fill up, so taking the tiles from the top wins either.
        foreach (var tile in Client.Ins.Level.listBlockData.OrderByDescending(tile => tile.Floor).ToArray())
        {
            ClickAt(ScreenBot.ViewOf(tile).Box.ScreenRect.Center, settle: 0.7);
        }

        Patience.Until(() => HighestLevel == 2, "the win to be saved");
        Wait(2.5);
    }

    /// <summary>Waits for the process to end, and fails unless it ended well, with no warning or error in its log.</summary>
    public void AwaitCleanExit()
    {
        Patience.Until(() => Process.HasExited, "the game to end");
        if (Process.ExitCode != 0
            || _log.Result.Split('\n').Any(line => line.StartsWith("error:") || line.StartsWith("warning:")))
        {
            throw new HarnessException($"The game ended with code {Process.ExitCode} and this log:\n{_log.Result}");
        }
    }

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Twin.Dispose();
    }

    private void Click(Node node, double settle)
    {
        See(node);
        ClickAt(Twin.SpotOn(node) ?? throw new HarnessException($"{node} is covered."), settle);
    }

    private void ClickAt(Vector2 spot, double settle)
    {
        _display.Click(spot);
        Twin.ClickAt(spot);
        Wait(settle);
    }

    private void Wait(double seconds)
    {
        Twin.Wait(seconds);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    private void See(Node node)
    {
        using var picture = Twin.Screenshot();
        var area = node.Box.ScreenRect.Intersect(new Rect(0, 0, picture.Width, picture.Height));
        Vector2[] points = [.. Enumerable.Range(0, 400).Select(i => area.At(new Vector2(i % 20 + 0.5f, i / 20 + 0.5f) / 20))];
        Patience.Until(
            () => Process.HasExited || points.Count(IsAlike) >= LeastLikeness * points.Length, $"the window to show {node}");
        if (Process.HasExited)
        {
            throw new HarnessException($"The game ended unasked, with code {Process.ExitCode} and this log:\n{_log.Result}");
        }

        bool IsAlike(Vector2 point)
        {
            var (real, twin) = (_display.PixelAt(point), picture.GetPixel((int)point.X, picture.Height - 1 - (int)point.Y));
            return Math.Abs(real.Red - twin.Red) + Math.Abs(real.Green - twin.Green) + Math.Abs(real.Blue - twin.Blue)
                < ColorTolerance;
        }
    }
}
