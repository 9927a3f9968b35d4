/*
 * Fills a cell of the exchange grid with one offer and carries out the trade on a click.
 * UpdateCell must run first, since BtnOK reads the price and the yield from Data.
 */
using GameClient;
using Vorla;

namespace UI;

/// <summary>One offer of the coin exchange, with the button that takes it.</summary>
public sealed class DtoCItem : SimpleCellView
{
    public DiamondToCoinData Data { get; private set; } = null!;

    public required Label txtCoin { get; set; }

    public required Label txtDiamond { get; set; }

    public required Picture imgIcon { get; set; }

    public required Button btnOK { get; set; }

    public override void UpdateCell(GridCellHolder holder, object data)
    {
        Data = (DiamondToCoinData)data;
        txtCoin.Text = $"x{Data.Coin}";
        txtDiamond.Text = $"{Data.Diamond}";
        imgIcon.Sprite = Atlas.Icon(Data.ImgPath);
        imgIcon.SetNativeSize();
    }

    public void BtnOK()
    {
        var game = Client.Ins.Game;
        // Exactly the price is enough. The early return comes before anything is spent or counted.
        if (game.Diamond < Data.Diamond)
        {
            Shortfall.OfDiamonds();
            return;
        }

        StatEvent.货币兑换.Trigger("Currency_Exchange_Lantern_To_Coin", 1);
        game.UseDiamond(Data.Diamond);
        game.AddCoin(Data.Coin);
        // Hands the grid its offers again after the trade, if there is a current dialog.
        AddCoinDialog.Ins?.SetDatas();
        CommonTip.Show(LString.UI_BUYPROPDIALOG_BTNOK.T());
        CoinDiamond.FlyOverMenu(CurrencyType.Coin);
    }
}
