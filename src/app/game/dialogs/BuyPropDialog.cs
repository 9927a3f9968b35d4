/*
 * Sells one kind of prop, for coins or for a video. OnUIShowArgs takes the type and starts at one
 * piece, and the plus and minus buttons then go through SetAmount, which keeps the number, the
 * price and its colour in step. BtnOk and ADs both end in CloseWith when they succeed, while a
 * refused purchase goes to Shortfall.
 */
using GameClient;
using KestPlugin.Update;
using KestUI;

namespace UI;

/// <summary>Sells a prop that has run out: any number for coins, or two for a video.</summary>
public sealed class BuyPropDialog : UIBehaviour
{
    private const int PropsForVideo = 2;

    /// <summary>The <see cref="PropType"/> on sale.</summary>
    public int type { get; private set; }

    public int num { get; private set; } = 1;

    public int cost => num * GameModule.PROP_COST;

    public required Label txtName { get; set; }

    public required Label txtNum { get; set; }

    public required Label txtCost { get; set; }

    /// <summary>The prop's button, which looks the same for all three.</summary>
    public required Picture imgProp { get; set; }

    /// <summary>The emblem on that button.</summary>
    public required Picture imgIcon { get; set; }

    public required Button btnOK { get; set; }

    private static GameModule Game => Client.Ins.Game;

    public static void Show(int type) => ModMenu.ShowDialog(nameof(BuyPropDialog), type);

    public void OnUIShowArgs(int _type)
    {
        type = _type;
        SetAmount(1);
        // A type with no name key leaves the name and the emblem as they were.
        if (NameKeyOf(type) is { } key)
        {
            txtName.Text = key.T();
            imgIcon.Sprite = UResources.Load<Sprite>(PropType.IconOf(type));
        }
    }

    /// <summary>The player may be back from the coin exchange with a fuller wallet.</summary>
    public override void OnUIResume(bool fromCover)
    {
        base.OnUIResume(fromCover);
        SetAmount(num);
    }

    public void BtnAdd() => SetAmount(num + 1);

    /// <summary>
    /// One is the least that can be bought, so pressing minus at 1 keeps 1.
    /// </summary>
    public void BtnMinus() => SetAmount(Math.Max(num - 1, 1));

    public void BtnOk()
    {
        // The result of BuyProp decides the outcome here, not the colour of the price.
        if (Game.BuyProp(type, num, isCost: true))
        {
            CloseWith(LString.UI_BUYPROPDIALOG_BTNOK);
        }
        else
        {
            Shortfall.OfCoins();
        }
    }

    public void ADs() => RewardedVideo.Play("Get_Prop_InGame_Click", "Get_Prop_InGame_Finish", () =>
    {
        // The video gives two pieces whatever number is selected.
        Game.AddItem(type, PropsForVideo);
        CloseWith(LString.UI_GET_ITEM_SUCCESS);
    });

    public void BtnCancel() => Close();

    private static string? NameKeyOf(int prop) => prop switch
    {
        PropType.Revoke => LString.UI_BUYPROPDIALOG_ONUISHOWARGS,
        PropType.Magic => LString.UI_BUYPROPDIALOG_ONUISHOWARGS_1,
        PropType.Shuffling => LString.UI_BUYPROPDIALOG_ONUISHOWARGS_2,
        _ => null,
    };

    private void SetAmount(int amount)
    {
        num = amount;
        var isAffordable = Game.Coin >= cost;
        txtNum.Text = $"{num}";
        // With a cost of 120 and 50 coins this gives ":120/" and a red 50. Coins equal to the cost
        // count as enough and show green.
        txtCost.Text = $":{cost}/<Color={(isAffordable ? "green" : "red")}>{Game.Coin}</Color>";
        if (isAffordable)
        {
            QuixGrey.SetBtnDisableGrey(btnOK, enable: true);
        }
    }

    private void CloseWith(string toastKey)
    {
        CommonTip.Show(toastKey.T());
        Close();
    }
}
