using KestPlugin.Data.Json;
using KestPlugin.Http;
using KestPlugin.Security;
using UI;
using Form = System.Collections.Generic.OrderedDictionary<string, string>;

namespace GameClient;

/// <summary>
/// The client of the account service: its four forms, its web pages and the stored credentials. No password, token or ID
/// number may reach the log.
/// </summary>
public static class WicketLogin
{
    public const string WICKET_NAME = "pelk";
    public const string WICKET_VERSION = "1000000";
    public const string WICKET_USERNAME = "Wicket_Username";
    public const string WICKET_PASSWORD = "Wicket_Password";
    public const string WICKET_USERAGREE = "Wicket_UserAgree";
    public const string LoginTip = "本游戏适合年满6周岁以上的用户使用，请合理控制游戏时间";

    private static readonly PerRun<State> Run = new(() => new State());

    public static string AppID => Run.Value.AppID;

    public static string OpenID => Run.Value.OpenID;

    public static string Token => Run.Value.Token;

    /// <summary>Whether the account has an ID card bound to it.</summary>
    public static bool isBindCard => Run.Value.HasCard;

    public static string Username
    {
        get => PrefStoreAES.GetString(WICKET_USERNAME, "");
        set => PrefStoreAES.SetString(WICKET_USERNAME, value);
    }

    public static string Password
    {
        get => PrefStoreAES.GetString(WICKET_PASSWORD, "");
        set => PrefStoreAES.SetString(WICKET_PASSWORD, value);
    }

    public static bool UserAgree
    {
        get => PrefStoreAES.GetBool(WICKET_USERAGREE, false);
        set => PrefStoreAES.SetBool(WICKET_USERAGREE, value);
    }

    private static string DeviceId => Client.Ins.Native.GetDeviceID();

    private static string CannotConnect => LocalizedUtil.T(LString.GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK_1);

    public static void SetAppID(string appID) => Run.Value.AppID = appID;

    /// <summary>Signs in with the stored credentials. Without them, or without the service, it quietly answers null.</summary>
    public static void AutoLogin(Action<JObject?> cb)
    {
        if (Username == "" || Password == "" || ServiceAddress.Account == null)
        {
            cb(null);
        }
        else
        {
            Login(Username, Password, cb);
        }
    }

    public static void Login(string username, string password, Action<JObject?> cb)
    {
        TraceSignIn(nameof(Login), $" Username={username}");
        SignIn("login_with_username", new Form { ["username"] = username, ["pwd"] = password }, cb);
    }

    /// <summary>Shows the busy indicator, which the caller hides.</summary>
    public static void Register(string username, string password, Action<JObject?> cb)
    {
        TraceSignIn(nameof(Register), $" Username={username}");
        WaitTip.Show();
        SignIn("register_with_username", new Form { ["username"] = username, ["pwd"] = password }, cb);
    }

    /// <summary>Signs in as a visitor. Shows the busy indicator, which the caller hides.</summary>
    public static void QuickLogin(Action<JObject?> cb)
    {
        TraceSignIn(nameof(QuickLogin), "");
        WaitTip.Show();
        SignIn("login_with_visitor", [], cb);
    }

    public static void BindCard(string cardName, string cardID, Action<bool> cb)
    {
        Trace($"BindCard: AppID={AppID}");
        WaitTip.Show();
        Post("bind_card", new Form { ["cardname"] = cardName, ["cardid"] = cardID, ["token"] = Token }, (error, reply) =>
        {
            WaitTip.Hide();
            Run.Value.HasCard = ReadBinding(error, reply);
            cb(isBindCard);
        });
    }

    /// <summary>Reads the reply to a sign-in form: the login data, or null after a toast that says what went wrong.</summary>
    public static JObject? RequestCallback(string? error, string reply)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Trace($"RequestCallback: {error}");
            CommonTip.Show(CannotConnect);
            return null;
        }

        var json = JObject.OptParse(reply);
        Trace($"OnLogin: code={CodeOf(json)} msg={json["msg"].OptString()}");
        if (CodeOf(json) != 0)
        {
            CommonTip.Show(MessageOf(json) ?? LocalizedUtil.T(LString.GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK));
            return null;
        }

        Remember(json["data"].OptObject());
        return new JObject { ["type"] = WICKET_NAME, ["appid"] = AppID, ["openid"] = OpenID, ["token"] = Token };
    }

    /// <summary>The address of the user agreement; null in a build without the service.</summary>
    public static string? UserAgreement() => AddressOf("license.html");

    /// <summary>The address of the password reset page; null in a build without the service.</summary>
    public static string? FindPassword() => AddressOf("reset_password.html");

    public static void OpenUserCenter()
    {
        Trace($"OpenUserCenter: AppID={AppID}");
        var data = new JObject
        {
            ["appid"] = AppID,
            ["device"] = DeviceId,
            ["openid"] = OpenID,
            ["token"] = Token,
            ["username"] = Username,
            ["redirect"] = false,
        };
        OpenPage(ServiceAddress.UserCenter is { } host ? $"{host}/user/my.html?data={Uri.EscapeDataString($"{data}")}" : null);
    }

    /// <summary>Opens one of the service's pages in the browser or, since a TV has none, shows it as a QR code.</summary>
    internal static void OpenPage(string? url)
    {
        if (url == null)
        {
            CommonTip.Show(CannotConnect);
        }
        else if (Client.Ins.Config.TVMode)
        {
            QRCodeDialog.Show(url);
        }
        else
        {
            Device.Current.OpenUrl(url);
        }
    }

    private static string? AddressOf(string page) => ServiceAddress.Account is { } host ? $"{host}/ucenter/user/{page}" : null;

    private static int CodeOf(JObject reply) => reply["code"].OptInt(-1);

    private static string? MessageOf(JObject reply) => reply["msg"].OptString() is { Length: > 0 } message ? message : null;

    private static void SignIn(string page, Form form, Action<JObject?> cb)
    {
        form["appid"] = AppID;
        form["device"] = DeviceId;
        form["version"] = WICKET_VERSION;
        Post(page, form, (error, reply) => cb(RequestCallback(error, reply)));
    }

    private static void Post(string page, Form form, Action<string?, string> onReply)
    {
        if (AddressOf(page) is { } url)
        {
            HttpManager.SimplePost(url, form, (error, call) => onReply(error, call.Text));
        }
        else
        {
            onReply(CannotConnect, "");
        }
    }

    private static void Remember(JObject account)
    {
        Username = account["username"].OptString(Username);
        Password = account["password"].OptString(Password);
        Run.Value.OpenID = account["open_id"].OptString();
        Run.Value.Token = account["token"].OptString();
        Run.Value.HasCard = account["id_card"].OptBool(false);
    }

    private static bool ReadBinding(string? error, string reply)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Trace($"BindCard Error: {error}");
            CommonTip.Show(error);
            return false;
        }

        // The code alone, because the reply's text may echo the ID number.
        var json = JObject.OptParse(reply);
        Trace($"BindCard: code={CodeOf(json)}");
        if (CodeOf(json) != 0)
        {
            CommonTip.Show(MessageOf(json) ?? "实名认证失败");
            return false;
        }

        return true;
    }

    private static void TraceSignIn(string step, string who) =>
        Trace($"{step}: AppID={AppID} Device={DeviceId} Version={WICKET_VERSION}{who}");

    private static void Trace(string line)
    {
        if (Client.Ins.Config.Log)
        {
            Log.Info($"[Wicket] {line}");
        }
    }

    private sealed class State
    {
        public string AppID { get; set; } = "";

        public string OpenID { get; set; } = "";

        public string Token { get; set; } = "";

        public bool HasCard { get; set; }
    }
}
