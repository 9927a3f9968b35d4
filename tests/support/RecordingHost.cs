using GameClient;
using KestPlugin.Data.Json;
using Trefoil.Desktop;

namespace Trefoil.Support;

/// <summary>One call that the game made to its host, by the game's name for the function.</summary>
public sealed record HostCall(string Name, IReadOnlyList<object?> Args);

/// <summary>A host with no screens of its own: it remembers every call and answers at once, as it has been told to.</summary>
public sealed class RecordingHost : INativeHost
{
    private static readonly Dictionary<string, string> FunctionOfMethod =
        NativeModule.funcIdMap.ToDictionary(function => MethodOf(function.Value), function => function.Key);

    private readonly List<HostCall> _calls = [];
    private readonly HashSet<string> _late = [];
    private readonly List<Action> _heldReplies = [];

    /// <summary>The "Config" of the reply to "init".</summary>
    public JObject Config { get; init; } = new() { ["SupportIAP"] = true };

    public bool IsVideoReady { get; set; } = true;

    /// <summary>False for a player who skips.</summary>
    public bool CompletesVideos { get; set; } = true;

    /// <summary>False for a player who cancels.</summary>
    public bool AcceptsPayments { get; set; } = true;

    public bool HasPurchaseToRestore { get; set; }

    /// <summary>By function, the text to answer with: its result, or the content of its last callback.</summary>
    public Dictionary<string, string?> Answers { get; } = new()
    {
        ["getChannelName"] = "test-channel",
        ["getPkgType"] = "test-package",
        ["getDeviceID"] = "test-device",
        ["getDeviceInfo"] = """{"model":"test"}""",
        ["checkSubscription"] = """{"IsAvailable":false}""",
    };

    /// <summary>The function ids for which this host names no method.</summary>
    public HashSet<int> Unserved { get; } = [];

    /// <summary>The way into the game, from "setCallback".</summary>
    public INativeCallback Game { get; private set; } = null!;

    public IReadOnlyList<HostCall> Calls => _calls;

    public bool ShowsBanner => _calls.LastOrDefault(call => call.Name.EndsWith("BannerAds"))?.Name == "showBannerAds";

    /// <summary>Every analytics action so far, such as ("Watch_Video_Ads", "LuckyTurn_Click").</summary>
    public IEnumerable<(string Id, string Action)> Reports => CallsTo("reportEvent").SelectMany(call =>
        ((IReadOnlyDictionary<string, object>)call.Args[1]!).Keys.Select(action => ((string)call.Args[0]!, action)));

    public IEnumerable<string> Actions => Reports.Select(report => report.Action);

    public IReadOnlyList<HostCall> CallsTo(string function) => _calls.FindAll(call => call.Name == function);

    /// <summary>Holds back the function's last callback from now until <see cref="ReleaseLateAnswers"/>.</summary>
    public RecordingHost AnswerLate(string function)
    {
        _late.Add(function);
        return this;
    }

    public void ReleaseLateAnswers()
    {
        _late.Clear();
        _heldReplies.ForEach(send => send());
        _heldReplies.Clear();
    }

    public string? GetFunc(int id) => Unserved.Contains(id) ? null : MethodOf(id);

    public object? Call(string method, params object?[] args)
    {
        var function = FunctionOfMethod[method];
        _calls.Add(new HostCall(function, args));
        switch (function)
        {
            case "ins":
                return this;
            case "isVideoAdsReady":
                return IsVideoReady;
            case "setCallback":
                Game = (INativeCallback)args[0]!;
                return null;
            case "showVideoAds" or "showInterAds":
                Game.onCallback((int)args[1]!, "{}");
                Reply(function, (int)args[2]!);
                return null;
            case "order" when AnswerTo(function) != null:
                PaymentNotice.Send(JObject.OptParse((string?)args[0]), () => Reply(function, (int)args[^1]!));
                return null;
            case "init" or "login" or "order" or "restore" or "checkSubscription" or "connectSNS":
                Reply(function, (int)args[^1]!);
                return null;
            default:
                return AnswerTo(function);
        }
    }

    // Unlike the game's names, so that a call which skips the look-up fails.
    private static string MethodOf(int id) => $"function{id}";

    private void Reply(string function, int callback)
    {
        if (_late.Contains(function))
        {
            _heldReplies.Add(Send);
        }
        else
        {
            Send();
        }

        void Send() => Game.onCallback(callback, AnswerTo(function));
    }

    private string? AnswerTo(string function) => Answers.TryGetValue(function, out var answer) ? answer : function switch
    {
        "init" => new JObject { ["Config"] = Config }.ToString(),
        "showVideoAds" => new JObject { ["Status"] = CompletesVideos }.ToString(),
        "showInterAds" => "{}",
        "order" when AcceptsPayments => "{}",
        "restore" when HasPurchaseToRestore => "{}",
        _ => null,
    };
}
