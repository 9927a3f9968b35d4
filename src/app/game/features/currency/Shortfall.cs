namespace UI;

/// <summary>Tells the player that the wallet falls short of a price, and opens the place to fill it.</summary>
public static class Shortfall
{
    public static void OfCoins()
    {
        CommonTip.Show(LString.UI_COIN_NOT_ENOUGH.T());
        AddCoinDialog.Show();
    }

    public static void OfDiamonds()
    {
        CommonTip.Show(LString.UI_LUCKYTURNUPGRADEDIALOG_BTNOK.T());
        ShopDialog.Show();
    }
}
