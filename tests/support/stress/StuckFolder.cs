using GameClient;
using static Trefoil.Support.HarnessException;

namespace Trefoil.Support;

/// <summary>A way in which the user folder stops taking writes. Both work on any account, as permissions would not.</summary>
public enum Blockage
{
    /// <summary>No file can be opened: a folder has taken the name under which files are first written.</summary>
    Refused,

    /// <summary>A file opens but takes no byte: that name leads to Linux's device that is always full.</summary>
    DiskFull,
}

/// <summary>Plays on while the user folder takes no writes, and checks that what was saved before is all still there.</summary>
public static class StuckFolder
{
    private const string FullDevice = "/dev/full";

    /// <summary>The blockages that this system can stage.</summary>
    public static IEnumerable<Blockage> Blockages =>
        Enum.GetValues<Blockage>().Where(blockage => blockage != Blockage.DiskFull || File.Exists(FullDevice));

    /// <summary>Gives the number of writes that failed.</summary>
    public static int Run(Blockage blockage)
    {
        using var first = new GameHarness();
        first.GoHome();
        first.Click("MainBoard/Play");
        WinAndSwitchMusic(first);
        var before = Contents(first.Folder);

        ExpectFailedWrites(first);
        using var block = Block(first.Folder, blockage);
        WinAndSwitchMusic(first);
        first.Leave(TimeSpan.FromDays(1));
        using var second = first.Restart(change: options => options with { BeforeBoot = ExpectFailedWrites });
        second.Leave();
        var failures = first.Errors.Count() + second.Errors.Count();
        Require(failures > 0, "No write has failed.");
        Require(Client.Ins.Level.UnlockMaxLevel == 2, "The next start does not find the last save that was written.");

        block.Dispose();
        var harmed = before.Except(Contents(first.Folder)).Select(file => file.Path).ToList();
        Require(harmed is [], $"These files have changed: {string.Join(", ", harmed)}");
        second.GoHome();
        second.Click("MainBoard/Play");
        WinAndSwitchMusic(second);
        Require(second.ReadSave()["ModLevel"]["UnlockMaxLevel"].AsInt() == 3, "The game does not save again once it can.");
        return failures;
    }

    /// <summary>The one writes the save, the other the preferences.</summary>
    private static void WinAndSwitchMusic(GameHarness game)
    {
        var bot = new ScreenBot(game);
        bot.Win();
        bot.Press("GoOn");
        bot.AwaitBoard();
        bot.Pause();
        bot.Press("Music");
        bot.Press("GoOn");
    }

    private static void ExpectFailedWrites(GameHarness game) =>
        Array.ForEach(["could not be written", "could not be saved"], game.ExpectError);

    private static Hold Block(string folder, Blockage blockage)
    {
        var temporary = Path.Combine(folder, AtomicFile.TemporaryName);
        if (blockage == Blockage.Refused)
        {
            Directory.CreateDirectory(temporary);
            return new Hold(() => Directory.Delete(temporary));
        }

        // A failed write clears the link away, and is logged before the next one begins.
        Link(LogLevel.Error, "");
        Log.Written += Link;
        return new Hold(() =>
        {
            Log.Written -= Link;
            File.Delete(temporary);
        });

        void Link(LogLevel level, string text)
        {
            File.Delete(temporary);
            File.CreateSymbolicLink(temporary, FullDevice);
        }
    }

    private static List<(string Path, string Text)> Contents(string folder) =>
    [
        .. Directory.GetFiles(folder)
            .Where(path => Path.GetFileName(path) != UserFolder.LockName)
            .Select(path => (path, File.ReadAllText(path))),
    ];
}
