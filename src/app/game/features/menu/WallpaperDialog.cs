/*
 * Presents one locked wallpaper with its price and tries to unlock it. OnUIShowArgs stores the
 * Info that the buttons work on and picks the controls by currency. BtnUnlock pays from the wallet
 * through Info.Buy and, if that fails, leads to a place to get the currency; BtnAdsUnlock leads to
 * the ad-free purchase instead.
 */
using GameClient;
using KestUI;

namespace UI;

/// <summary>Shows a locked wallpaper and sells it.</summary>
public sealed class WallpaperDialog : UIBehaviour
{
    public WallpaperInfo Info { get; private set; } = null!;

    public required Label txtCount { get; set; }

    public required Label txtDes { get; set; }

    public required Picture imgCurrency { get; set; }

    public required Picture imgPreview { get; set; }

    public required Node goOKAds { get; set; }

    public required Node goOKCost { get; set; }

    public static void Show(WallpaperInfo info) => ModMenu.ShowDialog(nameof(WallpaperDialog), info);

    public void OnUIShowArgs(WallpaperInfo info)
    {
        Info = info;
        var (index, currency, price) = Info.Data;
        var isGift = currency == CurrencyType.Ads;
        txtCount.Text = $"{price}";
        txtDes.Text = (isGift ? LString.UI_WALLPAPERDIALOG_ONUISHOWARGS_1 : LString.UI_WALLPAPERDIALOG_ONUISHOWARGS).T();
        if (currency is CurrencyType.Coin or CurrencyType.Diamond)
        {
            imgCurrency.Sprite = Atlas.Icon(currency == CurrencyType.Diamond ? "Icon_Diamond_1" : "Icon_Coin_1");
        }

        imgPreview.Sprite = Atlas.Icon($"Icon_WallPaper_{index}");
        // A coin or diamond price shows goOKCost, a gift shows goOKAds, and type None shows
        // neither.
        goOKCost.SetActive(currency is CurrencyType.Coin or CurrencyType.Diamond);
        goOKAds.SetActive(isGift);
    }

    public void BtnUnlock()
    {
        // Buy returns the lock state, not success. At a price of 300 coins, a wallet of 250 stays
        // untouched and the result is true; a wallet of 300 drops to 0 and the result is false.
        var stillLocked = Info.Buy();
        if (!stillLocked)
        {
            CommonTip.Show(LString.UI_BUYPROPDIALOG_BTNOK.T());
            Close();
            StatEvent.壁纸使用情况.Trigger($"Unlock_Wallpaper_{Info.Data.Index}", 1);
        }

        MainBoard.Ins?.RefreshWallPaperPanel();
        if (stillLocked)
        {
            OfferTheMeans();
        }
    }

    public void BtnAdsUnlock()
    {
        Close();
        // RemoveAds unlocks gifts on the same info object, so the purchase is not offered again
        // for a wallpaper that has been opened meanwhile.
        if (Info.IsLock)
        {
            RemoveAdsDialog.Show();
        }
    }

    /// <summary>Opens the place where the price can be had; this dialog stays open beneath it.</summary>
    private void OfferTheMeans()
    {
        switch (Info.Data.Type)
        {
            case CurrencyType.Ads:
                RemoveAdsDialog.Show();
                break;
            case CurrencyType.Diamond:
                Shortfall.OfDiamonds();
                break;
            case CurrencyType.Coin:
                Shortfall.OfCoins();
                break;
        }
    }
}
