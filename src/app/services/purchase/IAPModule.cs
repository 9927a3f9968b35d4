using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;
using KestPlugin.KestGameCenter;
using KestPlugin.Update;

namespace GameClient;

/// <summary>The products on sale, their store prices, and the granting of what the service reports as paid.</summary>
public sealed class IAPModule : BaseModule
{
    /// <summary>The configuration's key for the store's price texts, by store id.</summary>
    internal const string PriceKey = "IAPPrice";

    /// <summary>By id; empty until the first list has arrived, and after one that failed.</summary>
    public Dictionary<int, IAPProduct> Products { get; } = [];

    /// <summary>A build with a service sells the service's orders, whatever is packaged.</summary>
    private static string? OfflineList => KestGameCenter.HasService ? null : UResources.Load<TextAsset>("OfflineIAP")?.Text;

    public void Init(JsonLiteDB db, JObject json, Action cb)
    {
        Client.Ins.Native.RegisterEvent(Defines.IAPUpdateEvent, StorePrices);
        Client.Ins.Native.RegisterEvent(Defines.IAPResultEvent, _ => GrantDueResults());
        cb();
    }

    public void Ready()
    {
        GrantDueResults();
        UpdateProducts(AskForStorePrices);
    }

    /// <summary>Replaces the products when their list arrives, which offline is at once.</summary>
    public void UpdateProducts(Action? cb) => KestGamePayOrder.GetOrderList(
        orders =>
        {
            // After a soft restart, whoever asked has gone with the old client.
            if (Client.Ins?.IAP != this)
            {
                return;
            }

            Products.Clear();
            orders.ForEach(order => Products[order.ID] = new IAPProduct(order));
            cb?.Invoke();
        },
        OfflineList);

    /// <summary>A new list of the products, in the shop's order.</summary>
    public List<IAPProduct> GetProductList() => [.. Products.Values.OrderBy(product => product.OrderIndex)];

    public void QueryResults(Action<JArray?>? callback) => KestGamePayOrder.GetPayResult(results => callback?.Invoke(results));

    /// <summary>Grants the goods and saves; whether they were restored or bought makes no difference.</summary>
    public void UpdateResults(JArray? result, bool isRestore) => PaidGoods.Grant(result);

    private static void StorePrices(JObject? prices)
    {
        var merged = Client.Ins.Config[PriceKey].OptObject().Copy().Merge(prices ?? new JObject());
        Client.Ins.Config.UpdateNativeConfig(new JObject { [PriceKey] = merged });
    }

    private void GrantDueResults() => QueryResults(results => UpdateResults(results, isRestore: false));

    private void AskForStorePrices()
    {
        var types = new JObject();
        foreach (var product in Products.Values)
        {
            types[product.StoreID!] = (int)product.Type;
        }

        Client.Ins.Native.UpdatePrice(types);
    }
}
