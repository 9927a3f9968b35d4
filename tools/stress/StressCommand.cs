using System.CommandLine;
using Trefoil.Support;

namespace Trefoil.Tools.Stress;

/// <summary>The subcommands that try to break the game, at sizes too large for the tests. A fault exits with 1.</summary>
public static class StressCommand
{
    private const int Levels = 100;
    private const int Yardstick = 10;
    private const int TriesPerKill = 10;

    public static Command Create()
    {
        var seed = Number("--seed", 1, "The first seed.");
        var seeds = Number("--seeds", 120, "How many seeds to play.");
        var frames = Number("--frames", 10_000, "The frames for each seed.");
        var kills = Number("--kills", 100, "How many kills must land in the middle of a write.");
        var only = new Option<string>("--only") { Description = "Only the members whose paths begin so, such as ModGame/Coin." };
        return new Command("stress", "Tries to break the game.")
        {
            Trial(
                new("monkey", "Plays at random, with a host and services that misbehave.") { seed, seeds, frames },
                given => RunMonkeys(Enumerable.Range(given.GetValue(seed), given.GetValue(seeds)), given.GetValue(frames))),
            Trial(
                new("campaign", "Wins every level on the real screen, and looks for leaks.") { seed },
                given => RunCampaign(given.GetValue(seed))),
            Trial(
                new("kill", "Kills the executable while it saves.") { kills },
                given => RunKills(given.GetValue(kills))),
            Trial(
                new("saves", "Damages each member of a save, and stops the user folder from taking writes.") { only },
                given => RunSaves(given.GetValue(only) ?? "")),
        };
    }

    private static Option<int> Number(string name, int usual, string description)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var number) && number < 1)
            {
                result.AddError($"{name} must be at least 1.");
            }
        });
        return option;
    }

    private static Command Trial(Command command, Func<ParseResult, bool> passes)
    {
        command.SetAction(given =>
        {
            try
            {
                return passes(given) ? 0 : 1;
            }
            catch (HarnessException fault)
            {
                Console.Error.WriteLine(fault.Message);
                return 1;
            }
        });
        return command;
    }

    private static bool RunMonkeys(IEnumerable<int> seeds, int frames)
    {
        List<MonkeyReport> reports = [];
        foreach (var report in seeds.Select(seed => Monkey.Run(seed, frames)))
        {
            Console.WriteLine(report.Fault ?? $"{report.World}: {report.Frames:N0} frames, {report.Reached.Count} screens.");
            reports.Add(report);
        }

        Console.WriteLine("Seeds that reached each screen:");
        foreach (var screen in GameWatch.AllScreens)
        {
            Console.WriteLine($"{reports.Count(report => report.Reached.Contains(screen)),6} {screen}");
        }

        var failures = reports.Count(report => report.Fault != null);
        Console.WriteLine($"{reports.Sum(report => (long)report.Frames):N0} frames; {failures} of {reports.Count} seeds failed.");
        return failures == 0;
    }

    private static bool RunCampaign(int seed)
    {
        var (deals, props, continues, stars, early, late) = Campaign.Run(Levels, Yardstick, seed);
        Console.WriteLine($"Won {Levels} levels and {stars} stars in {deals} deals ({props} props, {continues} continues).");
        Console.WriteLine($"Live nodes: {early.Nodes} after level {Yardstick}, {late.Nodes} at the end.");
        Console.WriteLine($"Managed bytes: {early.Bytes:N0} and {late.Bytes:N0}, or {(double)late.Bytes / early.Bytes:P1}.");
        return true;
    }

    private static bool RunKills(int wanted)
    {
        var save = FullSave.At(Levels);
        List<KillMoment> moments = [];
        while (Landed() < wanted && moments.Count < wanted * TriesPerKill)
        {
            // The delays, from none to two milliseconds, spread the kills over the steps of a write.
            moments.Add(KillTrial.Run(save, TimeSpan.FromMicroseconds(Math.Pow(2, moments.Count % 12) - 1)));
        }

        Console.WriteLine($"{moments.Count} kills, {Landed()} in the middle of a write. Every next start found a whole save.");
        foreach (var (moment, count) in moments.Order().CountBy(moment => moment))
        {
            Console.WriteLine($"{count,6} {moment}");
        }

        return Landed() == wanted;

        int Landed() => moments.Count(moment => moment != KillMoment.Replaced);
    }

    private static bool RunSaves(string only)
    {
        foreach (var blockage in StuckFolder.Blockages)
        {
            Console.WriteLine($"{blockage}: {StuckFolder.Run(blockage)} writes failed, and nothing saved before was lost.");
        }

        var damages = SaveDamage.AllOf(FullSave.At(Levels))
            .Where(damage => damage.Path.StartsWith(only, StringComparison.Ordinal))
            .ToList();
        var failures = 0;
        foreach (var fault in damages.Select(damage => damage.Try()).OfType<string>())
        {
            Console.WriteLine(fault);
            failures++;
        }

        var members = damages.DistinctBy(damage => damage.Path).Count();
        Console.WriteLine($"{damages.Count} damaged saves of {members} members; {failures} failed.");
        return damages.Count > 0 && failures == 0;
    }
}
