/*
 * Paints the chosen screens in each chosen language and size, then the chosen sheets, and saves
 * them as PNG. Create turns the options into lists, where one left out stands for the gallery's
 * whole list, and Run loops over them. Visit passes a Harness to the local function Save, which
 * writes the picture and prints its path.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Trefoil.Support;

namespace Trefoil.Tools.Screenshots;

/// <summary>The subcommand that paints the gallery's screens and the contact sheets, with no display.</summary>
public static class ScreenshotsCommand
{
    private const int LongestSide = 8192;

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The folder to write NAME-LANG-WxH.png into." };
        var only = new Option<string>("--only") { Description = "Only the screens and sheets whose names begin so." };
        var language = new Option<string>("--lang") { Description = "Only this language." };
        language.AcceptOnlyFromAmong([.. Gallery.Languages]);
        // Nullable, so that a size left out can be told from one that was given.
        var size = new Option<WindowSize?>("--size") { Description = "Only this window size, as WxH.", CustomParser = ParseSize };
        var command = new Command("screenshots", "Paints every screen in every language and size, and the contact sheets.")
        {
            folder, only, language, size,
        };
        command.SetAction(arguments => Run(
            arguments.GetRequiredValue(folder),
            arguments.GetValue(only) ?? "",
            arguments.GetValue(language) is { } oneLanguage ? [oneLanguage] : Gallery.Languages,
            arguments.GetValue(size) is { } oneSize ? [oneSize] : Gallery.Sizes,
            arguments.InvocationConfiguration));
        return command;
    }

    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        // The pattern needs exactly two parts, both valid: "540x960" passes, while "540", "540x",
        // "0x960" and "540x960x1" do not.
        if (argument.Tokens[0].Value.Split('x').Select(Side).ToArray() is [{ } width, { } height])
        {
            return new WindowSize(width, height);
        }

        // The error makes parsing fail, so the null returned after it is not taken for a size left
        // out.
        argument.AddError("--size takes a width and a height in pixels, such as 540x960.");
        return null;

        static int? Side(string text) => int.TryParse(text, out var pixels) && pixels is > 0 and <= LongestSide ? pixels : null;
    }

    private static int Run(
        string folder,
        string only,
        IReadOnlyList<string> languages,
        IReadOnlyList<WindowSize> sizes,
        InvocationConfiguration console)
    {
        var screens = Gallery.Screens.Where(screen => IsWanted(screen.Name)).ToList();
        var sheets = ContactSheet.All.Where(sheet => IsWanted(sheet.Name)).ToList();
        // A mistyped prefix would otherwise paint nothing and still report success.
        if (screens.Count + sheets.Count == 0)
        {
            var names = Gallery.Screens.Select(screen => screen.Name).Concat(ContactSheet.All.Select(sheet => sheet.Name));
            console.Error.WriteLine($"No name begins with \"{only}\". There are: {string.Join(", ", names)}");
            return 1;
        }

        // Screens vary slowest and sizes fastest, so the pictures of one screen come out together.
        // Two screens in 3 languages and 2 sizes make 12.
        var shots = from screen in screens from language in languages from size in sizes select (screen, language, size);
        foreach (var (screen, language, size) in shots)
        {
            screen.Visit(language, size, game => Save(game, $"{screen.Name}-{language}-{size}"));
        }

        // A sheet has one fixed size and no language, so --lang and --size do not affect it.
        sheets.ForEach(sheet => sheet.Visit(game => Save(game, sheet.Name)));
        return 0;

        // The empty prefix, which stands for --only left out, matches every name.
        bool IsWanted(string name) => name.StartsWith(only, StringComparison.Ordinal);

        void Save(Harness game, string name)
        {
            var path = Path.Combine(folder, $"{name}.png");
            game.SavePng(path);
            console.Output.WriteLine(path);
        }
    }
}
