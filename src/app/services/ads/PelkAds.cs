using KestPlugin.Data.Json;
using KestPlugin.Http;
using UI;
using Form = System.Collections.Generic.OrderedDictionary<string, string>;

namespace GameClient;

/// <summary>The client of the house-ad service, which keeps one ad ready to be shown.</summary>
public sealed class PelkAds
{
    /// <summary>The ad of the last fetch that succeeded.</summary>
    public PelkAdInfo? AdInfo { get; private set; }

    /// <summary>The hide window as it was at the last query.</summary>
    public AdShowTime? ShowTime { get; private set; }

    /// <summary>Whether the configured hide window allows a house ad now.</summary>
    public bool IsShow => Client.Ins.Config.AdHideTime is not { } window || (ShowTime = new AdShowTime(window)).IsShow;

    /// <summary>Posts a form and reports (ok, the reply's data, the error text).</summary>
    public static void RequestAPI(Form form, string url, Action<bool, JToken?, string> onDone)
    {
        // The player may be waiting behind the busy indicator, so a service that hangs must count as a failure.
        WebCall.PostForm(url, form).WithTimeout(HttpManager.DEFAUT_TIMEOUT).Then(call =>
        {
            if (call.Error is { } error)
            {
                Log.Warning($"The house-ad service cannot be reached: {error}");
                onDone(false, null, error);
            }
            else
            {
                Report(call.Text, onDone);
            }
        });
    }

    public void Init() => GetAd(null);

    /// <summary>Fetches an ad and reports (ok, the ad, the error text). A failure keeps the ad before it.</summary>
    public void GetAd(Action<bool, PelkAdInfo?, string>? onDone) => Request("get_adv", [], (ok, data, error) =>
    {
        if (ok)
        {
            AdInfo = new PelkAdInfo(data!.AsObject());
        }

        onDone?.Invoke(ok, ok ? AdInfo : null, error);
    });

    /// <summary>Calls an action of the service in the name of this app and device. Without a service it fails at once.</summary>
    internal static void Request(string action, Form fields, Action<bool, JToken?, string> onDone)
    {
        if (ServiceAddress.HouseAds is not { } host)
        {
            onDone(false, null, LocalizedUtil.T(LString.GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK_1));
            return;
        }

        var caller = new Form { ["app_id"] = Client.Ins.Config.PelkAppID, ["udid"] = Client.Ins.Native.GetDeviceID() };
        RequestAPI(new Form(caller.Concat(fields)), $"{host}/api/Adv/{action}", onDone);
    }

    private static void Report(string text, Action<bool, JToken?, string> onDone)
    {
        try
        {
            if (JObject.OptParse(text, null) is not { } reply)
            {
                onDone(false, null, "返回值为空");
            }
            else if (reply["code"].AsInt() == 1)
            {
                onDone(true, reply["data"], "");
            }
            else
            {
                onDone(false, null, reply["msg"].AsString());
            }
        }
        catch (Exception error)
        {
            // This also catches data that the caller could not read, and so turns it into a failure.
            Log.Error(error);
            onDone(false, null, error.Message);
        }
    }
}
