/*
 * Buys, cancels and restores through the payment card of the desktop host, with and without online
 * services. A test boots the game with that host, opens a shop dialog, answers the card and
 * compares diamonds and the ad-free flag in the running game and in the save. Several tests then
 * restart the game to show that a purchase is neither lost nor granted twice.
 */
using GameClient;
using GameUI;
using Trefoil.Desktop;
using Trefoil.Tools.Serve;
using UI;

namespace Trefoil.Tests.Services;

/// <summary>Whole purchases through the desktop host's own card.</summary>
public sealed class DesktopPurchaseTests : PurchaseFixture
{
    [Fact]
    public void Offline_the_packaged_list_is_sold_and_a_cancelled_card_grants_nothing()
    {
        Boot(new GameOptions { Host = new DesktopHost(), Language = "zh-CN" });
        Open(ShopDialog.Show);
        Assert.Equal(6, Scenes.FindAll<ShopItem>().Count(cell => cell.imgIcon.Sprite != null && cell.buyNum > 0));

        Game.ClickText("￥18");
        Game.Wait(1);
        Assert.Equal("￥18", Game.Find<Label>("Card/Price").Text);
        ClickAndWait("Card/Cancel");
        AssertToast(LString.GAMEUI_SHOPITEM_BTNCONSUMABLE);
        Assert.Equal((0, false), Owned);

        // The same item can be bought right after a cancel, so the cancelled card must leave no
        // purchase open.
        Game.ClickText("￥18");
        Pay();
        Assert.Equal((200, false), Saved);
    }

    [Theory]
    [InlineData("payment", 200)]
    [InlineData("video", 5)]
    public void A_restart_waits_for_the_card_that_the_player_is_finishing_and_keeps_what_it_brings(string card, int diamonds)
    {
        Boot(new GameOptions { Host = new DesktopHost(), Language = "zh-CN" });
        if (card == "payment")
        {
            Open(ShopDialog.Show);
            Game.ClickText("￥18");
        }
        else
        {
            Game.Click("Video");
            Game.Wait(1);
            Game.Click("Watch");
        }

        // Kept to tell the old client from the new one. While the card is open the restart must
        // wait, so the same instance is still there after two seconds.
        var client = Client.Ins;
        client.RestartGame();
        Game.Wait(2);
        Assert.Same(client, Client.Ins);
        Assert.True(Game.Sees<HostCard>());

        if (card == "payment")
        {
            Pay();
        }
        else
        {
            // The video runs out by itself, without a further click.
            Game.Wait(4);
        }

        // The new instance appears before it is ready, so both conditions are needed.
        Game.WaitUntil(() => Client.Ins != client && Client.IsInited);
        Assert.Equal((diamonds, false), Saved);
        Assert.Equal((diamonds, false), Owned);
    }

    [Fact]
    public void The_ad_free_option_can_be_restored_on_a_fresh_save_once_it_was_bought()
    {
        Boot(new GameOptions { Host = new DesktopHost() });
        Open(RemoveAdsDialog.Show);
        // Nothing has been bought yet, so this restore ends in a toast and leaves the dialog open
        // for the purchase.
        ClickAndWait("RemoveAdsDialog/Restore");
        AssertToast(LString.UI_REMOVEADSDIALOG_BTNRETRIAL);
        Game.Click("RemoveAdsDialog/Buy");
        Pay();
        Assert.Equal((Bonus, true), Saved);

        // The save is emptied and the host object is new, so what Restore grants must come from a
        // record of the purchase kept outside both.
        using var fresh = Game.Restart(change: options => options with { Save = "{}", Host = new DesktopHost() });
        Assert.Equal((0, false), Owned);
        fresh.Press(Key.Escape);
        RemoveAdsDialog.Show();
        fresh.Wait(1);
        fresh.Click("RemoveAdsDialog/Restore");
        fresh.Wait(0.2);

        Assert.Equal((Bonus, true), Saved);
        AssertToast(LString.UI_REMOVEADSDIALOG_BTNRETRIAL_1);
        Assert.False(fresh.Sees<RemoveAdsDialog>() || fresh.Sees<WaitingDialog>());
    }

    [Fact]
    public void Online_a_purchase_from_the_demo_services_is_created_paid_fetched_and_granted_once()
    {
        ServeCommand.MapServices(Server, TextWriter.Null);
        Boot(new GameOptions { Host = new DesktopHost(), Services = Server.Url });
        Open(ShopDialog.Show);
        // Booting and opening the shop may already have asked about orders, so those requests are
        // skipped in the comparison below.
        var before = Server.RequestsTo("/api/order/*").Count;

        Game.ClickText("$4.99");
        Pay();

        Assert.Equal(
            ["/api/order/createorder", "/api/order/getpayresult", "/api/order/getlist"],
            Server.RequestsTo("/api/order/*").Skip(before).Select(request => request.Path));
        // The run is killed instead of closed, so the 350 diamonds must already be saved, and the
        // next start must not add them again.
        using var next = Game.Restart(change: options => options with { Host = new DesktopHost() }, killed: true);
        Assert.Equal((350, false), Owned);
    }

    [Fact]
    public void Online_a_cancelled_order_is_not_granted_at_the_next_start()
    {
        Boot(new GameOptions { Host = new DesktopHost(), Services = Server.Url });
        Open(ShopDialog.Show);
        ClickAndWait("ShopItem/Buy");
        Game.Wait(1);
        ClickAndWait("Card/Cancel");

        using var next = Game.Restart(change: options => options with { Host = new DesktopHost() });

        // The counts cover both runs: one order was created and results were asked for twice, yet
        // nothing was granted.
        Assert.Equal((1, 2), (Service.Calls(Create).Count, Service.Calls(Results).Count));
        Assert.Equal((0, false), Owned);
    }

    private void Pay()
    {
        Game.Wait(1);
        ClickAndWait("Card/Buy");
        // A waiting dialog left open after payment would block the player, so its absence is
        // checked on each purchase.
        Assert.False(Game.Sees<WaitingDialog>());
    }
}
