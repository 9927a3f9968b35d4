using GameClient;
using KestUI;
using Vorla;

namespace UI;

/// <summary>The diamond shop: a grid of every product that can be bought again and again.</summary>
public sealed class ShopDialog : UIBehaviour
{
    public required SimpleScroller scroller { get; set; }

    /// <summary>Shown until the list has arrived.</summary>
    public required Node Loading { get; set; }

    /// <summary>Shown when there is nothing to sell.</summary>
    public required Node Closed { get; set; }

    public static void Show() => ModMenu.ShowDialog(nameof(ShopDialog));

    public override void OnUIShow(object[] args) => Client.Ins.IAP.UpdateProducts(ShowProducts);

    private void ShowProducts()
    {
        if (IsAlive)
        {
            var products = Client.Ins.IAP.GetProductList().FindAll(product => product.Type != IAPProductType.NonConsumable);
            scroller.SetDatas(products);
            Loading.SetActive(false);
            Closed.SetActive(products.Count == 0);
        }
    }
}
