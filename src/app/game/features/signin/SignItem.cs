/*
 * Shows one reward day of the sign-in. SetData stores the day, lets SetOrigin put the unsigned
 * look back, and then adds the tick if the day is already signed. SetOrigin reads Data, so SetData
 * has to run first.
 */
using GameClient;

namespace UI;

/// <summary>One day of the sign-in dialog.</summary>
public sealed class SignItem : Component
{
    private const float TickStartScale = 1.5f;
    private const float TickSeconds = 0.3f;

    public required Node goSigned { get; set; }

    public required Node goNoSigned { get; set; }

    public required Picture imgNormal { get; set; }

    public required Picture imgToday { get; set; }

    public required Picture imgTick { get; set; }

    public required Picture imgCurrency { get; set; }

    public required Label txtDayNum { get; set; }

    public required Label txtCount { get; set; }

    public SignItemData Data { get; private set; } = null!;

    public void SetData(SignItemData data)
    {
        Data = data;
        SetOrigin();
        // The comparison includes the day itself: with a module DayNum of 3, days 1 to 3 get the
        // tick and day 4 stays unsigned.
        if (Client.Ins.Sign.DayNum >= data.DayNum)
        {
            SetTick();
        }
    }

    public void SetOrigin()
    {
        SetToday(false);
        goSigned.SetActive(false);
        goNoSigned.SetActive(true);
        txtDayNum.Text = LString.UI_SIGNITEM_SETORIGIN.T(Data.DayNum);
        txtCount.Text = $"+{Data.Count}";
        imgCurrency.Sprite = Atlas.Icon(Data.ImgPath);
        imgCurrency.SetNativeSize();
    }

    public void SetToday(bool show)
    {
        imgToday.Node.SetActive(show);
        imgNormal.Node.SetActive(!show);
    }

    public void SetTick()
    {
        goSigned.SetActive(true);
        goNoSigned.SetActive(false);
        // The tick starts at 1.5 times its size and shrinks to 1 in 0.3 seconds, also for days
        // signed earlier.
        imgTick.Node.LocalScale = new Vector3(TickStartScale);
        imgTick.Node.ScaleTo(1, TickSeconds);
    }
}
