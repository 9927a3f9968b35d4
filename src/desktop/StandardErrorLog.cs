/*
 * Subscribes to the log, printing information only when verbose and other levels with their
 * lower-case name in front.
 */
namespace Trefoil.Desktop;

/// <summary>Sends the log to standard error.</summary>
public static class StandardErrorLog
{
    /// <summary>
    /// Each call adds another handler, so a second call would print messages twice.
    /// </summary>
    public static void Start(bool verbose) => Log.Written += (level, message) =>
    {
        if (level != LogLevel.Info)
        {
            Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
        }
        else if (verbose)
        {
            Console.Error.WriteLine(message);
        }
    };
}
