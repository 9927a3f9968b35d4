/*
 * Produces the benchmark's rows on windows and processes by measuring on a virtual display. Two
 * child processes first print the figures of the bare window and of the probed game. Launches of
 * both are then timed from outside, and finally one real game is played to read its memory and
 * processor load. Run is an iterator, so a measurement happens when its row is asked for, and the
 * display and folder must not be disposed before the enumeration ends.
 */
using System.Diagnostics;
using SkiaSharp;
using Trefoil.Support;
using Trefoil.Tools.Display;

namespace Trefoil.Tools.Benchmark;

/// <summary>
/// Runs the bare window and the game one after the other on the same display, and sets their figures side by side.
/// </summary>
internal sealed class WindowRace(bool software) : IDisposable
{
    private const int Launches = 5;

    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(5);
    private static readonly string Game = Path.Combine(AppContext.BaseDirectory, "trefoil");

    /// <summary>On the menu's row of buttons, which shows beside the sign-in dialog of a first start.</summary>
    private static readonly Vector2 Watched = new(60, 150);

    private readonly VirtualDisplay _display = new();
    private readonly TempFolder _folder = new();

    public IEnumerable<Row> Run()
    {
        // The bare window's child process reads these files, so they must exist before it starts.
        BareWindow.WritePictures(_folder);
        var bare = Figures.Read(StartChild(BareWindow.Verb));
        var probe = Figures.Read(StartChild(FrameProbe.Verb));
        var frame = bare[Figures.Frame];
        // Takes the opening with the highest time. The row shows its name without the prefix, so
        // "opening ShopDialog" becomes "ShopDialog".
        var (worst, worstTime) = probe.Where(figure => figure.Key.StartsWith(Figures.Opening)).MaxBy(figure => figure.Value);
        yield return new Row(
            "a frame of the largest level, with tiles in flight (median)", "ms", probe[Figures.Frame], frame, 1.5);
        yield return new Row("all of that frame but painting", "ms", probe[Figures.Step], frame, 0.05);
        yield return new Row("allocation in a frame of play without a tap (most)", "bytes", probe[Figures.Allocation], null, 0);
        yield return new Row(
            $"the worst frame of a first opening ({worst[Figures.Opening.Length..]})", "ms", worstTime, frame, 10);
        yield return new Row(
            "launch to the main menu on screen (median)", "ms",
            LaunchTime(StartGame), LaunchTime(() => StartChild(BareWindow.Verb)), 2.5);
        yield return new Row("painting on a still screen", "frames", probe[Figures.StillPaints], null, 0);

        // This folder has not been used before, so the game starts as for a new player, which
        // WinFirstLevel needs. The launches above used folders of their own.
        using var game = new RealGame(_display, Game, _folder.PathOf("played"), software);
        game.WinFirstLevel();
        game.Click("GameWinDialog/Home");
        game.Click("MainBoard/Wallpapers");
        // The peak covers the whole life of the process, so it is read here, before the game goes
        // on to other screens.
        yield return new Row(
            "peak memory after a level and the wallpaper grid", "MB",
            Figures.PeakMegabytes(game.Process), bare[Figures.PeakMemory], 1.6);

        game.Click("MainBoard/Close", settle: 2);
        game.Click("MainBoard/Play", settle: 2);
        game.Click("GameBoard/Pause", settle: 2);
        yield return new Row("processor on a still screen (the pause dialog)", "%", IdleLoad(game.Process), null, 3);

        // The pause dialog is still open, so this load differs from the last one by the minimised
        // window alone.
        _display.Minimise();
        yield return new Row("processor in a minimised window", "%", IdleLoad(game.Process), null, 3);
    }

    public void Dispose()
    {
        _display.Dispose();
        _folder.Dispose();
    }

    private static double IdleLoad(Process process)
    {
        var before = process.TotalProcessorTime;
        Thread.Sleep(IdleTime);
        process.Refresh();
        // Processor time as a share of real time, where 100 is one core kept busy. Over 5 seconds,
        // 0.15 seconds of work give 3 %.
        return 100 * (process.TotalProcessorTime - before) / IdleTime;
    }

    /// <summary>
    /// These three arguments must match the patterns in BenchmarkCommand.RunAsChild. The flag is
    /// written as True or False, which bool.Parse reads there.
    /// </summary>
    private Process StartChild(string verb) => _display.Start(Environment.ProcessPath!, verb, _folder.Path, $"{software}");

    /// <summary>
    /// A new random folder per launch makes each one a first start, with no save to load.
    /// </summary>
    private Process StartGame() => _display.Start(Game, RealGame.Arguments(_folder.PathOf(Path.GetRandomFileName()), software));

    /// <summary>From the start of a process until the display shows more than a blank window.</summary>
    private double LaunchTime(Func<Process> start) => Figures.Median(Enumerable.Range(0, Launches).Select(_ =>
    {
        // A picture left by the previous window would end the wait below at once, so the clock
        // starts only when this spot is black again.
        Patience.Until(() => _display.PixelAt(Watched) == SKColors.Black, "the last window to go");
        var time = Stopwatch.StartNew();
        using var process = start();
        // A blank window has the same colour here as in the corner, so a difference means that
        // something has been drawn.
        Patience.Until(() => _display.PixelAt(Watched) != _display.PixelAt(Vector2.Zero), "the first picture");
        time.Stop();
        process.Kill();
        process.WaitForExit();
        return time.Elapsed.TotalMilliseconds;
    }));
}
