/*
 * Runs the store module inside the whole game and checks what ends up in the save, the product
 * list and the calls to the host. Game boots at its first use, so a test sets the service's
 * orders, dues and faults before it touches Game or Store. Provoke holds an answer back and
 * DeliverLateAnswers lets it in, which places it at a chosen moment of a restart.
 */
using GameClient;
using KestPlugin.Data.Json;
using UI;

namespace Trefoil.Tests.Services;

public sealed class PurchaseModuleTests : PurchaseFixture
{
    [Fact]
    public void Goods_that_are_due_are_granted_and_saved_at_the_start_and_when_the_host_reports_a_payment()
    {
        // Set before the first use of Game, so that the goods are due when it boots. Only the two
        // readable diamond entries count, 60 and the text "40", which makes 100; the malformed and
        // unknown ones are skipped without losing those after them.
        Service.Due = PaidFor("""[[1000,60],7,[],[1000],[1000,"x"],[5,5],[1000,"40"]]""");
        Game.Step();
        Assert.Equal((100, false), Saved);

        Service.Due = PaidFor("[[1001,1],[1000,5]]");
        Game.Host.Game.onEvent(Defines.IAPResultEvent, "");
        Game.Step();

        // The 100 from the start, 5 more and the 188 that come with the ad-free option: 293.
        Assert.Equal((105 + Bonus, true), Saved);
    }

    [Fact]
    public void Goods_that_arrive_during_a_soft_restart_are_not_lost()
    {
        // The results call is already under way when the goods fall due, and the host's init
        // answer is held back too, so the late answer meets a game that is still restarting.
        Provoke(Results, Fault.Late, () => Game.Host.Game.onEvent(Defines.IAPResultEvent, ""));
        Service.Due = PaidFor("[[1000,60]]");
        Game.Host.AnswerLate("init");
        Client.Ins.RestartGame();
        Game.Step(3);

        DeliverLateAnswers();
        Game.Host.ReleaseLateAnswers();
        Game.Wait(0.2);

        Assert.Equal((60, false), Saved);
    }

    // After one frame there is no client at all; after two its modules have not started.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void A_purchase_that_ends_in_the_middle_of_a_soft_restart_is_granted_quietly(bool isAdFree, int frames)
    {
        Open(isAdFree ? RemoveAdsDialog.Show : ShopDialog.Show);
        Provoke(Results, Fault.Late, () => Game.Click(isAdFree ? "RemoveAdsDialog/Buy" : "ShopItem/Buy"));
        // A second answer, the product list, is left pending as well, so both a purchase and a
        // list update land in the half-finished restart.
        Provoke(List, Fault.Late, () => Store.UpdateProducts(null));
        Client.Ins.RestartGame();
        Game.Step(frames);

        DeliverLateAnswers();
        Game.Wait(0.2);

        Assert.Equal(isAdFree ? (Bonus, true) : (60, false), Saved);
    }

    [Theory]
    [InlineData(Fault.Hang)]
    [InlineData(Fault.ErrorStatus)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.WrongShape)]
    public void A_broken_service_neither_delays_the_menu_nor_touches_the_save(Fault fault)
    {
        const string save = """{"ModGame":{"Diamond":7}}""";
        Server.SetFault("/api/order/*", fault);
        Server.SetFault("/api/report/*", fault);

        // The expected error and the patience have to be set before the boot makes its first
        // calls. The lambda uses its own argument because Boot assigns _game only once the harness
        // has been built.
        Boot(new GameOptions
        {
            Save = save,
            Services = Server.Url,
            BeforeBoot = game =>
            {
                game.ExpectError("[KestGameCenter] Report ");
                game.NetworkPatience = fault == Fault.Hang ? TimeSpan.Zero : game.NetworkPatience;
            },
        });

        Assert.True(Game.Sees("MainBoard") && Clock.RealTime < 0.5);
        Assert.Empty(Store.Products);
        // Compared as text, so even rewriting the same values in another form would fail.
        Assert.Equal(save, File.ReadAllText(Game.SavePath));
    }

    [Fact]
    public void Products_are_one_for_each_id_in_the_shops_order_and_the_host_is_asked_for_their_prices()
    {
        var first = FakeGameCenter.Order(3, "[]", type: 2);
        first["order"] = 0;
        // This repeats id 1 with other goods. The later entry wins, hence 99 diamonds instead of
        // 60, and the list still has one product for that id.
        Service.Orders.AddRange(new[] { first, FakeGameCenter.Order(1, "[[1000,99]]") });

        Game.Step();

        Assert.Equal([3, 1, 2], Store.GetProductList().Select(product => product.ID));
        Assert.Equal("[[1000,99]]", Store.Products[1].Goods?.ToString());
        // Each number is the product's type.
        Assert.Equal("""{"item1":0,"item2":1,"item3":2}""", Assert.Single(Game.Host.CallsTo("updatePrice")).Args[0]);
    }

    [Theory]
    [InlineData("en-US", "$0.99")]
    [InlineData("zh-CN", "￥6")]
    [InlineData("zh-TW", "$0.99")]
    public void A_price_is_the_list_price_until_the_store_gives_its_own(string language, string listPrice)
    {
        Boot(new GameOptions { Services = Server.Url, Language = language });

        // Only item1 gets a usable price. An object as price, an unknown item and unreadable text
        // must neither throw nor disturb the prices already there.
        Game.Host.Game.onEvent(Defines.IAPUpdateEvent, """{"item1":"1,09 €","item2":{}}""");
        Game.Host.Game.onEvent(Defines.IAPUpdateEvent, """{"other":"2 €"}""");
        Game.Host.Game.onEvent(Defines.IAPUpdateEvent, "not JSON");

        Assert.Equal(["1,09 €", listPrice], Store.GetProductList().Select(product => product.LocalPrice));
    }

    [Fact]
    public void A_product_fails_without_asking_the_store_what_does_not_apply_to_it()
    {
        var hostCalls = Game.Host.Calls.Count;
        List<object?> answers = [];

        // The answers are compared without running a frame, so each of these refusals has to come
        // within the call. Product 1 is neither restorable nor a subscription.
        new IAPProduct(null).Consumable(answers.Add, isOnline: false);
        foreach (var product in new[] { new IAPProduct(null), Store.Products[1] })
        {
            product.Restore(answers.Add);
            product.CheckSubscription(answered => answers.Add(answered));
        }

        Assert.Equal([null, null, false, null, false], answers);
        Assert.Equal(hostCalls, Game.Host.Calls.Count);
    }

    [Fact]
    public void A_subscription_keeps_the_last_state_that_the_store_gave()
    {
        Service.Orders = [FakeGameCenter.Order(1, "[]", type: 2)];
        List<(bool Answered, bool IsAvailable)> checks = [];

        // Yes, no answer, then an answer without the flag. Silence from the store reports false
        // but keeps the subscription available; an empty answer counts as an answer and ends it.
        foreach (var answer in new[] { """{"IsAvailable":true}""", null, "{}" })
        {
            Game.Host.Answers["checkSubscription"] = answer;
            Store.Products[1].CheckSubscription(answered => checks.Add((answered, Store.Products[1].IsAvailable)));
            Game.Step(2);
        }

        Assert.Equal([(true, true), (false, true), (true, false)], checks);
    }

    [Fact]
    public void An_online_purchase_can_leave_its_goods_to_the_hosts_result_event()
    {
        Game.Step();
        JArray? goods = null;

        Store.Products[1].Consumable(answer => goods = answer, isOnline: true);
        Game.Wait(0.2);

        Assert.Equal("[]", goods?.ToString());
        // This one call is from the start of the game. The online purchase makes none of its own
        // and returns an empty list, which is not the null of a failure.
        Assert.Single(Service.Calls(Results));
        Assert.Equal("test", Service.Calls(Create).Single()["payType"].AsString());
    }
}
