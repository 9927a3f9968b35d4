namespace GameClient;

/// <summary>Brings up the banner ad whenever its page or dialog is enabled.</summary>
public sealed class ShowsBanner : Component
{
    protected override void OnEnable() => Utility.Ads_ShowBanner();
}
