namespace GameClient;

/// <summary>Build-wide names and values.</summary>
public static class Defines
{
    public const string KEST_GAME_SHARE_URL = "";

    /// <summary>The key of the device id in the encrypted preferences.</summary>
    public const string SettingUDID = "UDID";

    public const string LogoutEvent = "User.Logout";
    public const string IAPUpdateEvent = "IAP.Update";
    public const string IAPResultEvent = "IAP.Result";
    public const string ConfigUpdateEvent = "Config.Update";

    public static string KEST_GAME_CENTER_APPID => BuildSettings.Current.GameCenterAppId;
}
