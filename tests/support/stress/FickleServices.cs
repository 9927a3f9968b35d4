using KestPlugin.Data.Json;

namespace Trefoil.Support;

/// <summary>
/// All the fake services, which fail together when told to. A frame waits until each new call has either been answered or
/// is being held back, so that a run does not depend on the speed of the machine.
/// </summary>
public sealed class FickleServices : IDisposable
{
    public const string RedeemCode = "LANTERN";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly LoopbackServer _server = new();
    private readonly FakeUpdateService _updates;
    private readonly HashSet<WebCall> _seen = [];
    private readonly List<WebCall> _late = [];
    private Fault _fault;
    private int _requests;

    public FickleServices()
    {
        _ = new FakeGameCenter(_server)
        {
            HeartbeatSeconds = 30,
            Orders = JArray.OptParse(File.ReadAllText(Repository.PathOf("assets/OfflineIAP.json"))),
            RedeemCodes = { [RedeemCode] = JArray.OptParse("""[["coin",500],["diamond",50]]""") },
        };
        _ = new FakeAccountService(_server);
        _ = new FakeHouseAds(_server);
        _updates = new FakeUpdateService(_server);
    }

    public string Url => _server.Url;

    /// <summary>Treats every call from now on in that way.</summary>
    public void Behave(Fault fault, Runtime runtime)
    {
        AwaitNewCalls(runtime);
        _server.SetFault("*", _fault = fault);
    }

    /// <summary>Lets go the answers that were held back, so that they land in the next frame.</summary>
    public void ReleaseLateAnswers()
    {
        _server.ReleaseLateAnswers();
        _late.ForEach(call => call.WaitForTransfer(Patience));
        _late.Clear();
    }

    /// <summary>Publishes a patch that changes nothing, and still makes the game restart when it next asks.</summary>
    public void PublishPatch() =>
        _updates.PublishAsset("en/PelkText.json", File.ReadAllText(Repository.PathOf("assets/en/PelkText.json")));

    public void AwaitNewCalls(Runtime runtime)
    {
        foreach (var call in runtime.WebCalls.Where(_seen.Add))
        {
            if (_fault is not (Fault.Hang or Fault.Late) || !call.Url.StartsWith(Url, StringComparison.Ordinal))
            {
                call.WaitForTransfer(Patience);
                _requests = _server.Requests.Count;
                continue;
            }

            _requests++;
            SpinWait.SpinUntil(() => _server.Requests.Count >= _requests, Patience);
            if (_fault == Fault.Late)
            {
                _late.Add(call);
            }
        }
    }

    public void Dispose() => _server.Dispose();
}
