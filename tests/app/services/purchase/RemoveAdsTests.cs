/*
 * Drives the ad-free dialog by its Buy and Restore buttons and checks the save, the toast and
 * which dialogs remain. The answers of the service or the host can be held back until the dialog
 * has closed or its wait has run out, to show that paid goods still arrive while an abandoned
 * request opens no store.
 */
using GameClient;
using GameUI;
using UI;

namespace Trefoil.Tests.Services;

public sealed class RemoveAdsTests : PurchaseFixture
{
    private const string Buy = "RemoveAdsDialog/Buy";
    private const string Restore = "RemoveAdsDialog/Restore";

    [Fact]
    public void The_first_ad_free_product_is_bought_with_all_its_goods_and_the_dialog_closes()
    {
        // Added last, yet bought in place of product 2. Its own 50 diamonds come on top of the 188
        // of the ad-free option.
        Service.Orders.Add(FakeGameCenter.Order(0, "[[1000,50],[1001,1]]", type: 1));
        Open(RemoveAdsDialog.Show);
        Assert.Contains("$0.99", Game.Find<RemoveAdsDialog>().txtDes.Text);

        ClickAndWait(Buy);

        Assert.Equal(0, Service.Calls(Create).Single()["id"].AsInt());
        Assert.Equal((50 + Bonus, true), Saved);
        AssertToast(LString.UI_REMOVEADSDIALOG_BTNTRIAL_1);
        Assert.True(Game.Sees("MainBoard") && !Game.Sees<RemoveAdsDialog>() && !Game.Sees<WaitingDialog>());
    }

    [Theory]
    [InlineData(Buy, true, LString.UI_REMOVEADSDIALOG_BTNTRIAL)]
    [InlineData(Buy, false, LString.UI_REMOVEADSDIALOG_BTNTRIAL)]
    [InlineData(Restore, true, LString.UI_REMOVEADSDIALOG_BTNRETRIAL)]
    [InlineData(Restore, false, LString.UI_REMOVEADSDIALOG_BTNRETRIAL)]
    public void A_refusal_or_a_withdrawn_product_ends_in_a_toast_over_the_dialog(string button, bool isOnSale, string toast)
    {
        Open(RemoveAdsDialog.Show);
        // On sale, the host refuses the payment and has nothing to restore. Withdrawn, the host
        // would agree to both, so only the missing product can cause the failure.
        Game.Host.AcceptsPayments = Game.Host.HasPurchaseToRestore = !isOnSale;
        if (!isOnSale)
        {
            // Index 1 is the ad-free product. It goes after the dialog has opened, so the click
            // has to notice the change.
            Service.Orders.RemoveAt(1);
        }

        ClickAndWait(button);

        AssertToast(toast);
        Assert.True(Game.Sees<RemoveAdsDialog>() && !Game.Sees<WaitingDialog>());
        Assert.Equal((0, false), Owned);
    }

    [Fact]
    public void With_no_products_the_dialog_closes_itself_and_nothing_else()
    {
        Provoke(List, Fault.Late, RemoveAdsDialog.Show);
        Service.Orders = [];
        // Lies over the ad-free dialog when the empty list arrives, so closing whatever is on top
        // would close the wrong one.
        Open(AddCoinDialog.Show);

        DeliverLateAnswers();

        Assert.True(Game.Sees<AddCoinDialog>() && !Game.Sees<RemoveAdsDialog>());
    }

    [Theory]
    [InlineData(Buy, "order")]
    [InlineData(Restore, "restore")]
    public void A_product_list_that_comes_after_the_wait_gave_up_brings_up_no_store(string button, string storeCard)
    {
        Open(RemoveAdsDialog.Show);
        // With a purchase to restore, nothing but the expired wait can keep the restore from
        // reaching the host.
        Game.Host.HasPurchaseToRestore = true;
        Provoke(List, Fault.Late, () => Game.Click(button));
        // Just past the minute after which the wait gives up.
        Game.StepBy(TimeSpan.FromSeconds(61));
        AssertToast(LString.GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK_1);

        DeliverLateAnswers();
        Game.Wait(0.2);

        Assert.Empty(Service.Calls(Create));
        Assert.Empty(Game.Host.CallsTo(storeCard));
        Assert.Equal((0, false), Saved);
        Assert.True(Game.Sees<RemoveAdsDialog>() && !Game.Sees<WaitingDialog>());
    }

    [Fact]
    public void A_late_payment_is_granted_though_the_dialog_has_gone_and_closes_only_its_wait_page()
    {
        Open(RemoveAdsDialog.Show);
        Game.Host.AnswerLate("order");
        ClickAndWait(Buy);
        // The payment is still open at the host, so its answer finds the dialog gone and another
        // one in its place.
        Game.Find<RemoveAdsDialog>().Close();
        Open(AddCoinDialog.Show);

        Game.Host.ReleaseLateAnswers();
        Game.Wait(0.2);

        Assert.Equal((Bonus, true), Saved);
        Assert.True(Game.Sees<AddCoinDialog>() && !Game.Sees<WaitingDialog>());
    }
}
