using System.IO.Compression;
using System.Text;
using GameClient;
using GameUI;
using KestPlugin.Data.Json;
using KestPlugin.Localization;
using UI;

namespace KestPlugin.KestGameCenter;

// The service's addresses, and the envelope in which every action travels.
public sealed partial class KestGameCenter
{
    private const string GivenUpError = "The wait for the answer has ended.";

    private static readonly Dictionary<string, string> Headers = new()
    {
        ["Content-Type"] = "application/json",
        ["Content-Encoding"] = "deflate",
    };

    /// <summary>The service's address with no slash at its end; empty in an offline build.</summary>
    public static string BASE_URL => ServiceAddress.GameCenter ?? "";

    public static bool HasService => BASE_URL != "";

    public static string CheckUpdateURL => $"{BASE_URL}/api/update/check";

    /// <summary>The feedback page, for a browser.</summary>
    public static string FeedBackURL => AppConfig is { } app
        ? $"{BASE_URL}/feedback?appId={Escaped(app.AppID)}&udid={Escaped(app.UDID)}&uid={Escaped(CurUid)}"
        : $"{BASE_URL}/feedback?uid={Escaped(CurUid)}";

    /// <summary>
    /// Sends the action <paramref name="a"/>. The callback gets one of three, the others being null: a network error, the
    /// service's error, or the result. With no service it gets a network error at once. However late the answer comes, it
    /// is handled, since the service hands out paid goods and rewards only once; a wait page that is shown meanwhile gives
    /// up on it after a while.
    /// </summary>
    public static void RequestAPI(string a, JObject p, Action<string?, string?, JToken?> cb) =>
        Request(a, p, cb, onlyWhileWaited: false);

    /// <summary>
    /// Sends the action as <see cref="RequestAPI"/> does, for an answer that may act only while the player still waits for
    /// it: once the wait page has given up on the call and told the player so, its answer reaches the callback as a network
    /// error.
    /// </summary>
    internal static void RequestWhileWaited(string a, JObject p, Action<string?, string?, JToken?> cb) =>
        Request(a, p, cb, onlyWhileWaited: true);

    /// <summary>Asks whether the feedback page has news for the current player, whatever <paramref name="uid"/> is.</summary>
    public static void CheckFeedbackRedPoint(string? uid, Action<bool> cb)
    {
        var p = new JObject { ["appId"] = AppConfig?.AppID, ["udid"] = AppConfig?.UDID, ["uid"] = CurUid };
        RequestAPI("Feedback.RedPoint", p, (_, _, ret) => cb(ret?.OptBool(false) == true));
    }

    private static void Request(string a, JObject p, Action<string?, string?, JToken?> cb, bool onlyWhileWaited)
    {
        var givenUp = false;
        if (Send(a, p, onlyWhileWaited ? AnswerWhileWaited : cb) is { } call && WaitingDialog.Ins is { } wait)
        {
            wait.GiveUpOn(call, LString.GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK_1.T(), () => givenUp = true);
        }

        void AnswerWhileWaited(string? netErr, string? err, JToken? ret)
        {
            if (!givenUp)
            {
                cb(netErr, err, ret);
                return;
            }

            Log.Info($"[KestGameCenter] {a} was answered after the wait for it had ended; the answer is dropped.");
            cb(GivenUpError, null, null);
        }
    }

    /// <summary>Sends the action as <see cref="RequestAPI"/> does; null when there is no service.</summary>
    private static WebCall? Send(string a, JObject p, Action<string?, string?, JToken?> cb)
    {
        if (!HasService)
        {
            cb("There is no game-center service.", null, null);
            return null;
        }

        var url = $"{BASE_URL}/api/{a.ToLowerInvariant().Replace('.', '/')}";
        var body = Deflate(new JObject { ["P"] = p }.ToString());
        return WebCall.Post(url, body, Headers).Then(call => Answer(call, cb));
    }

    private static void Answer(WebCall call, Action<string?, string?, JToken?> cb)
    {
        if (call.Error != null)
        {
            cb(call.Error, null, null);
        }
        else if (JObject.OptParse(call.Text, null) is not { } reply)
        {
            cb(null, "Response format error!", null);
        }
        else if (reply["E"].GetString() is { } error)
        {
            cb(null, error, null);
        }
        else
        {
            cb(null, null, reply["P"]);
        }
    }

    private static byte[] Deflate(string text)
    {
        using var packed = new MemoryStream();
        using (var deflater = new DeflateStream(packed, CompressionLevel.Optimal))
        {
            deflater.Write(Encoding.UTF8.GetBytes(text));
        }

        return packed.ToArray();
    }

    private static string Escaped(string? value) => Uri.EscapeDataString(value ?? "");
}
