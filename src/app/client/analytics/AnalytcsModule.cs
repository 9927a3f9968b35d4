using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;
using KestPlugin.KestGameCenter;
using KestPlugin.Update;

namespace GameClient;

/// <summary>Sends analytics events to the host, and starts the game-center client with the app's identity.</summary>
public sealed class AnalytcsModule : BaseModule
{
    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        KestGameCenter.Init(new KestGameConfig(Client.Ins));
        SetAccount(Client.Ins.Native.GetDeviceID(), "none");
        cb();
    }

    public void SetAccount(string id, string name) => KestGameCenter.SetAccount(id, name);

    /// <summary>Reports that the player really plays.</summary>
    public void SetValid() => KestGameCenter.SetValid();

    /// <summary>Reports an event. A parameter that is not a number goes as its text.</summary>
    /// <param name="label">Not sent.</param>
    public void Event(string id, string? label, IReadOnlyDictionary<string, object>? param) =>
        Client.Ins.Native.ReportEvent(id, param?.ToDictionary(pair => pair.Key, pair => NumberOrText(pair.Value)));

    private static object NumberOrText(object value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal
            ? value
            : $"{value}";

    /// <summary>The app's identity, read anew each time, so that it follows a patch.</summary>
    /// <param name="client">Held, because the game-center client also asks during a soft restart, when there is none.</param>
    public sealed class KestGameConfig(Client client) : KestPlugin.KestGameCenter.KestGameConfig
    {
        public string AppID => Defines.KEST_GAME_CENTER_APPID;

        public string UDID => client.Native.GetDeviceID();

        public string PkgType => client.Native.GetPkgType();

        public string PkgVersion => $"{client.Config.VersionCode}.{UpdateManager.Ins.PatchVersionCode}";

        public JObject DeviceInfo => client.Native.GetDeviceInfo();
    }
}
