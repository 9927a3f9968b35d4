using System.CommandLine;
using Trefoil.Tools.Benchmark;
using Trefoil.Tools.Config;
using Trefoil.Tools.Levels;
using Trefoil.Tools.Patches;
using Trefoil.Tools.Playtest;
using Trefoil.Tools.Screenshots;
using Trefoil.Tools.Serve;
using Trefoil.Tools.Sounds;
using Trefoil.Tools.Stress;

namespace Trefoil.Tools;

/// <summary>The developer's command line: one subcommand for each thing that is made or measured.</summary>
internal static class Program
{
    // The benchmark's own processes skip the parser, whose start-up would count towards their times.
    private static int Main(string[] args) => BenchmarkCommand.RunAsChild(args) ? 0 : Parse(args);

    private static int Parse(string[] args)
    {
        var root = new RootCommand("Makes Trefoil's generated assets and measures the game.");
        root.Subcommands.Add(ConfigCommand.Create());
        root.Subcommands.Add(BenchmarkCommand.Create());
        root.Subcommands.Add(LevelsCommand.Create());
        root.Subcommands.Add(PatchCommand.Create());
        root.Subcommands.Add(PlaytestCommand.Create());
        root.Subcommands.Add(ScreenshotsCommand.Create());
        root.Subcommands.Add(ServeCommand.Create());
        root.Subcommands.Add(SoundsCommand.Create());
        root.Subcommands.Add(StressCommand.Create());
        return root.Parse(args).Invoke();
    }
}
