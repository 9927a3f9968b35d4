using KestPlugin.Data.Json;

namespace KestPlugin.Update;

/// <summary>The update service's offer of a whole new package.</summary>
public sealed class MainPakIndex
{
    public MainPakIndex()
    {
        Version = 10000;
        URL = UpdateSettings.DefaultPackageUrl;
        Info = "默认整包更新公告";
    }

    public MainPakIndex(int versionCode, JObject jobj)
    {
        Version = jobj["Version"].OptInt(versionCode);
        URL = jobj["URL"].OptString();
        Info = jobj["Info"].OptString();
    }

    public int Version { get; }

    /// <summary>Where the new package is offered.</summary>
    public string URL { get; }

    /// <summary>The notice for the player.</summary>
    public string Info { get; }
}
