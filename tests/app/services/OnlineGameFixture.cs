using GameClient;
using KestPlugin.Data.Json;
using UI;

namespace Trefoil.Tests.Services;

/// <summary>The base of tests that boot the game against the loopback services.</summary>
public abstract class OnlineGameFixture : IDisposable
{
    protected const string AppId = "app-42";

    private readonly Stack<GameHarness> _runs = new();

    protected OnlineGameFixture() => _ = new FakeGameCenter(Server);

    /// <summary>Every way in which a request can fail; null stands for a refused connection.</summary>
    public static TheoryData<Fault?> Failures =>
        [null, Fault.Hang, Fault.ErrorStatus, Fault.CutShort, Fault.Garbage, Fault.WrongShape];

    protected LoopbackServer Server { get; } = new();

    protected GameHarness Game => _runs.Peek();

    /// <summary>What the host says at start-up; a test adds to it before it boots.</summary>
    protected JObject HostConfig { get; } = new() { ["PelkAppID"] = AppId };

    protected static string? Toast => CommonTip.Ins is { Node.IsActive: true } toast ? toast.Content.Text : null;

    protected static bool IsBusy => WaitTip.Ins!.Node.IsActive;

    public void Dispose()
    {
        while (_runs.TryPop(out var run))
        {
            run.Dispose();
        }

        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Boot(bool tv = false, bool online = true, Action<GameHarness>? before = null) =>
        _runs.Push(new GameHarness(new GameOptions
        {
            Services = online ? Server.Url : null,
            Launch = new LaunchOptions { TvMode = tv, Verbose = true },
            Host = new RecordingHost { Config = HostConfig },
            BeforeBoot = before,
        }));

    protected void Restart() => _runs.Push(Game.Restart());

    /// <summary>Makes the route's next requests fail.</summary>
    protected void Break(string route, Fault? failure)
    {
        if (failure is { } fault)
        {
            Server.SetFault(route, fault);
        }
        else
        {
            // A report from the boot may still be on its way, and must not be the request that fails.
            AwaitTransfers();
            Server.Dispose();
        }

        if (failure is Fault.Hang or Fault.Late)
        {
            Game.NetworkPatience = TimeSpan.FromMilliseconds(20);
        }
    }

    /// <summary>Lets the reply arrive or, if the route hangs, the request time out.</summary>
    protected void AwaitOutcome(Fault? failure) => Game.StepBy(TimeSpan.FromSeconds(failure == Fault.Hang ? 21 : 0));

    /// <summary>Lets the route's held reply go, and runs the frame that delivers it.</summary>
    protected void ReleaseLateAnswer(string route)
    {
        Server.WaitForRequest(route);
        Server.SetFault(route, Fault.None);
        Server.ReleaseLateAnswers();
        Game.NetworkPatience = TimeSpan.FromSeconds(20);
        AwaitTransfers();
        Game.Step();
    }

    /// <summary>What a phone would read from the QR code on the screen, once the dialogs have come to rest.</summary>
    protected string? Scan()
    {
        Game.Wait(1);
        using var screen = Game.Screenshot();
        return QrScanner.Read(screen).Text;
    }

    private void AwaitTransfers() =>
        Assert.All(Game.Runtime.WebCalls, call => Assert.True(call.WaitForTransfer(Game.NetworkPatience)));
}
