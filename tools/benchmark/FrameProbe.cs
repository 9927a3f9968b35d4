/*
 * Takes the game on a fixed tour and prints timings for it. Run prepares a save and a window, and
 * Measure then goes from the menu's screens to the largest level and its dialogs. All of it rests
 * on RunFrame, which times one step and paint. RunFor repeats that at the harness's frame rate,
 * and the callers pick the worst or the median of the frames. The order matters, since a screen
 * must be open before its dialogs are, and the opening figures are meant for first openings in
 * this process.
 */
using System.Diagnostics;
using GameClient;
using Trefoil.Desktop;
using Trefoil.Support;
using Trefoil.Tools.Display;
using UI;

namespace Trefoil.Tools.Benchmark;

/// <summary>Runs the game in its real window in this process, where each frame can be timed, and prints the figures.</summary>
internal sealed class FrameProbe(DesktopGame game)
{
    public const string Verb = "frame-probe";

    private const double TapInterval = 0.3;

    private static LevelModule Level => Client.Ins.Level;

    public static void Run(string folder, bool software)
    {
        // The save must be in the folder before the game is made, as the game gets this folder for
        // its data.
        File.WriteAllText(Path.Combine(folder, SaveFile.Name), ScreenBot.VeteranSave());
        Warmup.Start(CommandLineOptions.BootScene);
        using var window = new GameWindow((VirtualDisplay.Width, VirtualDisplay.Height), software);
        using var game = new DesktopGame(window, new CommandLineOptions { DataDir = folder, Language = "en-US", Seed = 1 });
        new FrameProbe(game).Measure();
    }

    private static void CloseDialog() => ModMenu.Ins.Back(true);

    private void Measure()
    {
        RunFor(2);
        CloseDialog();
        OpenMenuScreens();

        var largest = Level.GetLevelDatas().MaxBy(level => level.TotalNum)!.Level;
        Open(nameof(GameBoard), () => ScreenBot.Deal(largest), seconds: 3);
        // No tap falls in these two seconds, and Open has already run the board for three, so the
        // figure leaves out the cost of dealing and opening.
        Figures.Print(Figures.Allocation, RunFor(2).Max(frame => frame.Bytes));
        PlayWithTilesInFlight();

        Open(nameof(GamePauseDialog), GamePauseDialog.Show);
        // Open has run the dialog for a second by now, so its entrance does not count among the
        // paints.
        Figures.Print(Figures.StillPaints, RunFor(2).Count(frame => frame.Painted));
        CloseDialog();
        OpenAndClose(nameof(GuideDialog), () => GuideDialog.Show(GuideType.FirstLevel, isManual: true));
        OpenAndClose(nameof(BuyPropDialog), () => BuyPropDialog.Show(PropType.Magic));
        OpenAndClose(nameof(GameFailedPreDialog), GameFailedPreDialog.Show);
        OpenAndClose(nameof(GameFailedDialog), GameFailedDialog.Show);
        OpenAndClose(nameof(GameWinDialog), GameWinDialog.Show);
    }

    private void OpenMenuScreens()
    {
        var menu = MainBoard.Ins!;
        Open("level grid", menu.BtnOpenSelectLevel);
        menu.BtnCloseSelectLevel();
        Open("wallpaper grid", menu.BtnWallPaper);
        OpenAndClose(nameof(WallpaperDialog), () => WallpaperDialog.Show(Client.Ins.Game.listWallpaperInfos[^1]));
        OpenAndClose(nameof(LuckyTurnDialog), LuckyTurnDialog.Show);
        OpenAndClose(nameof(LuckyTurnUpgradeDialog), LuckyTurnUpgradeDialog.Show);
        OpenAndClose(nameof(AddCoinDialog), AddCoinDialog.Show);
        OpenAndClose(nameof(AddDiamondDialog), AddDiamondDialog.Show);
        OpenAndClose(nameof(ShopDialog), ShopDialog.Show);
        OpenAndClose(nameof(RemoveAdsDialog), RemoveAdsDialog.Show);
        OpenAndClose(nameof(RedeemCodeDialog), RedeemCodeDialog.Show);
        OpenAndClose(nameof(PraiseDialog), PraiseDialog.Show);
    }

    private void PlayWithTilesInFlight()
    {
        var frames = new List<Frame>();
        // A tap needs a count of at most MAX_STORE_NUM - 2, so it brings the store to one short of
        // full at most and the level is not lost halfway through the measurement.
        for (var taps = 0; taps < 18 && Level.listStoreBlockData.Count < LevelModule.MAX_STORE_NUM - 1; taps++)
        {
            var view = new PlayView(Level.dicFloorsBlock.Values.SelectMany(floor => floor), Level.listStoreBlockData);
            // The bot may find no tile worth choosing. Any uncovered tile then does, since the aim
            // is to keep tiles flying, not to win.
            var spot = ScreenBot.ViewOf(GreedyBot.Choose(view) ?? view.Uncovered.First()).Box.ScreenRect.Center;
            game.Runtime.Post(new InputEvent(InputKind.PointerDown, spot));
            // Both events are posted before the next step, so a tap does not depend on how long a
            // frame takes.
            game.Runtime.Post(new InputEvent(InputKind.PointerUp, spot));
            frames.AddRange(RunFor(TapInterval));
        }

        Figures.Print(Figures.Frame, Figures.Median(frames.Select(frame => frame.Total)));
        Figures.Print(Figures.Step, Figures.Median(frames.Select(frame => frame.Step)));
    }

    private void OpenAndClose(string name, Action open)
    {
        Open(name, open);
        CloseDialog();
        // Runs on after closing, so that the frames right after it do not count towards the next
        // opening.
        RunFor(0.3);
    }

    private void Open(string name, Action open, double seconds = 1)
    {
        // The action runs inside a timed frame, so the cost of building the screen is part of the
        // figure. Later frames count too, because the worst one may come during the entrance.
        var first = RunFrame(open);
        Figures.Print(Figures.Opening + name, RunFor(seconds).Append(first).Max(frame => frame.Total));
    }

    private List<Frame> RunFor(double seconds)
    {
        var frames = new List<Frame>();
        var pacer = new FramePacer();
        // Runs by real time, so slow frames make the list shorter. The pacer's wait and the growth
        // of the list both fall outside RunFrame and spoil neither times nor bytes.
        for (var run = Stopwatch.StartNew(); run.Elapsed.TotalSeconds < seconds; pacer.WaitForNextFrame(Harness.FramesPerSecond))
        {
            frames.Add(RunFrame(null));
        }

        return frames;
    }

    private Frame RunFrame(Action? act)
    {
        // The counter covers this thread alone, and takes in the action, the step and the
        // painting.
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        act?.Invoke();
        game.Step();
        var step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Paint tells whether it drew anything, which the count of paints on a still screen relies
        // on.
        var painted = game.Paint();
        var whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return new Frame(step, whole, painted, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>The milliseconds of a frame without and with its painting, and the bytes that it allocated.</summary>
    private readonly record struct Frame(double Step, double Total, bool Painted, long Bytes);
}
