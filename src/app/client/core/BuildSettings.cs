namespace GameClient;

/// <summary>The asset that ties a build to its services. Read the addresses through <see cref="ServiceAddress"/>.</summary>
public sealed class BuildSettings : DataAsset
{
    public static BuildSettings Current => Assets.Load<BuildSettings>(nameof(BuildSettings)) ?? new BuildSettings();

    /// <summary>32 upper-case hexadecimal digits.</summary>
    public string GameCenterAppId { get; set; } = "";

    public string GameCenterAddress { get; set; } = "";

    public string AccountAddress { get; set; } = "";

    public string UserCenterAddress { get; set; } = "";

    public string HouseAdAddress { get; set; } = "";
}
