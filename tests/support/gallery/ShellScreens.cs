using GameClient;
using GameUI;
using UI;

namespace Trefoil.Support;

/// <summary>The overlays that every area shares.</summary>
public sealed class ShellScreens : IGalleryArea
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        OverMenu("toast", game =>
        {
            game.Host.CompletesVideos = false;
            Utility.Ads_ShowVideo(() => { });
        }),
        OverMenu("busy", _ => WaitTip.Show()) with { Settle = 1.5 },
        OverMenu("waiting", _ => WaitingDialog.Show()),
        OverMenu("qr-code", _ => QRCodeDialog.Show("https://example.com/trefoil")),
    ];

    /// <summary>A fresh game opens on the sign-in dialog, which is closed first.</summary>
    internal static GalleryScreen OverMenu(string name, Action<GameHarness> open) => new(name, game =>
    {
        game.Press(Key.Escape);
        open(game);
    });
}
