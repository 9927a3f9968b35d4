/*
 * Turns typed methods into calls by name on the host. Each goes through Call, which has getFunc
 * translate the game's name into an id and then into the host's own name; JSON leaves as text and
 * callbacks as numbers from Wrap or WrapGrant. Replies and events return through AndroidDelegate
 * to the running client's NativeDelegate, which finds the waiting action. Init must come before
 * any method that takes a callback or touches events, since it creates that registry.
 */
using System.Globalization;
using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;
using KestPlugin.Security;
using UI;

namespace GameClient;

/// <summary>The game's only way to its <see cref="INativeHost"/>. A reply runs one frame after the host sent it.</summary>
public sealed partial class NativeModule : BaseModule
{
    /// <summary>The functions whose arguments may hold login data or a token, and so stay out of the log.</summary>
    private static readonly string[] Confidential = ["login", "order", "restore", "checkSubscription", "openWebView", "share"];

    /// <summary>
    /// Calls the provided host directly, because Call would itself need this value.
    /// </summary>
    private static readonly PerRun<INativeHost> ins = new(() => (INativeHost)nativeClass.Call(getFunc("ins"))!);
    /// <summary>
    /// FindDeviceID runs at the first read, and its result then serves the later ones.
    /// </summary>
    private static readonly PerRun<string> _deviceID = new(FindDeviceID);

    /// <summary>
    /// Null until Init. Before that, Wrap and WrapGrant fail even for a null callback, while
    /// AwaitsGrant answers false.
    /// </summary>
    private NativeDelegate nativeDelegate = null!;

    private static INativeHost nativeClass =>
        Runtime.Provided<INativeHost>() ?? throw new InvalidOperationException("The game was started without a host.");

    public static INativeHost GetJavaIns() => ins.Value;

    /// <summary>The host's name for one of the game's functions.</summary>
    public static string getFunc(string name)
    {
        // Two different failures: a name missing from funcIdMap is a mistake in the game, while a
        // null or empty name from GetFunc means that this host does not serve the function.
        // "hideBoxAds", for example, becomes id 42, and a host without a name for 42 makes
        // HideBoxAds throw MissingMethodException.
        if (!funcIdMap.TryGetValue(name, out var id))
        {
            throw new KeyNotFoundException($"NativeFunc {name} not found in dict");
        }

        return nativeClass.GetFunc(id) is { Length: > 0 } method
            ? method
            : throw new MissingMethodException($"NativeFunc {name} not found");
    }

    /// <summary>
    /// Needs Client.Ins to be set already, as the client owns the replies and its Config and Login
    /// receive the data.
    /// </summary>
    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        nativeDelegate = new NativeDelegate(Client.Ins);
        // Registered before the host gets its way in, since an event without a listener is
        // dropped.
        RegisterEvent(Defines.ConfigUpdateEvent, Client.Ins.Config.UpdateThirdConfig);
        // Has to precede "init", whose reply comes back through this object.
        Call("setCallback", new AndroidDelegate());
        Call("init", Wrap(reply =>
        {
            // A reply that is not a JSON object arrives as null. The empty object in its place
            // lets the start go on, and cb runs last, when configuration and login data have been
            // handed over.
            reply ??= new JObject();
            Client.Ins.Config.UpdateNativeConfig(reply["Config"].OptObject());
            Client.Ins.Login.LoginData = reply["LoginData"].GetObject();
            cb();
        }));
    }

    public void RegisterEvent(string evt, Action<JObject?> cb) => nativeDelegate.RegisterEvent(evt, cb);

    /// <summary>
    /// Takes off a delegate equal to the registered one, so a lambda written anew at the call
    /// removes nothing.
    /// </summary>
    public void RemoveEvent(string evt, Action<JObject?> cb) => nativeDelegate.RemoveEvent(evt, cb);

    /// <summary>
    /// Lets the game raise an event itself; listeners run at once, as they do for one from the
    /// host.
    /// </summary>
    public void OnEvent(string evt, string? content) => nativeDelegate.OnEvent(evt, content);

    /// <summary>Whether a payment, a restore or a rewarded video is still to be answered and handled.</summary>
    public bool AwaitsGrant => nativeDelegate?.AwaitsGrant == true;

    public string GetChannelName() => Call("getChannelName") as string ?? "";

    public string GetPkgType() => Call("getPkgType") as string ?? "";

    /// <summary>The id that this installation was given at its first start.</summary>
    public string GetDeviceID() => _deviceID.Value;

    public JObject GetDeviceInfo() => JObject.OptParse(Call("getDeviceInfo") as string);

    /// <summary>Reports an analytics event whose parameters are texts and numbers.</summary>
    public void ReportEvent(string actionId, IReadOnlyDictionary<string, object>? parameters) =>
        Call("reportEvent", actionId, parameters?.ToDictionary(pair => pair.Key, pair => TextOrDouble(pair.Value)) ?? []);

    /// <summary>
    /// Without extra data the host still gets a JSON object, "{}".
    /// </summary>
    public void Login(JObject? ext, Action<JObject?>? cb) => Call("login", ext?.ToString() ?? "{}", Wrap(cb));

    public void Logout() => Call("logout");

    public void OpenUserCenter() => Call("openUserCenter");

    /// <summary>Starts a payment; any reply but null is a success.</summary>
    public void Order(JObject info, Action<JObject?>? cb) => Call("order", info.ToString(), WrapGrant(cb));

    public void Restore(JObject info, Action<JObject?>? cb) => Call("restore", info.ToString(), WrapGrant(cb));

    public void CheckSubscription(JObject info, Action<JObject?>? cb) => Call("checkSubscription", info.ToString(), Wrap(cb));

    public void UpdatePrice(JObject info) => Call("updatePrice", info.ToString());

    public void Quit() => Call("quit");

    public void Home() => Call("home");

    public void Review() => Call("review");

    public void MoreGame() => Call("moreGame");

    /// <summary>Opens a web page; a TV, which has no browser, shows its address as a QR code.</summary>
    public void OpenNativeView(string url)
    {
        if (Client.Ins.Config.TVMode)
        {
            QRCodeDialog.Show(url);
        }
        else
        {
            Call("openWebView", url);
        }
    }

    public void InitAds() => Call("initAds");

    /// <summary>
    /// Anything but a true bool, null included, counts as not ready.
    /// </summary>
    public bool IsVideoAdsReady(string placement) => Call("isVideoAdsReady", placement) is true;

    /// <summary>
    /// Only the finish reply can earn the reward, so only that one keeps AwaitsGrant true.
    /// </summary>
    public void ShowVideoAds(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Call("showVideoAds", placement, Wrap(start), WrapGrant(finish));

    public void ShowInterAds(string placement, Action<JObject?>? start, Action<JObject?>? finish) =>
        Call("showInterAds", placement, Wrap(start), Wrap(finish));

    public void ShowBannerAds(string placement) => Call("showBannerAds", placement);

    public void HideBannerAds() => Call("hideBannerAds");

    public void ShowNativeAds(string placement, string info) => Call("showNativeAds", placement, info);

    public void HideNativeAds() => Call("hideNativeAds");

    public void ShowFloatAds(string placement, string info) => Call("showFloatAds", placement, info);

    public void HideFloatAds() => Call("hideFloatAds");

    public void ShowBoxAds(string placement, string info) => Call("showBoxAds", placement, info);

    public void HideBoxAds() => Call("hideBoxAds");

    public void InitLeaderboard() => Call("initLeaderboard");

    public void ShowLeaderboard(string id) => Call("showLeaderboard", id);

    public void ReportLeaderboard(string id, string score) => Call("reportLeaderboard", id, score);

    public void Share(string text, string imagePath, string url) => Call("share", text, imagePath, url);

    public void Vibrator(int duration, int amplitude) => Call("vibrator", duration, amplitude);

    public void ConnectSNS(string snsName, Action<JObject?>? cb) => Call("connectSNS", snsName, Wrap(cb));

    /// <param name="time">Unix milliseconds.</param>
    public void LocalNotification(string title, string message, long time, bool isRepeatDay) =>
        Call("localNotification", title, message, time, isRepeatDay);

    public void CleanNotification() => Call("cleanNotification");

    /// <summary>
    /// Failures are not caught here: a missing host, an unserved function or an exception of the
    /// host reaches the caller.
    /// </summary>
    private static object? Call(string name, params object?[] args)
    {
        if (LaunchOptions.Current.Verbose)
        {
            // For a confidential function the name is logged and the arguments become "…".
            Log.Info($"[Native] {name}({(Confidential.Contains(name) ? "…" : string.Join(", ", args.Select(Describe)))})");
        }

        return GetJavaIns().Call(getFunc(name), args);
    }

    /// <summary>
    /// The map that ReportEvent builds is written entry by entry, since its own text would be just
    /// a type name.
    /// </summary>
    private static string Describe(object? argument) => argument switch
    {
        string text => $"\"{text}\"",
        Dictionary<string, object> map => string.Join(" ", map),
        _ => $"{argument}",
    };

    /// <summary>
    /// A stored id wins, so the host is asked only while none is stored.
    /// </summary>
    private static string FindDeviceID()
    {
        if (PrefStoreAES.GetString(Defines.SettingUDID) is { Length: > 0 } stored)
        {
            return stored;
        }

        var offered = (Call("getDeviceID") as string ?? "").Replace(" ", "");
        // Spaces are gone by now, so "ab 12" is kept as "ab12". A blank offer or the empty GUID
        // cannot tell installations apart and gives way to a random id of 32 hex digits.
        var id = offered == "" || offered == Guid.Empty.ToString() ? Guid.NewGuid().ToString("N") : offered;
        // Stored whether offered or random, so that the next start finds the same id.
        PrefStoreAES.SetString(Defines.SettingUDID, id);
        return id;
    }

    // By way of its text, so that the float 0.1 arrives as the double 0.1.
    private static object TextOrDouble(object value) => value is string
        ? value
        : double.Parse(Convert.ToString(value, CultureInfo.InvariantCulture)!, CultureInfo.InvariantCulture);

    private int Wrap(Action<JObject?>? cb) => nativeDelegate.WrapCallback(cb);

    /// <summary>
    /// The number counts towards AwaitsGrant until its callback has run, even if that throws. A
    /// null callback gives NoCallback and is not waited for.
    /// </summary>
    private int WrapGrant(Action<JObject?>? cb) => nativeDelegate.WrapCallback(cb, mayGrant: true);

    /// <summary>The host's way in. It leads to whichever client is running, and nowhere while there is none.</summary>
    private sealed class AndroidDelegate : INativeCallback
    {
        /// <summary>
        /// Looked up at each call, not captured, so a host still holding an earlier delegate
        /// reaches the new registry, where an old reply number matches nothing.
        /// </summary>
        private static NativeDelegate? Registry => Client.Ins?.Native?.nativeDelegate;

        public void onCallback(int id, string? content) => Registry?.OnCallback(id, content);

        public void onEvent(string evt, string? content) => Registry?.OnEvent(evt, content);
    }
}
