namespace KestPlugin.Update;

/// <summary>The addresses that an index holds until a reply supplies its own. Nothing is fetched from them.</summary>
public static class UpdateSettings
{
    private static readonly PerRun<string> _host = new(() => "");

    /// <summary>The update service's base address, which the boot page sets; empty in a build that has none.</summary>
    public static string Host
    {
        get => _host.Value;
        set => _host.Value = value;
    }

    public static string DefaultPatchUrl => Host + "/PatchDownload/{0}-{1}";

    public static string DefaultPackageUrl => Host + "/MainDownload/110.apk";
}
