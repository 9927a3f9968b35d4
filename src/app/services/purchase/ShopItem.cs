/*
 * Shows one product as a shop cell and carries out its purchase. UpdateCell keeps the product and
 * draws its icon, diamond count and price; BtnConsumable later puts that kept product to the store
 * behind a wait page. The answer goes to Deliver, which grants the goods or tells the player that
 * nothing came.
 */
using GameClient;
using GameUI;
using KestPlugin.Data.Json;
using KestPlugin.Localization;
using Vorla;

namespace UI;

/// <summary>One product in the shop, and its purchase.</summary>
public sealed class ShopItem : SimpleCellView
{
    public required Label txtDiamond { get; set; }

    public required Label txtPrice { get; set; }

    public required Picture imgIcon { get; set; }

    public IAPProduct? data { get; private set; }

    public int buyNum { get; private set; }

    public override void UpdateCell(GridCellHolder holder, object data)
    {
        var product = this.data = (IAPProduct)data;
        // A product without goods, or without a diamond entry, counts as 0, and the label then
        // reads x0.
        buyNum = product.Goods?.CountsOf(IAPItemType.Diamond).LastOrDefault() ?? 0;
        imgIcon.Sprite = Atlas.Icon(product.ImgName ?? "");
        imgIcon.Enabled = imgIcon.Sprite != null;
        imgIcon.SetNativeSize();
        txtDiamond.Text = $"x{buyNum}";
        txtPrice.Text = product.LocalPrice;
    }

    public void BtnConsumable()
    {
        var wait = WaitingDialog.Show();
        // Relies on UpdateCell having run, since data is null until then.
        data!.Consumable(
            goods =>
            {
                wait.Close();
                Deliver(goods);
            },
            isOnline: false);
    }

    private static void Deliver(JArray? goods)
    {
        // Null and an empty array both count as failure, so nothing is granted or saved.
        if (goods is not { Count: > 0 })
        {
            CommonTip.Show(LString.GAMEUI_SHOPITEM_BTNCONSUMABLE.T());
            return;
        }

        PaidGoods.Grant(goods);
        if (goods.Diamonds() == 0)
        {
            // The wallet rings for every purchase, also for one without diamonds.
            Client.Ins.Game.AddDiamond(0);
        }

        CommonTip.Show(LString.UI_BUYPROPDIALOG_BTNOK.T());
        CoinDiamond.Ins?.GetCurrencyEff(Vector3.Zero, CurrencyType.Diamond);
    }
}
