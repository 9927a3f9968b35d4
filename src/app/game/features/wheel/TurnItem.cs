/*
 * Fills one sector's label with the icon and the text that fit its currency.
 */
using GameClient;

namespace UI;

/// <summary>The label of one sector of the wheel.</summary>
public sealed class TurnItem : Component
{
    public required Picture imgIcon { get; set; }

    public required Label txtCount { get; set; }

    public LuckyTurnItemData Data { get; private set; } = null!;

    public void SetData(LuckyTurnItemData data)
    {
        Data = data;
        var (icon, key) = data.CurrencyType == CurrencyType.Diamond
            ? ("Icon_Diamond_3", LString.UI_TURNITEM_SETDATA)
            : ("Icon_Coin_3", LString.UI_TURNITEM_SETDATA_1);
        imgIcon.Sprite = Atlas.Icon(icon);
        // This is the count from the table, without the multiplier, so an upgrade needs no redraw
        // here.
        txtCount.Text = key.T(data.Count);
    }
}
