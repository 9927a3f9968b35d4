using KestPlugin.Data.Json;

namespace KestPlugin.KestGameCenter;

/// <summary>The platform's payment. It answers once: with its result, or with null when it failed or was cancelled.</summary>
public delegate void NativePayFunc(JObject data, Action<JObject?> cb);

/// <summary>
/// Something that can be bought: what it costs and what it grants. It comes from the game-center service or from the packaged
/// offline list, whose orders are paid without the service.
/// </summary>
/// <exception cref="JsonException">A required member is missing or of the wrong kind.</exception>
public sealed class KestGamePayOrder(JObject data)
{
    /// <summary>Each unit of a paid result is listed, so a count far beyond any purchase would exhaust the memory.</summary>
    private const int MostUnits = 100_000;

    public int ID { get; } = data["id"].AsInt();

    public string Name { get; } = data["name"].AsString();

    /// <summary>What the order grants, as [item code, count] pairs.</summary>
    public JArray Payload { get; } = data["payload"].AsArray();

    /// <summary>How the product is presented.</summary>
    public JObject Info { get; } = data["info"].AsObject();

    public float UsPrice { get; } = data["usPrice"].AsFloat();

    public float CnPrice { get; } = data["cnPrice"].AsFloat();

    /// <summary>The place in the shop, ascending.</summary>
    public int OrderIndex { get; } = data["order"].AsInt();

    /// <summary>The platform store's product id.</summary>
    public string StoreID { get; } = data["googlePlayID"].OptString();

    public bool isOffine { get; private init; }

    /// <summary>Delivers the orders of the offline list at once or, without one, the service's. Any failure gives none.</summary>
    public static void GetOrderList(Action<List<KestGamePayOrder>> cb, string? offineIAP)
    {
        if (string.IsNullOrEmpty(offineIAP))
        {
            KestGameCenter.RequestAPI("Order.GetList", Buyer(), (_, _, ret) => cb(ReadOrders(ret?.GetArray() ?? [], false)));
        }
        else
        {
            cb(ReadOrders(JArray.OptParse(offineIAP), true));
        }
    }

    /// <summary>
    /// Fetches all that is paid for and due, as one array of [item code, count] pairs; null on any failure. The service hands
    /// each result out once.
    /// </summary>
    public static void GetPayResult(Action<JArray?> cb) =>
        KestGameCenter.RequestAPI("Order.GetPayResult", Buyer(), (_, _, ret) => cb(ret is JArray due ? ReadGoods(due) : null));

    /// <summary>Pays for <paramref name="count"/> units; the callback gets the platform's result, or null.</summary>
    public void StartPay(int count, JObject otherInfo, NativePayFunc nativePayFunc, Action<JObject?> cb)
    {
        if (isOffine)
        {
            nativePayFunc(PayData(count, otherInfo, created: null), cb);
            return;
        }

        var request = Buyer();
        request["id"] = ID;
        request["count"] = count;
        request["payType"] = otherInfo["payType"].OptString();
        // Once the player has been told that the order cannot be made, a late one must not open the payment after all.
        KestGameCenter.RequestWhileWaited("Order.CreateOrder", request, (_, _, ret) =>
        {
            if (ret is JObject created && IsPayable(created))
            {
                nativePayFunc(PayData(count, otherInfo, created), cb);
            }
            else
            {
                cb(null);
            }
        });
    }

    /// <summary>The product as the platform's store knows it.</summary>
    public JObject ToJson() => new()
    {
        ["id"] = ID,
        ["name"] = Name,
        ["storeID"] = StoreID,
        ["uid"] = KestGameCenter.CurUid,
        ["usPrice"] = UsPrice,
        ["cnPrice"] = CnPrice,
    };

    private static JObject Buyer() => new()
    {
        ["appId"] = KestGameCenter.AppConfig?.AppID,
        ["pkgType"] = KestGameCenter.AppConfig?.PkgType,
        ["udid"] = KestGameCenter.AppConfig?.UDID,
        ["uid"] = KestGameCenter.CurUid,
    };

    private static bool IsPayable(JObject created) =>
        created["usPrice"].IsNumber && created["cnPrice"].IsNumber && created["orderId"].IsString;

    private static List<KestGamePayOrder> ReadOrders(JArray orders, bool areOffline)
    {
        try
        {
            return orders.ToList(order => new KestGamePayOrder(order.AsObject()) { isOffine = areOffline });
        }
        catch (JsonException error)
        {
            Log.Error($"[KestGameCenter] The order list cannot be read: {error.Message}");
            return [];
        }
    }

    private static JArray? ReadGoods(JArray results)
    {
        try
        {
            return new JArray(results.SelectMany(result => GoodsOf(result.AsObject())));
        }
        catch (JsonException error)
        {
            Log.Error($"[KestGameCenter] The paid results cannot be read: {error.Message}");
            return null;
        }
    }

    private static IEnumerable<JToken> GoodsOf(JObject result)
    {
        var count = Math.Max(result["count"].AsInt(), 0);
        return count <= MostUnits
            ? Enumerable.Repeat(result["payload"].AsArray(), count).SelectMany(goods => goods)
            : throw new JsonException($"{count} is no count of a purchase.");
    }

    /// <param name="created">What the service made of this order, whose prices hold; null for an offline order.</param>
    private JObject PayData(int count, JObject otherInfo, JObject? created)
    {
        var pay = ToJson();
        if (created != null)
        {
            pay["usPrice"] = created["usPrice"].AsFloat();
            pay["cnPrice"] = created["cnPrice"].AsFloat();
            pay["orderId"] = created["orderId"];
        }

        pay["count"] = count;
        pay["desc"] = otherInfo["desc"].OptString();
        pay["type"] = otherInfo["productType"].OptInt(0);
        if (created != null)
        {
            pay["ext"] = created["ext"].OptObject();
        }

        return pay;
    }
}
