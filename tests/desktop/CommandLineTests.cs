/*
 * Calls CommandLine.Run with a callback in place of the game and looks at the exit code, the error
 * text and the options that reach the callback. Bad lines must end in code 2 and one line of help;
 * a line with good flags must arrive as the expected options.
 */
using Trefoil.Desktop;

namespace Trefoil.Tests.Desktop;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--nonsense", "--nonsense")]
    [InlineData("--lang fr", "en, zh or zht")]
    [InlineData("--lang", "--lang")]
    [InlineData("--size 0x10", "540x960")]
    [InlineData("--size 10x10x10", "540x960")]
    [InlineData("--seed many", "whole number")]
    [InlineData("--services http://example.com", "https")]
    [InlineData("--host-config missing.json", "cannot be read")]
    [InlineData("--host-config list.json", "not a JSON object")]
    [InlineData("--host-config broken.json", "not a JSON object")]
    [InlineData("--scene Nowhere", "Menu")]
    public void A_bad_flag_or_value_gets_one_line_and_exit_code_2(string line, string hint)
    {
        // One file is valid JSON but an array, the other breaks off. missing.json is not created,
        // which makes it the unreadable case.
        using var folder = new TempFolder().With("list.json", "[]").With("broken.json", "{");
        using var errors = new StringWriter();

        // Words that end in .json become paths in the temporary folder. The callback would return
        // 0, so a 2 can only come from Run itself.
        var code = CommandLine.Run(
            [.. line.Split(' ').Select(arg => arg.EndsWith(".json") ? folder.PathOf(arg) : arg)], _ => 0, errors);

        Assert.Equal(2, code);
        Assert.Contains(hint, Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void Every_flag_reaches_the_game()
    {
        using var folder = new TempFolder().With("host.json", """{"SupportReview": true}""");
        string[] line = [
            .. "--data-dir d --lang zht --size 360x640 --tv --seed 7 --software --verbose --services http://127.0.0.1:9".Split(' '),
            "--host-config", folder.PathOf("host.json"), "--scene", "Grey",
        ];
        CommandLineOptions? given = null;

        CommandLine.Run(line, options => (given = options).Seed ?? 0, TextWriter.Null);

        var game = new GameClient.LaunchOptions { TvMode = true, Verbose = true, Services = "http://127.0.0.1:9" };
        // The short name zht must arrive as zh-TW, and 360x640 as a pair of numbers.
        var expected = new CommandLineOptions { DataDir = "d", Language = "zh-TW", Size = (360, 640), Seed = 7, Software = true };
        Assert.Equal("""{"SupportReview":true}""", given?.HostConfig?.ToString());
        // HostConfig was compared as text above; putting the given object into the expected
        // options takes it out of this comparison.
        Assert.Equal(expected with { Game = game, HostConfig = given!.HostConfig, Scene = "Grey" }, given);
    }
}
