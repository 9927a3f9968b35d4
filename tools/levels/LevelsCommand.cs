/*
 * Builds assets/Data.json from the drawings and can print a win rate for each level. Run gets the
 * shapes from ReadShapes, has DataFile turn them into text, and passes that text to Load before it
 * writes anything. The loaded tables also feed PrintRates, so the rates belong to the data just
 * written. An InvalidDataException on the way becomes a message and exit code 1.
 */
using System.CommandLine;
using GameClient;
using KestPlugin.Data.JsonLiteDB;
using Trefoil.Support;

namespace Trefoil.Tools.Levels;

/// <summary>The subcommand that turns the drawn shapes into the level tables, the same on every run.</summary>
public static class LevelsCommand
{
    public static string DataPath => Repository.PathOf("assets/Data.json");

    public static Command Create()
    {
        var rates = new Option<bool>("--rates") { Description = "Also print how often the greedy bot wins each level." };
        var command = new Command("levels", "Makes assets/Data.json from the shapes in tools/levels/shapes.") { rates };
        command.SetAction(arguments => Run(arguments.GetValue(rates)));
        return command;
    }

    public static List<LevelShape> ReadShapes()
    {
        // A directory lists its files in no defined order. Sorting them by ordinal, and the shapes
        // then stably by level, gives the same result on every run.
        var files = Directory.GetFiles(Repository.PathOf("tools/levels/shapes"), "*.txt").Order(StringComparer.Ordinal);
        return [.. files.Select(File.ReadAllText).SelectMany(ShapeFile.Parse).OrderBy(shape => shape.Level)];
    }

    /// <summary>Reads and checks a text of tables as the game does.</summary>
    public static LevelTables Load(string data)
    {
        var db = new JsonLiteDB();
        db.Load(data);
        return new LevelTables(db);
    }

    private static int Run(bool printRates)
    {
        try
        {
            var shapes = ReadShapes();
            var data = DataFile.Write(shapes);
            // Tables that fail to load throw here, while the previous data is still in place.
            var tables = Load(data);
            File.WriteAllText(DataPath, data);
            Console.WriteLine(DataPath);
            if (printRates)
            {
                PrintRates(shapes, [.. tables.Levels.Values]);
            }

            return 0;
        }
        catch (InvalidDataException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static void PrintRates(List<LevelShape> shapes, List<LevelData> levels)
    {
        Console.WriteLine($"level  shape             floors  tiles  kinds  won of {Difficulty.Deals} deals");
        // Pairs by position, so the levels must come in the same ascending order as the shapes.
        foreach (var (shape, level, rate) in shapes.Zip(levels, Difficulty.WinRates(levels)))
        {
            var size = $"{level.MaxFloor,6}  {level.TotalNum,5}  {level.BlockTypeNum,5}";
            Console.WriteLine($"{level.Level,5}  {shape.Name,-16}  {size}  {rate * 100,5:0.0}%");
        }
    }
}
