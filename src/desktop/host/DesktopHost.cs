/*
 * Answers the calls that the game would make to a phone's host. The constructor fills two tables:
 * GetFunc turns a number into a name, and Call runs the function under that name. Results that
 * come later go through Reply to the callback object which the game hands over with "setCallback",
 * so that call has to precede any that expects an answer. Ads and purchases open cards on
 * HostScreen, and PretendStore keeps what was bought.
 */
using System.Runtime.InteropServices;
using GameClient;
using KestPlugin.Data.Json;

namespace Trefoil.Desktop;

/// <summary>
/// Stands in for a phone's host plugin. Ads and payments are placeholders that say so; the rest does the small honest
/// thing or logs that the desktop has no such service. Nothing leaves the machine.
/// </summary>
public sealed class DesktopHost : INativeHost
{
    private const string Channel = "desktop";
    private const string DeviceIdKey = "Host.DeviceID";

    private readonly JObject? _config;
    private readonly Dictionary<int, string> _names = [];
    private readonly Dictionary<string, Func<object?[], object?>> _functions = [];
    private INativeCallback? _game;

    /// <param name="config">Merged over the host's own "Config".</param>
    public DesktopHost(JObject? config = null)
    {
        _config = config;
        ServeDevice();
        ServeAds();
        ServeStore();
        ServeWhatIsMissing();
    }

    public string? GetFunc(int id) => _names.GetValueOrDefault(id);

    /// <summary>
    /// A name that was not registered throws here, whereas GetFunc answers an unknown number with
    /// null.
    /// </summary>
    public object? Call(string method, params object?[] args) => _functions[method](args);

    private static string DeviceId()
    {
        // The first call makes an identifier and stores it; later calls read the same one back.
        var id = Prefs.GetString(DeviceIdKey) ?? Guid.NewGuid().ToString();
        Prefs.Set(DeviceIdKey, id);
        return id;
    }

    private static JObject DeviceInfo() => new()
    {
        ["os"] = RuntimeInformation.RuntimeIdentifier,
        ["language"] = Device.Current.Language,
    };

    /// <summary>
    /// Orders arrive as JSON text. A null argument is parsed as empty text, but one that is not a
    /// string fails the cast.
    /// </summary>
    private static JObject Order(object? text) => JObject.OptParse((string?)text ?? "");

    private void ServeDevice()
    {
        Answer(0, "ins", _ => this);
        // Until this has run, Reply has nobody to tell and drops its answers.
        Do(1, "setCallback", args => _game = (INativeCallback?)args[0]);
        Answer(3, "getChannelName", _ => Channel);
        Answer(4, "getPkgType", _ => Channel);
        Answer(5, "getDeviceID", _ => DeviceId());
        Answer(6, "getDeviceInfo", _ => DeviceInfo().ToString());
        Do(10, "init", args => Reply(args[0], new JObject { ["Config"] = Config() }));

        // Escape is the back key here, and it should never close the window.
        Do(16, "quit", _ => { });
    }

    private void ServeAds()
    {
        Do(20, "initAds", _ => { });
        Answer(21, "isVideoAdsReady", _ => true);
        // The second and third arguments are the callbacks for the start and the end of the ad.
        Do(22, "showVideoAds", args => ShowAd("Host/VideoCard", args[1], args[2]));
        Do(23, "showInterAds", args => ShowAd("Host/InterstitialCard", args[1], args[2]));
        Do(24, "showBannerAds", _ => HostScreen.Current.Banner.SetActive(true));
        Do(25, "hideBannerAds", _ => HostScreen.Current.Banner.SetActive(false));
        ServePlacedAd(26, "Native");
        ServePlacedAd(28, "Float");
        ServePlacedAd(41, "Box");
    }

    /// <summary>
    /// Takes two numbers, the given one to show and the next to hide: 26 registers "showNativeAds"
    /// and 27 "hideNativeAds". The number after showId must therefore stay free.
    /// </summary>
    private void ServePlacedAd(int showId, string kind)
    {
        Do(showId, $"show{kind}Ads", args => HostScreen.Current.PlaceAd(kind, (string)args[1]!));
        Do(showId + 1, $"hide{kind}Ads", _ => HostScreen.Current.RemoveAd(kind));
    }

    private void ServeStore()
    {
        // The answer waits until the player closes the card, and a cancelled purchase replies with
        // null. "restore" below replies before it returns.
        Do(13, "order", args => PretendStore.Sell(Order(args[0]), receipt => Reply(args[1], receipt)));
        Do(14, "restore", args => Reply(args[1], PretendStore.Restore(Order(args[0]))));
        Do(40, "checkSubscription", args => Reply(args[1], new JObject { ["IsAvailable"] = PretendStore.Owns(Order(args[0])) }));
        Lack(38, "updatePrice", "store prices");
    }

    private void ServeWhatIsMissing()
    {
        Lack(2, "reportEvent", "analytics service");
        // The callback's number is the second argument here, so it gets an empty answer and the
        // game is not left waiting.
        Lack(11, "login", "login", callbackAt: 1);
        Lack(12, "logout", "login");
        Lack(15, "openUserCenter", "user centre");
        Lack(17, "openWebView", "web view");
        Lack(18, "review", "store to review in");
        Lack(19, "moreGame", "list of more games");
        Lack(30, "initLeaderboard", "leaderboards");
        Lack(31, "showLeaderboard", "leaderboards");
        Lack(32, "reportLeaderboard", "leaderboards");
        Lack(33, "share", "sharing");
        Lack(34, "vibrator", "vibration");
        Lack(35, "connectSNS", "social networks", callbackAt: 1);
        Lack(36, "localNotification", "notifications");
        Lack(37, "cleanNotification", "notifications");
        Lack(39, "home", "home screen");
    }

    private void Answer(int id, string name, Func<object?[], object?> function)
    {
        // Add throws on a duplicate, so a number or name registered twice fails while the host is
        // being constructed.
        _names.Add(id, name);
        _functions.Add(name, function);
    }

    /// <summary>
    /// Wraps an action as a function, so that Call returns null for it.
    /// </summary>
    private void Do(int id, string name, Action<object?[]> function) => Answer(id, name, args =>
    {
        function(args);
        return null;
    });

    /// <summary>A callback that such a function is given is answered with nothing, which the game reads as a failure.</summary>
    private void Lack(int id, string name, string service, int? callbackAt = null) => Do(id, name, args =>
    {
        Log.Info($"[Host] The desktop has no {service}.");
        if (callbackAt is { } index)
        {
            Reply(args[index], null);
        }
    });

    private JObject Config()
    {
        // Built anew at each "init", so SupportCDKey follows whether a game center address is set
        // at that moment. The caller's settings are merged last, over these defaults.
        var config = new JObject { ["SupportIAP"] = true, ["SupportCDKey"] = ServiceAddress.GameCenter != null };
        config.Merge(_config ?? []);
        return config;
    }

    private void ShowAd(string card, object? startCallback, object? finishCallback)
    {
        // Opening comes before the start reply, so the game hears of a start only once the card
        // exists. Status later carries whether the card was accepted or declined.
        HostScreen.Current.Open(card, completed => Reply(finishCallback, new JObject { ["Status"] = completed }));
        // An empty object, not null, since null is the answer that Lack gives for a missing
        // service.
        Reply(startCallback, []);
    }

    private void Reply(object? callback, JObject? content)
    {
        // Callbacks are boxed integers. Null, another type or the NoCallback number means that
        // nobody wants the answer, and it is skipped.
        if (callback is int id and not NativeDelegate.NoCallback)
        {
            _game?.onCallback(id, content?.ToString());
        }
    }
}
