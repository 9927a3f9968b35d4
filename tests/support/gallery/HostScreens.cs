using GameClient;
using Trefoil.Desktop;

namespace Trefoil.Support;

/// <summary>The placeholder ads of the desktop host.</summary>
public sealed class HostScreens : IGalleryArea
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        OnDesktop("host-video", () => Utility.Ads_ShowVideo(() => { })),
        OnDesktop("host-interstitial", () => Utility.ShowInter()),
        OnDesktop("host-banner", Utility.Ads_ShowBanner),
    ];

    private static GalleryScreen OnDesktop(string name, Action open) =>
        ShellScreens.OverMenu(name, _ => open()) with { Options = options => options with { Host = new DesktopHost() } };
}
