/*
 * Turns the arguments into a CommandLineOptions record and passes it to the play callback, whose
 * result becomes the exit code. Run declares the options, and Valued wraps a reader around each
 * one that takes a value. A reader refuses bad text with a FormatException, which Valued turns
 * into a parse error. Run prints the first such error and returns before play is called. Without
 * arguments the parser is skipped and the record's own defaults apply.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using GameClient;
using KestPlugin.Data.Json;

namespace Trefoil.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record CommandLineOptions
{
    public const string BootScene = "Menu";

    /// <summary>The user folder; without one, the system's per-user data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>A language tag that stands for the device's.</summary>
    public string? Language { get; init; }

    /// <summary>
    /// Null when the flag is absent.
    /// </summary>
    public (int Width, int Height)? Size { get; init; }

    public int? Seed { get; init; }

    public bool Software { get; init; }

    public LaunchOptions Game { get; init; } = new();

    /// <summary>Merged into the "Config" of the host's answer to "init".</summary>
    public JObject? HostConfig { get; init; }

    /// <summary>
    /// Run has to repeat this default, because an absent flag reads as null and would overwrite it.
    /// </summary>
    public string Scene { get; init; } = BootScene;
}

/// <summary>Reads the command line. A bad flag or value gets one line and exit code 2.</summary>
public static class CommandLine
{
    private const int BadUsage = 2;
    /// <summary>
    /// The largest width or height accepted, itself included.
    /// </summary>
    private const int LongestSide = 8192;

    public static int Run(string[] args, Func<CommandLineOptions, int> play, TextWriter errors)
    {
        // Setting the parser up takes a noticeable share of the time to the first picture.
        if (args.Length == 0)
        {
            return play(new CommandLineOptions());
        }

        var dataDir = Valued<string>("--data-dir", "DIR", "Keep the save and the settings in this folder.", text => text);
        var language = Valued<string>("--lang", "en|zh|zht", "Stand in for the device's language.", ReadLanguage);
        // The lambda, here and for the seed, lifts the result to a nullable type. An absent flag
        // then reads as null and not as zero, which for a seed would look like a real choice.
        var size = Valued<(int, int)?>("--size", "WxH", "Open the window at this size.", text => ReadSize(text));
        var tv = new Option<bool>("--tv") { Description = "TV mode: play with the arrow keys, a remote or a game pad." };
        var seed = Valued<int?>("--seed", "N", "Seed the random source.", text => ReadSeed(text));
        var software = new Option<bool>("--software") { Description = "Draw on the CPU." };
        var verbose = new Option<bool>("--verbose") { Description = "Turn the chatty log on and log every host call." };
        var services = Valued<string>("--services", "URL", "One base address for all online services.", ReadAddress);
        var hostConfig = Valued<JObject>(
            "--host-config", "FILE", "A JSON object to merge into the host's configuration.", ReadConfig);
        var scene = Valued<string>("--scene", "NAME", "Open a development scene in place of the game.", ReadScene);
        var command = new RootCommand("Trefoil, a triple-tile puzzle.")
        {
            dataDir, language, size, tv, seed, software, verbose, services, hostConfig, scene,
        };
        // Runs only from Invoke below, once parsing has succeeded. The root command's built-in
        // help and version flags have actions of their own, so play is not called for them.
        command.SetAction(given => play(new CommandLineOptions
        {
            DataDir = given.GetValue(dataDir),
            Language = given.GetValue(language),
            Size = given.GetValue(size),
            Seed = given.GetValue(seed),
            Software = given.GetValue(software),
            Game = new LaunchOptions
            {
                TvMode = given.GetValue(tv),
                Verbose = given.GetValue(verbose),
                Services = given.GetValue(services),
            },
            HostConfig = given.GetValue(hostConfig),
            Scene = given.GetValue(scene) ?? CommandLineOptions.BootScene,
        }));

        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var first, ..])
        {
            // Line breaks within the message become spaces, which keeps the complaint on one line.
            errors.WriteLine($"trefoil: {first.Message}".ReplaceLineEndings(" "));
            return BadUsage;
        }

        // With the library's handler off, an exception from play reaches the caller of Run. The
        // null timeout keeps the library from handling process termination itself.
        return parsed.Invoke(
            new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    /// <summary>An option with one value, which <paramref name="read"/> refuses with a <see cref="FormatException"/>.</summary>
    private static Option<T?> Valued<T>(string name, string placeholder, string description, Func<string, T> read)
    {
        // The arity makes a flag without a value a parse error, and Parse depends on it when it
        // takes the first token.
        return new Option<T?>(name)
        {
            HelpName = placeholder,
            Description = description,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = Parse,
        };

        T? Parse(ArgumentResult given)
        {
            var text = given.Tokens[0].Value;
            try
            {
                // Empty text is refused here for every option, so no reader has to deal with it.
                return text != "" ? read(text) : throw new FormatException("is empty");
            }
            catch (FormatException refusal)
            {
                // The reader's message completes a sentence, as in: --seed "abc" is not a whole
                // number. A new reader's message should therefore start with a verb and leave out
                // the full stop.
                given.AddError($"{name} \"{text}\" {refusal.Message}.");
                return default;
            }
        }
    }

    /// <summary>
    /// Matches the short names exactly, so a full tag such as en-US is refused.
    /// </summary>
    private static string ReadLanguage(string text) => text switch
    {
        "en" => "en-US",
        "zh" => "zh-CN",
        "zht" => "zh-TW",
        _ => throw new FormatException("is not en, zh or zht"),
    };

    /// <summary>
    /// A side that is not a number becomes 0 and fails the lower bound. The pattern also demands
    /// exactly two sides: 540x960 gives (540, 960), while 540, 540x and 1x2x3 are all refused.
    /// </summary>
    private static (int, int) ReadSize(string text) =>
        text.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray()
            is [> 0 and <= LongestSide and var width, > 0 and <= LongestSide and var height]
            ? (width, height)
            : throw new FormatException($"is not a width and a height from 1 to {LongestSide}, such as 540x960");

    /// <summary>
    /// Negative numbers pass; a number beyond the range of int is refused like any other bad text.
    /// </summary>
    private static int ReadSeed(string text) =>
        int.TryParse(text, out var seed) ? seed : throw new FormatException("is not a whole number");

    private static string ReadAddress(string text) =>
        ServiceAddress.IsAllowed(text)
            ? text
            : throw new FormatException("is neither an https address nor an http address on loopback");

    /// <summary>
    /// Malformed JSON and well-formed JSON of another kind, such as an array, get the same refusal;
    /// a file error gets its own.
    /// </summary>
    private static JObject ReadConfig(string path)
    {
        try
        {
            return JToken.Parse(File.ReadAllText(path)) as JObject ?? throw new FormatException("is not a JSON object");
        }
        catch (JsonException)
        {
            throw new FormatException("is not a JSON object");
        }
        catch (Exception error) when (error.IsFileError())
        {
            throw new FormatException("cannot be read");
        }
    }

    private static string ReadScene(string name)
    {
        // The names are looked up only when the flag is given, as the reader does not run
        // otherwise. The comparison is case-sensitive, and a refusal lists the names that would
        // have worked.
        string[] known = [.. Scenes.NamesIn(AssetFolder.BesideExecutable)];
        return known.Contains(name) ? name : throw new FormatException($"is not one of the scenes: {string.Join(", ", known)}");
    }
}
