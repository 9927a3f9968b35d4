using System.IO.Compression;
using KestPlugin.Data.Json;
using Trefoil.Desktop;

namespace Trefoil.Support;

/// <summary>
/// The game-center service: reports, remote configuration, orders, redeem codes and feedback, in the real envelope. An order
/// becomes due to its buyer when the store's <see cref="PaymentNotice"/> arrives.
/// </summary>
public sealed class FakeGameCenter
{
    private readonly LoopbackServer _server;
    private readonly Dictionary<string, Sale> _unpaid = [];
    private readonly List<Sale> _paid = [];
    private int _ordersCreated;

    public FakeGameCenter(LoopbackServer server)
    {
        _server = server;
        Map("Report.Upload", _ => Result(new JObject { ["hbTime"] = HeartbeatSeconds, ["config"] = Config }));
        Map("Report.Alive", _ => Result(true));
        Map("Feedback.RedPoint", _ => Result(HasFeedbackNews));
        Map("Order.GetList", _ => Result(Orders));
        Map("Order.CreateOrder", CreateOrder);
        Map("Order.GetPayResult", HandOutResults);
        Map("Client.UseRedeemCode", Redeem);
        server.Map(PaymentNotice.Route, MarkPaid);
        server.Map("/feedback", _ => ServiceReply.StandInPage("Feedback"));
        _ = new FakeUpdateService(server);
    }

    public int HeartbeatSeconds { get; set; }

    /// <summary>The remote configuration that answers every upload; null for none.</summary>
    public JObject? Config { get; set; }

    public bool HasFeedbackNews { get; set; }

    /// <summary>What is on sale; see <see cref="Order"/>.</summary>
    public JArray Orders { get; set; } = [];

    /// <summary>Results paid for elsewhere, each {"payload", "count"}, which go to whoever asks next.</summary>
    public JArray Due { get; set; } = [];

    /// <summary>The unused codes, each with its reward of [kind, amount] pairs.</summary>
    public Dictionary<string, JArray> RedeemCodes { get; } = [];

    /// <summary>The events of all uploads so far, in order.</summary>
    public IReadOnlyList<JObject> Events => [.. Calls("Report.Upload").SelectMany(p => p["logs"].AsArray()).OfType<JObject>()];

    /// <summary>An action's path, for <see cref="LoopbackServer.SetFault"/>.</summary>
    public static string RouteOf(string action) => $"/api/{action.Replace('.', '/').ToLowerInvariant()}";

    /// <summary>An order whose place in the shop is its id, and whose store id is "item" and its id.</summary>
    /// <param name="payload">JSON text such as "[[1000,60]]".</param>
    /// <param name="type">0 is consumable, 1 is not, 2 is a subscription.</param>
    public static JObject Order(int id, string payload, int type = 0) => new()
    {
        ["id"] = id,
        ["name"] = $"Item {id}",
        ["payload"] = JArray.Parse(payload),
        ["info"] = new JObject { ["name"] = $"Item {id}", ["desc"] = $"About {id}", ["img"] = "Icon_Diamond_1", ["type"] = type },
        ["usPrice"] = 0.99f,
        ["cnPrice"] = 6,
        ["order"] = id,
        ["googlePlayID"] = $"item{id}",
    };

    /// <summary>The parameters of every call of an action so far.</summary>
    public IReadOnlyList<JObject> Calls(string action) =>
        [.. _server.RequestsTo(RouteOf(action)).Select(Open).OfType<JObject>()];

    /// <summary>From now on answers the action with this very text, such as {"E":"No"}.</summary>
    public void Answer(string action, string reply) => _server.Map(RouteOf(action), _ => ServiceReply.Text(reply));

    private static JObject Result(JToken result) => new() { ["P"] = result };

    private static JObject Error(string text) => new() { ["E"] = text };

    /// <returns>The parameters; null when the request is not a proper envelope.</returns>
    private static JObject? Open(ServiceRequest request)
    {
        if (request.Method != "POST" || request.Headers.GetValueOrDefault("Content-Encoding") != "deflate")
        {
            return null;
        }

        try
        {
            using var text = new StreamReader(new DeflateStream(new MemoryStream(request.Body), CompressionMode.Decompress));
            return JObject.OptParse(text.ReadToEnd())["P"].GetObject();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private void Map(string action, Func<JObject, JObject> answer) =>
        _server.Map(RouteOf(action), request => ServiceReply.Json(Open(request) is { } p ? answer(p) : Error("Bad request.")));

    private JObject CreateOrder(JObject p)
    {
        if (Orders.FirstOrDefault(order => order["id"] == p["id"]) is not { } order)
        {
            return Error("There is no such order.");
        }

        var orderId = $"order-{++_ordersCreated}";
        _unpaid[orderId] = new Sale(p["uid"].OptString(), new JObject { ["payload"] = order["payload"], ["count"] = p["count"] });
        return Result(new JObject { ["usPrice"] = order["usPrice"], ["cnPrice"] = order["cnPrice"], ["orderId"] = orderId });
    }

    private ServiceReply MarkPaid(ServiceRequest notice)
    {
        if (!_unpaid.Remove(notice.Form.GetValueOrDefault("orderId", ""), out var sale))
        {
            return ServiceReply.NotFound;
        }

        _paid.Add(sale);
        return ServiceReply.Text("Paid");
    }

    private JObject HandOutResults(JObject p)
    {
        var results = Due;
        Due = [];
        _paid.FindAll(IsTheirs).ForEach(sale => results.Add(sale.Result));
        _paid.RemoveAll(IsTheirs);
        return Result(results);

        bool IsTheirs(Sale sale) => sale.Buyer == p["uid"].OptString();
    }

    private JObject Redeem(JObject p) =>
        RedeemCodes.Remove(p["code"].OptString(), out var reward) ? Result(reward) : Error(p["lang"].OptString() switch
        {
            "zh_CN" => "兑换码无效或已使用",
            "zh_TW" => "兌換碼無效或已使用",
            _ => "That code is unknown or already used.",
        });

    private sealed record Sale(string Buyer, JObject Result);
}
