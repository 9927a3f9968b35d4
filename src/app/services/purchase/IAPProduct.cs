using KestPlugin.Data.Json;
using KestPlugin.KestGameCenter;
using KestPlugin.Localization;

namespace GameClient;

/// <summary>A pay order as the shop shows and sells it. One made without an order is empty, and its operations fail.</summary>
public sealed class IAPProduct
{
    public IAPProduct(KestGamePayOrder? order)
    {
        if (order == null)
        {
            return;
        }

        ID = order.ID;
        Name = order.Info["name"].OptString();
        Desc = order.Info["desc"].OptString();
        ImgName = order.Info["img"].OptString();
        Type = order.Info["type"].OptEnum(IAPProductType.Consumable);
        Goods = order.Payload;
        CNPrice = order.CnPrice;
        USPrice = order.UsPrice;
        OrderIndex = order.OrderIndex;
        StoreID = order.StoreID;
        PayOrder = order;
        OtherInfo = new JObject { ["productType"] = (int)Type, ["desc"] = Desc, ["payType"] = Client.Ins.Config.TypeName };
    }

    public int ID { get; }

    public string? Name { get; }

    public string? Desc { get; }

    /// <summary>The name of a sprite in the icon atlas.</summary>
    public string? ImgName { get; }

    public IAPProductType Type { get; }

    /// <summary>What the product grants, as [item code, count] pairs.</summary>
    public JArray? Goods { get; }

    public float CNPrice { get; }

    public float USPrice { get; }

    public int OrderIndex { get; }

    public string? StoreID { get; }

    /// <summary>Whether the subscription was active at the last <see cref="CheckSubscription"/>.</summary>
    public bool IsAvailable { get; private set; }

    public KestGamePayOrder? PayOrder { get; }

    public JObject? OtherInfo { get; }

    /// <summary>The store's own price text if it gave one, else the list price.</summary>
    public string LocalPrice =>
        Client.Ins.Config[IAPModule.PriceKey].OptObject()[StoreID ?? ""].OptString(null) ?? ListPrice(USPrice, CNPrice);

    internal bool RemovesAds => Goods?.Holds(IAPItemType.RemoveADS) == true;

    /// <summary>A price as text: in yuan for simplified Chinese, else in dollars.</summary>
    public static string ListPrice(float dollars, float yuan) =>
        Localization.Language == LanguageEnum.zh ? $"￥{yuan:G7}" : $"${dollars:G7}";

    /// <summary>Buys one unit. The callback gets the goods, which it is to grant, or null when the purchase failed.</summary>
    /// <param name="isOnline">Leaves a service order's goods to the host's result event, and answers with none.</param>
    public void Consumable(Action<JArray?>? callback, bool isOnline)
    {
        if (PayOrder == null || OtherInfo == null)
        {
            callback?.Invoke(null);
            return;
        }

        PayOrder.StartPay(1, OtherInfo, Client.Ins.Native.Order, receipt =>
        {
            if (receipt == null || PayOrder.isOffine)
            {
                callback?.Invoke(receipt == null ? null : Goods);
            }
            else if (isOnline)
            {
                callback?.Invoke([]);
            }
            else
            {
                FetchGoods(callback);
            }
        });
    }

    /// <summary>Asks the store for an earlier purchase. The callback gets the goods, or null when there is none.</summary>
    public void Restore(Action<JArray?>? callback)
    {
        if (PayOrder == null)
        {
            callback?.Invoke(null);
        }
        else if (Type == IAPProductType.Consumable)
        {
            callback?.Invoke(null);
            Log.Info("This Product is Consumable, can not restore!");
        }
        else
        {
            Client.Ins.Native.Restore(PayOrder.ToJson(), receipt => callback?.Invoke(receipt == null ? null : Goods));
        }
    }

    /// <summary>Updates <see cref="IsAvailable"/>. The callback learns whether the store answered.</summary>
    public void CheckSubscription(Action<bool>? callback)
    {
        if (PayOrder == null || Type != IAPProductType.Subscription)
        {
            callback?.Invoke(false);
            return;
        }

        Client.Ins.Native.CheckSubscription(PayOrder.ToJson(), answer =>
        {
            IsAvailable = answer?["IsAvailable"].OptBool(false) ?? IsAvailable;
            callback?.Invoke(answer != null);
        });
    }

    private static void FetchGoods(Action<JArray?>? callback) => KestGamePayOrder.GetPayResult(goods =>
    {
        if (goods != null && Client.IsInited)
        {
            // The goods do not wait for the new list: the service hands them out once, and quitting meanwhile would lose them.
            Client.Ins.IAP.UpdateProducts(null);
        }

        callback?.Invoke(goods);
    });
}
