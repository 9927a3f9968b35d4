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
        OnDesktop("host-placed-ad", game =>
        {
            // The game places none of its own, so this one lies over the title, where it hides no control.
            var spot = game.Show("""<Node anchor="0.15 0.58 0.85 0.78" />""");
            Client.Ins.Ads.ShowBox(spot.Box, game.Stage.Get<Canvas>()!.Camera, "menu");
        }),
    ];

    private static GalleryScreen OnDesktop(string name, Action open) => OnDesktop(name, _ => open());

    private static GalleryScreen OnDesktop(string name, Action<GameHarness> open) =>
        ShellScreens.OverMenu(name, open) with { Options = options => options with { Host = new DesktopHost() } };
}
