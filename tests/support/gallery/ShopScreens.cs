/*
 * Lists the gallery's shop screens, each a name with an action that brings the game to that
 * screen. Dialogs open after Escape is pressed, and the payment screen goes on to click a buy
 * button.
 */
using Trefoil.Desktop;
using UI;

namespace Trefoil.Support;

/// <summary>The diamond shop, the remove-ads offer, and the desktop host's card that takes their payments.</summary>
public sealed class ShopScreens : IGalleryArea
{
    public IEnumerable<GalleryScreen> Screens =>
    [
        new("shop", game => OverMenu(game, ShopDialog.Show)),
        new("shop-closed", game => OverMenu(game, ShopDialog.Show)) { Services = server => _ = new FakeGameCenter(server) },
        new("shop-payment", StartPayment) { Options = options => options with { Host = new DesktopHost() } },
        new("shop-remove-ads", game => OverMenu(game, RemoveAdsDialog.Show)),
    ];

    private static void OverMenu(GameHarness game, Action show)
    {
        game.Press(Key.Escape);
        show();
    }

    private static void StartPayment(GameHarness game)
    {
        OverMenu(game, ShopDialog.Show);
        // The click below needs the shop that OverMenu has just opened, so this order must stay.
        game.Wait(1);
        game.Click("ShopItem/Buy");
    }
}
