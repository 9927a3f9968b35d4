using System.Diagnostics;
using GameClient;
using KestPlugin.Data.Json;
using static Trefoil.Support.HarnessException;

namespace Trefoil.Support;

/// <summary>How far a save had come when the kill landed.</summary>
public enum KillMoment
{
    /// <summary>The new file had been made and was still empty.</summary>
    Opened,

    /// <summary>The new file had its content, and had not taken the old one's place.</summary>
    Written,

    /// <summary>The kill came too late: the new file was in place.</summary>
    Replaced,
}

/// <summary>Kills the real executable with SIGKILL as it saves, and checks what its next start finds.</summary>
public static class KillTrial
{
    /// <summary>Only the old save has this member, since the game writes none that it does not know.</summary>
    private const string OldMark = "Old";

    /// <param name="delay">The time from the first sign of the write to the kill.</param>
    public static KillMoment Run(JObject save, TimeSpan delay)
    {
        var old = save.Copy();
        old[OldMark] = true;

        // A day that is never over keeps the game from saving before it is asked to.
        old["ModGame"]["TodayTime235959"] = long.MaxValue;
        using var folder = new TempFolder().With(SaveFile.Name, old.ToString());
        var (file, temporary) = (folder.PathOf(SaveFile.Name), new FileInfo(folder.PathOf(AtomicFile.TemporaryName)));
        KillAsItWrites(folder, delay);

        var left = File.ReadAllText(file);
        var moment = !temporary.Exists ? KillMoment.Replaced : temporary.Length == 0 ? KillMoment.Opened : KillMoment.Written;
        var isWhole = moment == KillMoment.Replaced ? IsNew(left, save) : left == old.ToString();
        Require(isWhole, $"A kill at the moment {moment} left this save: {left}");

        using var next = new GameProcess(folder.Path);
        next.AskToQuit();
        Require(next.AwaitExit() == 0 && !next.Errors.Any(), $"The start after a kill failed: {string.Join(' ', next.Errors)}");
        Require(IsNew(File.ReadAllText(file), save), $"The start after a kill at the moment {moment} lost progress.");
        Require(!File.Exists(temporary.FullName), "The unfinished file is still there after the next save.");
        return moment;
    }

    private static void KillAsItWrites(TempFolder folder, TimeSpan delay)
    {
        using var game = new GameProcess(folder.Path);
        var (file, temporary) = (folder.PathOf(SaveFile.Name), folder.PathOf(AtomicFile.TemporaryName));
        var written = File.GetLastWriteTimeUtc(file);
        game.AskToQuit();

        // A write is over in less time than the shortest sleep. The save itself is watched too, in case it is written in place.
        while (!File.Exists(temporary) && File.GetLastWriteTimeUtc(file) == written && !game.HasExited)
        {
            Thread.SpinWait(1);
        }

        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start) < delay;)
        {
            Thread.SpinWait(1);
        }

        game.Kill();
    }

    /// <summary>Whether the game wrote this text, with all the progress in it but what follows the real calendar.</summary>
    private static bool IsNew(string text, JObject save) => JObject.OptParse(text, null) is { } found
        && !found[OldMark].IsValid
        && Progress(found).SequenceEqual(Progress(save));

    private static IEnumerable<string> Progress(JObject save) =>
        from member in FullSave.Members(save)
        where member.Value is JValue && member.Value.Name is not ("TodayTime235959" or "IsFirstPraise")
        select $"{member.Path} {member.Value}";
}
