namespace GameClient;

/// <summary>
/// The base address of each service, with no slash at its end. It is null for a service that this build does not have,
/// and then no request is to be made.
/// </summary>
public static class ServiceAddress
{
    private static readonly PerRun<(string? GameCenter, string? Account, string? UserCenter, string? HouseAds)> Run = new(() => (
        Choose(BuildSettings.Current.GameCenterAddress),
        Choose(BuildSettings.Current.AccountAddress),
        Choose(BuildSettings.Current.UserCenterAddress),
        Choose(BuildSettings.Current.HouseAdAddress)));

    public static string? GameCenter => Run.Value.GameCenter;

    public static string? Account => Run.Value.Account;

    public static string? UserCenter => Run.Value.UserCenter;

    public static string? HouseAds => Run.Value.HouseAds;

    /// <summary>Whether the text is an https address, or an http address on this machine, to which a path can be added.</summary>
    public static bool IsAllowed(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && uri is { UserInfo: "", Query: "", Fragment: "" }
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    private static string? Choose(string setting)
    {
        var address = LaunchOptions.Current.Services ?? setting;
        if (IsAllowed(address))
        {
            return new Uri(address).AbsoluteUri.TrimEnd('/');
        }

        if (address != "")
        {
            Log.Error("A service address is neither https nor loopback http, and is not used.");
        }

        return null;
    }
}
