namespace GameClient;

public sealed partial class NativeModule
{
    /// <summary>The host's functions by id. Each comment gives the arguments and, after an arrow, the result.</summary>
    public static readonly IReadOnlyDictionary<string, int> funcIdMap = new Dictionary<string, int>
    {
        ["ins"] = 0, // -> the INativeHost that takes all other calls
        ["setCallback"] = 1, // INativeCallback
        ["reportEvent"] = 2, // event id, IReadOnlyDictionary<string, object> of strings and doubles
        ["getChannelName"] = 3, // -> string
        ["getPkgType"] = 4, // -> string
        ["getDeviceID"] = 5, // -> string
        ["getDeviceInfo"] = 6, // -> JSON
        ["init"] = 10, // callback for {"Config", "LoginData"}
        ["login"] = 11, // JSON, callback for the login data
        ["logout"] = 12,
        ["order"] = 13, // JSON, callback for an object on success
        ["restore"] = 14, // JSON, callback for an object on success
        ["openUserCenter"] = 15,
        ["quit"] = 16,
        ["openWebView"] = 17, // URL
        ["review"] = 18,
        ["moreGame"] = 19,
        ["initAds"] = 20,
        ["isVideoAdsReady"] = 21, // placement -> bool
        ["showVideoAds"] = 22, // placement, start callback, finish callback for {"Status"}
        ["showInterAds"] = 23, // placement, start callback, finish callback
        ["showBannerAds"] = 24, // placement
        ["hideBannerAds"] = 25,
        ["showNativeAds"] = 26, // placement, "left|top|width|height" in fractions of the screen
        ["hideNativeAds"] = 27,
        ["showFloatAds"] = 28, // placement, rectangle
        ["hideFloatAds"] = 29,
        ["showBoxAds"] = 41, // placement, rectangle
        ["hideBoxAds"] = 42,
        ["initLeaderboard"] = 30,
        ["showLeaderboard"] = 31, // leaderboard id
        ["reportLeaderboard"] = 32, // leaderboard id, score as text
        ["share"] = 33, // text, image path, URL
        ["vibrator"] = 34, // int duration, int amplitude
        ["connectSNS"] = 35, // network name, callback
        ["localNotification"] = 36, // title, message, long Unix milliseconds, bool daily
        ["cleanNotification"] = 37,
        ["updatePrice"] = 38, // JSON
        ["home"] = 39,
        ["checkSubscription"] = 40, // JSON, callback for {"IsAvailable"}
    };
}
