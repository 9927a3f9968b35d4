/*
 * Plays purchases through the shop dialog, from the click over the created order and the host's
 * payment to the paid results and the save. Provoke breaks or delays one of those calls, and the
 * tests then check the diamonds, the toast and the open dialogs. WaitUntilTheWaitGivesUp and
 * AssertFailed hold the two endings that several tests share; both also check that nothing was
 * granted.
 */
using GameClient;
using GameUI;
using UI;
using Vorla;

namespace Trefoil.Tests.Services;

public sealed class ShopTests : PurchaseFixture
{
    private const string Buy = "ShopItem/Buy";

    /// <summary>
    /// Reads the scene anew each time it is enumerated, so it shows the cells as they are at that
    /// moment.
    /// </summary>
    private static IEnumerable<string> Amounts => Scenes.FindAll<ShopItem>().Select(cell => cell.txtDiamond.Text);

    [Fact]
    public void The_shop_lists_all_but_what_is_bought_once_and_a_reused_cell_forgets_its_diamonds()
    {
        // Carries two diamond entries, of which the cell shows 500, not the sum of 501. The two
        // products of type 1 are left out of the shop.
        Service.Orders.Insert(0, FakeGameCenter.Order(3, "[[1000,1],[1000,500]]", type: 2));
        Service.Orders.Add(FakeGameCenter.Order(4, "[[7,7]]", type: 1));

        Open(ShopDialog.Show);
        Assert.Equal(["x60", "x500"], Amounts);
        Assert.False(Game.Sees("ShopDialog/Loading") || Game.Sees("ShopDialog/Closed"));

        // Product 4 has no diamonds, so a cell that kept its old text would still show x60 or
        // x500.
        Game.Find<SimpleScroller>("ShopDialog/Products").SetDatas(new[] { Store.Products[4] });
        Game.Step();
        Assert.Equal(["x0"], Amounts);
    }

    [Fact]
    public void A_purchase_grants_and_saves_all_that_is_due_the_ad_free_option_too()
    {
        Open(ShopDialog.Show);
        // Set after the shop has opened, since goods due at boot would be granted before the
        // purchase. The total is the 60 just bought, these 40 and the bonus of 188.
        Service.Due = PaidFor("[[1001,1],[1000,40]]");

        ClickAndWait(Buy);

        Assert.Equal((100 + Bonus, true), Saved);
        AssertToast(LString.UI_BUYPROPDIALOG_BTNOK);
        Assert.True(Game.Sees<ShopDialog>() && !Game.Sees<WaitingDialog>());
    }

    [Fact]
    public void Paid_goods_are_saved_without_waiting_for_the_new_product_list()
    {
        Open(ShopDialog.Show);

        // Returns as soon as the new list has been asked for, while that call still hangs; the
        // goods have to be in the save by then.
        Provoke(List, Fault.Hang, () => Game.Click(Buy));

        Assert.Equal((60, false), Saved);
    }

    [Theory]
    [InlineData(Create, Fault.ErrorStatus)]
    [InlineData(Create, Fault.WrongShape)]
    [InlineData(Results, Fault.CutShort)]
    [InlineData(Results, Fault.Garbage)]
    [InlineData(Results, Fault.WrongShape)]
    public void A_purchase_that_the_service_fails_ends_in_a_toast(string action, Fault fault)
    {
        Open(ShopDialog.Show);

        Provoke(action, fault, () => Game.Click(Buy));
        Game.Step();

        AssertFailed();
        // Without a created order the host must not be asked to pay. When only the results fail,
        // the payment has already taken place once.
        Assert.Equal(action == Create ? 0 : 1, Game.Host.CallsTo("order").Count);
    }

    [Fact]
    public void After_a_minute_without_an_answer_the_wait_ends_in_a_toast_and_later_paid_results_still_grant()
    {
        Open(ShopDialog.Show);
        Provoke(Results, Fault.Late, () => Game.Click(Buy));
        WaitUntilTheWaitGivesUp();

        // Giving up ends only the wait: the player has paid, so the goods are still granted.
        DeliverLateAnswers();
        Game.Wait(0.2);

        Assert.Equal((60, false), Saved);
        Assert.True(Game.Sees<ShopDialog>() && !Game.Sees<WaitingDialog>());
    }

    [Fact]
    public void An_order_made_after_the_wait_gave_up_opens_no_payment_and_the_next_purchase_goes_its_usual_way()
    {
        Open(ShopDialog.Show);
        Provoke(Create, Fault.Late, () => Game.Click(Buy));
        WaitUntilTheWaitGivesUp();

        DeliverLateAnswers();
        Game.Wait(0.2);

        // Here nothing has been paid yet, so the late order is dropped and reported as a failed
        // purchase instead of surprising the player with a payment.
        Assert.Empty(Game.Host.CallsTo("order"));
        AssertFailed();
        Assert.Equal((0, false), Saved);

        ClickAndWait(Buy);

        Assert.Single(Game.Host.CallsTo("order"));
        Assert.Equal((60, false), Saved);
    }

    [Fact]
    public void A_purchase_fails_when_it_is_cancelled_brings_nothing_or_cannot_reach_the_service()
    {
        Open(ShopDialog.Show);
        Action[] mishaps =
        [
            () => Game.Host.AcceptsPayments = false,
            () => Service.Answer(Results, """{"P":[]}"""),
            Server.Dispose,
        ];

        foreach (var mishap in mishaps)
        {
            // Undoes the first mishap, and the empty toast keeps the message of the round before
            // from passing for this one's.
            Game.Host.AcceptsPayments = true;
            CommonTip.Show("");
            mishap();
            ClickAndWait(Buy);
            AssertFailed();
        }
    }

    [Fact]
    public void A_late_answer_grants_its_goods_though_the_shop_has_gone_and_closes_only_its_wait_page()
    {
        Open(ShopDialog.Show);
        Provoke(Results, Fault.Late, () => Game.Click(Buy));
        Game.Find<ShopDialog>().Close();
        // Opened over the pending purchase to show that its end removes the wait page but not a
        // dialog it does not own.
        Open(AddCoinDialog.Show);

        DeliverLateAnswers();

        Assert.Equal((60, false), Saved);
        Assert.True(Game.Sees<AddCoinDialog>() && !Game.Sees<WaitingDialog>());
    }

    [Fact]
    public void The_shop_shows_that_it_is_loading_can_be_left_meanwhile_and_says_when_it_has_nothing()
    {
        Provoke(List, Fault.Late, ShopDialog.Show);
        Assert.True(Game.Sees("ShopDialog/Loading"));
        // Leaves while the list is still on its way; its arrival must not bring the shop back.
        Game.Press(Key.Escape);
        DeliverLateAnswers();
        Assert.False(Game.Sees<ShopDialog>());

        Provoke(List, Fault.ErrorStatus, ShopDialog.Show);

        Assert.True(Game.Sees("ShopDialog/Closed"));
        Assert.Empty(Amounts);
    }

    [Fact]
    public void The_level_clock_waits_while_the_shop_is_open()
    {
        Boot(new GameOptions { Save = ScreenBot.VeteranSave() });
        new ScreenBot(Game).Open(5);

        Open(ShopDialog.Show);
        Assert.False(Client.Ins.Level.IsLevelStart);
        Game.Press(Key.Escape);

        Assert.True(Client.Ins.Level.IsLevelStart);
    }

    private void WaitUntilTheWaitGivesUp()
    {
        // The limit lies between 59 and 61 seconds: the wait page still stands at the first and is
        // gone at the second.
        Game.StepBy(TimeSpan.FromSeconds(59));
        Assert.True(Game.Sees<WaitingDialog>());

        Game.StepBy(TimeSpan.FromSeconds(2));
        AssertToast(LString.GAMECLIENT_WICKETLOGIN_REQUESTCALLBACK_1);
        Assert.True(Game.Sees<ShopDialog>() && !Game.Sees<WaitingDialog>());
        Assert.Equal((0, false), Owned);
    }

    private void AssertFailed()
    {
        AssertToast(LString.GAMEUI_SHOPITEM_BTNCONSUMABLE);
        Assert.True(Game.Sees<ShopDialog>() && !Game.Sees<WaitingDialog>());
        Assert.Equal((0, false), Owned);
    }
}
