using GameClient;
using GameUI;
using KestPlugin.Data.Json;
using KestPlugin.Localization;
using KestUI;

namespace UI;

/// <summary>Sells the ad-free option, and restores it for a player who bought it before.</summary>
public sealed class RemoveAdsDialog : UIBehaviour
{
    public required Label txtDes { get; set; }

    private static List<IAPProduct> AdFreeProducts => Client.Ins.IAP.GetProductList().FindAll(product => product.RemovesAds);

    public static void Show() => ModMenu.ShowDialog(nameof(RemoveAdsDialog));

    public void BtnTrial() => AskStore(
        (product, answer) => product.Consumable(answer, isOnline: false),
        PaidGoods.Grant,
        goods => goods.Holds(IAPItemType.RemoveADS) ? LString.UI_REMOVEADSDIALOG_BTNTRIAL_1 : null,
        failureKey: LString.UI_REMOVEADSDIALOG_BTNTRIAL);

    // A restore brings back the ad-free option alone, whatever else the product once came with.
    public void BtnReTrial() => AskStore(
        (product, answer) => product.Restore(answer),
        _ => Client.Ins.Game.RemoveAds(),
        _ => LString.UI_REMOVEADSDIALOG_BTNRETRIAL_1,
        failureKey: LString.UI_REMOVEADSDIALOG_BTNRETRIAL);

    protected override void OnStart() => Client.Ins.IAP.UpdateProducts(ShowOffer);

    private void ShowOffer()
    {
        if (!IsAlive)
        {
            return;
        }

        if (Client.Ins.IAP.Products.Count == 0)
        {
            Close();
        }
        else if (AdFreeProducts is [.., var offer])
        {
            txtDes.Text = LString.UI_REMOVEADSDIALOG_ONUISHOWARGS.T(offer.LocalPrice);
        }
    }

    /// <summary>Behind the wait page, puts one request about the ad-free product to the store, and acts on its answer.</summary>
    /// <param name="thanksKey">The text key of the thanks for what was granted, or null for none.</param>
    private void AskStore(
        Action<IAPProduct, Action<JArray?>> ask, Action<JArray> grant, Func<JArray, string?> thanksKey, string failureKey)
    {
        var wait = WaitingDialog.Show();
        Client.Ins.IAP.UpdateProducts(() =>
        {
            // Once the wait page has given up and told the player so, a late list must not bring up the store after all.
            if (!wait.IsOpen)
            {
                return;
            }

            if (AdFreeProducts is [var product, ..])
            {
                ask(product, Finish);
            }
            else
            {
                Finish(null);
            }
        });

        void Finish(JArray? goods)
        {
            wait.Close();
            if (goods != null)
            {
                grant(goods);
            }

            // In the middle of a soft restart there is no screen to tell.
            if (!Client.IsInited)
            {
                return;
            }

            // A grant shows a toast of its own, so the thanks come after it or they would never be seen.
            if ((goods == null ? failureKey : thanksKey(goods)) is { } key)
            {
                CommonTip.Show(key.T());
            }

            if (goods != null)
            {
                Close();
            }
        }
    }
}
