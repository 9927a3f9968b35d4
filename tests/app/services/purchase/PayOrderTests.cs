/*
 * Checks how KestGamePayOrder reads order lists, starts payments and flattens paid results,
 * against a fake service. Each test scripts the service's reply, calls through Fetch or Pay, and
 * compares the exact JSON that reached the service or the platform. Fetch and Pay run one frame to
 * bring in the answer and insist on exactly one callback. Platform stands in for the payment
 * platform and records in _payments what it was asked to charge.
 */
using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;

namespace Trefoil.Tests.Services;

public sealed class PayOrderTests : GameCenterFixture
{
    /// <summary>
    /// It has no store ID, which is why the expected payments carry an empty storeID.
    /// </summary>
    private const string Order =
        """{"id":7,"name":"Gems","payload":[[1000,60]],"info":{},"usPrice":0.99,"cnPrice":6,"order":1}""";

    /// <summary>
    /// Must end with its closing brace: the order request is expected to be this object with more
    /// members, so a test cuts off the last character and goes on from there.
    /// </summary>
    private const string Buyer = """{"appId":"APP","pkgType":"store","udid":"device","uid":"me"}""";

    private readonly List<string> _payments = [];

    public PayOrderTests()
    {
        Game.Device.IsNetworkReachable = false;
        Game.ExpectError("cannot be read");
        KestGameCenter.Init(App);
        KestGameCenter.SetAccount("me", "none");
    }

    [Theory]
    [InlineData($"[{Order},{Order}]", 2, false)]
    [InlineData("[]", 0, false)]
    [InlineData("\"no list\"", 0, false)]
    [InlineData($"[{Order},5]", 0, true)]
    [InlineData($$"""[{{Order}},{"id":8,"name":"","payload":[],"info":{},"usPrice":1,"cnPrice":6}]""", 0, true)]
    public void A_list_is_delivered_whole_or_not_at_all(string list, int count, bool isLogged)
    {
        // No frame runs before the check, so a given list has to be answered within the call;
        // otherwise this stays null and even the rows with count 0 fail.
        List<KestGamePayOrder>? offline = null;
        KestGamePayOrder.GetOrderList(orders => offline = orders, list);
        Assert.Equal(Enumerable.Repeat(true, count), offline?.Select(order => order.isOffine));

        Assert.Equal(Enumerable.Repeat(false, count), Fetch(list).Select(order => order.isOffine));
        Assert.Equal(Buyer, Service.Calls("Order.GetList").Single().ToString());
        Assert.Equal(isLogged, Game.Errors.Any());
    }

    [Fact]
    public void An_offline_order_goes_straight_to_the_platform()
    {
        KestGamePayOrder.GetOrderList(orders => Assert.NotNull(Pay(orders[0])), $"[{Order}]");

        // The type comes from productType, and payType is not passed on. With no created order
        // there is neither an orderId nor an ext.
        Assert.Equal(
            ["""{"id":7,"name":"Gems","storeID":"","uid":"me","usPrice":0.99,"cnPrice":6.0,"count":2,"desc":"Shiny","type":1}"""],
            _payments);
        Assert.Empty(Server.Requests);
    }

    [Theory]
    [InlineData("", "{}")]
    [InlineData(""","ext":{"k":1}""", """{"k":1}""")]
    public void A_service_order_is_paid_at_the_prices_of_the_created_order(string extMember, string ext)
    {
        // The reply raises the prices from 0.99 and 6 to 1.5 and 9, so the payment shows which
        // pair was used. Without an ext the platform still gets an empty object.
        Service.Answer("Order.CreateOrder", $$$"""{"P":{"usPrice":1.5,"cnPrice":9,"orderId":"o1"{{{extMember}}}}}""");

        Assert.NotNull(Pay(Fetch($"[{Order}]")[0]));

        var request = Service.Calls("Order.CreateOrder").Single().ToString();
        Assert.Equal($$"""{{Buyer[..^1]}},"id":7,"count":2,"payType":"card"}""", request);
        Assert.Equal(
            """{"id":7,"name":"Gems","storeID":"","uid":"me","usPrice":1.5,"cnPrice":9.0,"orderId":"o1","count":2,"""
            + $$"""
              "desc":"Shiny","type":1,"ext":{{ext}}}
              """,
            Assert.Single(_payments));
    }

    [Theory]
    [InlineData("""{"E":"Sold out"}""")]
    [InlineData("""{"P":{"usPrice":"1","cnPrice":9,"orderId":"o1"}}""")]
    [InlineData("""{"P":{"usPrice":1,"orderId":"o1"}}""")]
    [InlineData("""{"P":{"usPrice":1,"cnPrice":9,"orderId":1}}""")]
    public void Nothing_is_paid_for_an_order_that_was_not_created(string reply)
    {
        Service.Answer("Order.CreateOrder", reply);

        Assert.Null(Pay(Fetch($"[{Order}]")[0]));
        Assert.Empty(_payments);
    }

    [Theory]
    [InlineData("""[{"payload":[[1,6],[2,1]],"count":2},{"payload":[[3,1]],"count":1}]""", "[[1,6],[2,1],[1,6],[2,1],[3,1]]")]
    [InlineData("""[{"payload":[[1000,6]],"count":0},{"payload":[[1000,6]],"count":-1}]""", "[]")]
    [InlineData("""[{"payload":[[1000,6]],"count":1},{"payload":[]}]""", null)]
    [InlineData("""[{"payload":[[1000,6]],"count":2147483647}]""", null)]
    [InlineData("[7]", null)]
    [InlineData("{}", null)]
    public void Paid_results_come_as_one_flat_list(string results, string? goods)
    {
        Service.Answer("Order.GetPayResult", $$"""{"P":{{results}}}""");
        List<string?> answers = [];

        KestGamePayOrder.GetPayResult(result => answers.Add(result?.ToString()));
        Game.Step();

        Assert.Equal([goods], answers);
    }

    private List<KestGamePayOrder> Fetch(string list)
    {
        Service.Answer("Order.GetList", $$"""{"P":{{list}}}""");
        List<List<KestGamePayOrder>> answers = [];
        // The empty list text is what sends the call to the service instead of reading a given
        // list.
        KestGamePayOrder.GetOrderList(answers.Add, "");
        Game.Step();
        return Assert.Single(answers);
    }

    private JObject? Pay(KestGamePayOrder order)
    {
        List<JObject?> answers = [];
        order.StartPay(2, new JObject { ["productType"] = 1, ["desc"] = "Shiny", ["payType"] = "card" }, Platform, answers.Add);
        Game.Step();
        return Assert.Single(answers);
    }

    private void Platform(JObject data, Action<JObject?> answer)
    {
        _payments.Add(data.ToString());
        // Answers within the call, so a null from Pay means that the platform was never reached.
        answer(new JObject());
    }
}
