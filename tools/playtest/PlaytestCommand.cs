/*
 * Drives two runs of the given executable on one virtual display, with one save folder between
 * them. The first wins level 1, is closed by its window and must leave the sign-in and the coins
 * in its save. The second must go on at level 2, and save both when minimised and when terminated.
 * Expect prints a line for what holds and throws at the first thing that does not, which ends the
 * playtest.
 */
using System.CommandLine;
using GameClient;
using Trefoil.Support;
using Trefoil.Tools.Display;

namespace Trefoil.Tools.Playtest;

/// <summary>The subcommand that plays the real executable in a real window, as a new player would.</summary>
internal static class PlaytestCommand
{
    public static Command Create()
    {
        var game = new Argument<FileInfo>("game") { Description = "The executable to play." }.AcceptExistingOnly();
        var software = new Option<bool>("--software") { Description = "Have the game draw on the CPU." };
        var command = new Command("playtest", "Wins level 1 by real clicks under Xvfb, quits, and starts again.")
        {
            game, software,
        };
        command.SetAction(arguments => Play(arguments.GetRequiredValue(game).FullName, arguments.GetValue(software)));
        return command;
    }

    private static void Play(string executable, bool software)
    {
        using var display = new VirtualDisplay();
        using var folder = new TempFolder();
        // The block disposes of the first run before the second starts on the same display and
        // save folder.
        using (var first = new RealGame(display, executable, folder.Path, software))
        {
            first.WinFirstLevel();
            first.Click("GameWinDialog/Home");
            first.See("MainBoard/Play");
            display.CloseWindow();
            // The checks below read the save only after the exit, so they see what the game left
            // behind.
            first.AwaitCleanExit();
            Expect(first.Save.Get("ModDailySign.DayNum").OptInt(0) == 1, "The sign-in is in the save");
            Expect(first.Save.Get("ModGame.Coin").OptInt(0) > 0, "The sign-in reward and the win are in the save");
        }

        using var second = new RealGame(display, executable, folder.Path, software);
        var savePath = folder.PathOf(SaveFile.Name);
        second.See("MainBoard/Play");
        display.Minimise();
        display.Restore();
        second.Click("MainBoard/Play", settle: 2);
        second.See("GameBoard/Level");
        Expect(second.Twin.Find<Label>("GameBoard/Level").Text == "Level 2", "After a restart, Play opens level 2");

        // With the old save gone, one that appears can only come from the minimising.
        File.Delete(savePath);
        display.Minimise();
        Patience.Until(() => File.Exists(savePath), "minimising to save");

        // Deleted again, since the save from the minimising would otherwise hide a missing one at
        // SIGTERM.
        File.Delete(savePath);
        display.Terminate(second.Process);
        second.AwaitCleanExit();
        Expect(second.HighestLevel == 2, "Minimising saves, and so does SIGTERM");
    }

    private static void Expect(bool holds, string what) =>
        Console.WriteLine(holds ? $"ok: {what}." : throw new HarnessException($"Not so: {what}."));
}
