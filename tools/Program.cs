using System.CommandLine;

namespace Trefoil.Tools;

/// <summary>The developer's command line: one subcommand for each thing that is made or measured.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var root = new RootCommand("Makes Trefoil's generated assets and measures the game.");
        return root.Parse(args).Invoke();
    }
}
