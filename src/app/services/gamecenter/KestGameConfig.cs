using KestPlugin.Data.Json;

namespace KestPlugin.KestGameCenter;

/// <summary>Who the app is, as the game-center service needs to know it. Each value is read when a request is built.</summary>
public interface KestGameConfig
{
    string AppID { get; }

    /// <summary>The device id.</summary>
    string UDID { get; }

    /// <summary>The store channel.</summary>
    string PkgType { get; }

    /// <summary>The version code, a dot and the patch version code.</summary>
    string PkgVersion { get; }

    JObject DeviceInfo { get; }
}
