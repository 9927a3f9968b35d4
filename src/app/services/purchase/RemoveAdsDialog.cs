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
        GrantBought,
        failureKey: LString.UI_REMOVEADSDIALOG_BTNTRIAL);

    public void BtnReTrial() => AskStore(
        (product, answer) => product.Restore(answer),
        _ => GrantRestored(),
        failureKey: LString.UI_REMOVEADSDIALOG_BTNRETRIAL);

    protected override void OnStart() => Client.Ins.IAP.UpdateProducts(ShowOffer);

    // A grant shows a toast of its own, so the thanks come after it or they would never be seen.
    private static void GrantBought(JArray goods)
    {
        PaidGoods.Grant(goods);
        if (goods.Holds(IAPItemType.RemoveADS))
        {
            CommonTip.Show(LString.UI_REMOVEADSDIALOG_BTNTRIAL_1.T());
        }
    }

    private static void GrantRestored()
    {
        Client.Ins.Game.RemoveAds();
        CommonTip.Show(LString.UI_REMOVEADSDIALOG_BTNRETRIAL_1.T());
    }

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
    private void AskStore(Action<IAPProduct, Action<JArray?>> ask, Action<JArray> grant, string failureKey)
    {
        var wait = WaitingDialog.Show();
        Client.Ins.IAP.UpdateProducts(() =>
        {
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
            if (!Client.IsInited)
            {
                // In the middle of a soft restart there is no screen to tell.
                PaidGoods.Grant(goods);
            }
            else if (goods == null)
            {
                CommonTip.Show(failureKey.T());
            }
            else
            {
                grant(goods);
                Close();
            }
        }
    }
}
