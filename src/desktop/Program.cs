/*
 * Parses the command line, prepares the process, then plays until the game ends. The exit code is
 * 0 after a normal run and 1 when the display or the user folder fails; other exceptions pass
 * through Play.
 */
namespace Trefoil.Desktop;

/// <summary>The executable. Whatever keeps the game from starting is told in one line.</summary>
internal static class Program
{
    private const int CannotStart = 1;

    [STAThread]
    private static int Main(string[] args) => CommandLine.Run(args, Play, Console.Error);

    private static int Play(CommandLineOptions options)
    {
        // Comes first so that messages from the later steps have a listener.
        StandardErrorLog.Start(options.Game.Verbose);
        NativeHeap.KeepSmall();
        Warmup.Start(options.Scene);
        try
        {
            // Disposal runs in reverse, so the game lets go of its surface before the window goes.
            using var window = new GameWindow(options.Size, options.Software);
            using var game = new DesktopGame(window, options);
            game.Run();
            return 0;
        }
        catch (SdlException error)
        {
            Console.Error.WriteLine($"trefoil: there is no usable display ({error.Error}).");
        }
        catch (UserFolderException error)
        {
            Console.Error.WriteLine($"trefoil: {error.Message}");
        }

        return CannotStart;
    }
}
