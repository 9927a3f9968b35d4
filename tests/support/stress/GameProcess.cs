using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using static Trefoil.Support.HarnessException;

namespace Trefoil.Support;

/// <summary>The real executable, running with no display or sound and booted to its main menu. It needs POSIX signals.</summary>
public sealed class GameProcess : IDisposable
{
    private const string BootedLine = "[客户端]初始化完成";
    private const int SigKill = 9;
    private const int SigTerm = 15;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _log = [];

    public GameProcess(string folder)
    {
        string[] arguments = ["--data-dir", folder, "--software", "--size", "180x320", "--verbose"];
        var booted = new TaskCompletionSource();
        _process = Process.Start(new ProcessStartInfo("dotnet", [typeof(Desktop.Launch).Assembly.Location, .. arguments])
        {
            Environment = { ["SDL_VIDEO_DRIVER"] = "dummy", ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardError = true,

            // Far from the build's folder, so that a boot shows that the assets are found beside the executable.
            WorkingDirectory = folder,
        })!;
        _process.ErrorDataReceived += (_, line) =>
        {
            _log.Enqueue(line.Data ?? "");
            if (line.Data is null or BootedLine)
            {
                booted.TrySetResult();
            }
        };
        _process.BeginErrorReadLine();
        if (!booted.Task.Wait(Patience) || !_log.Contains(BootedLine))
        {
            Dispose();
            throw new HarnessException($"The game did not start:\n{string.Join('\n', _log)}");
        }
    }

    public bool HasExited => _process.HasExited;

    public IEnumerable<string> Errors => _log.Where(line => line.StartsWith("error:", StringComparison.Ordinal));

    /// <summary>Sends SIGTERM, on which the game saves and ends.</summary>
    public void AskToQuit() => Signal(_process.Id, SigTerm);

    public void Kill()
    {
        if (!HasExited)
        {
            Signal(_process.Id, SigKill);
        }

        AwaitExit();
    }

    /// <summary>Gives the exit code.</summary>
    public int AwaitExit()
    {
        Require(_process.WaitForExit(Patience), "The game does not end.");

        // Only the wait with no limit also waits for the last lines of the log.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern void Signal(int process, int signal);
}
