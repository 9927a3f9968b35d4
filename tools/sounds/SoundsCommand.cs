using System.CommandLine;
using Trefoil.Support;

namespace Trefoil.Tools.Sounds;

/// <summary>The subcommand that synthesises every sound of the game, the same on every run.</summary>
public static class SoundsCommand
{
    public static IReadOnlyDictionary<string, Func<Wave>> Sounds { get; } = new Dictionary<string, Func<Wave>>
    {
        ["click"] = Effects.Click,
        ["fly"] = Effects.Fly,
        ["triple"] = Effects.Triple,
        ["win"] = Effects.Win,
        ["coins"] = Effects.Coins,
        ["music"] = GardenTune.Render,
    };

    public static Command Create()
    {
        var command = new Command("sounds", "Synthesises the effects and the music into assets/Audio.");
        command.SetAction(_ => WriteAll());
        return command;
    }

    private static void WriteAll()
    {
        var folder = Directory.CreateDirectory(Repository.PathOf("assets/Audio"));
        foreach (var (name, render) in Sounds)
        {
            var path = Path.Combine(folder.FullName, $"{name}.wav");
            File.WriteAllBytes(path, render().ToBytes());
            Console.WriteLine(path);
        }
    }
}
