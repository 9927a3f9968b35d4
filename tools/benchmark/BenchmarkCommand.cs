using System.CommandLine;

namespace Trefoil.Tools.Benchmark;

/// <summary>
/// The subcommand that measures the game beside a bare window. Publish the tools first, which publishes the game with them.
/// </summary>
internal static class BenchmarkCommand
{
    public static Command Create()
    {
        var software = new Option<bool>("--software") { Description = "Measure drawing on the CPU instead of OpenGL." };
        var command = new Command("benchmark", "Measures the game beside a bare window under Xvfb, and prints each ratio.")
        {
            software,
        };
        command.SetAction(arguments =>
        {
            using var race = new WindowRace(arguments.GetValue(software));
            Console.WriteLine(Row.Heading);
            foreach (var row in race.Run().Concat(JsonRace.Run()))
            {
                Console.WriteLine(row);
            }
        });
        return command;
    }

    /// <summary>Runs as one of the measured processes, if that is what the arguments ask for.</summary>
    public static bool RunAsChild(string[] args)
    {
        switch (args)
        {
            case [BareWindow.Verb, var folder, var software]:
                BareWindow.Run(folder, bool.Parse(software));
                return true;
            case [FrameProbe.Verb, var folder, var software]:
                FrameProbe.Run(folder, bool.Parse(software));
                return true;
            default:
                return false;
        }
    }
}
