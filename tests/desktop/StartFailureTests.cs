/*
 * Runs the built game as a child process with one obstacle in its way, and checks its exit code
 * and what it writes to standard error. The test prepares the obstacle; Start launches the game
 * and gathers both results.
 */
using System.Diagnostics;

namespace Trefoil.Tests.Desktop;

/// <summary>The real executable, when something keeps it from starting.</summary>
public sealed class StartFailureTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Theory]
    [InlineData("display", "there is no usable display")]
    [InlineData("folder", "cannot be used")]
    [InlineData("copy", "already running")]
    public void What_keeps_the_game_from_starting_is_told_in_one_line_with_exit_code_1(string obstacle, string hint)
    {
        using var folder = new TempFolder().With("file", "");
        // "file" is a plain file, so no folder can be made beneath it.
        var dataDir = obstacle == "folder" ? folder.PathOf("file/save") : folder.Path;
        // A harness on the same user folder plays the copy that is already running. In the other
        // cases this is null, which a using declaration accepts.
        using var running = obstacle == "copy" ? new Harness(new HarnessOptions { UserFolder = dataDir }) : null;

        var (code, errors) = Start(dataDir, video: obstacle == "display" ? "none-such" : "dummy");

        Assert.Equal(1, code);
        // A stack trace would add lines and fail here.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("trefoil: ", line);
        Assert.Contains(hint, line);
    }

    private static (int Code, string Errors) Start(string dataDir, string video)
    {
        using var game = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(Trefoil.Desktop.Launch).Assembly.Location, "--data-dir", dataDir, "--software"])
        {
            Environment = { ["SDL_VIDEO_DRIVER"] = video, ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardError = true,
        })!;
        // Reading starts before the wait, so that a child with much to say cannot fill the pipe
        // and hang.
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(Patience))
        {
            game.Kill();
            Assert.Fail("The game started in spite of it.");
        }

        game.WaitForExit();
        return (game.ExitCode, errors.Result);
    }
}
