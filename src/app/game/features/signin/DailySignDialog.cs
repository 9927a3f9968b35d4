/*
 * Shows the rewards of the sign-in cycle and pays today's. OnUIShow fills the items and keeps
 * today's in todayItem; both buttons end in Sign, the video one through a callback. The module
 * decides whether a reward is still due, and only then does ShowSigned update the dialog.
 */
using GameClient;
using KestUI;

namespace UI;

/// <summary>The seven days of the sign-in, with the buttons that take today's reward.</summary>
public sealed class DailySignDialog : SingleUiBehaviour<DailySignDialog>
{
    private SignItem? todayItem;

    public required SignItem[] SignItems { get; set; }

    public required Node goSignBtn { get; set; }

    public required Node goSigntip { get; set; }

    public static void Show() => ModMenu.ShowDialog(nameof(DailySignDialog));

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow([]);
        var module = Client.Ins.Sign;
        // This must precede any use of DayNum: on the day after a full cycle it turns 7 into 0,
        // where index 7 would lie past the seventh item.
        module.CheckSign();
        SetSignBtn(module.IsCanSign);
        foreach (var (index, item) in SignItems.Index())
        {
            item.SetData(module.GetDayReward(index + 1)!);
        }

        // DayNum counts the days already signed, so it is also today's zero-based index: after two
        // days, SignItems[2] holds day 3.
        todayItem = module.IsCanSign ? SignItems[module.DayNum] : null;
        todayItem?.SetToday(true);
    }

    public void SetSignBtn(bool show)
    {
        goSignBtn.SetActive(show);
        goSigntip.SetActive(!show);
    }

    public void BtnSign() => Sign(isAdsSign: false);

    public void BtnAdsSign() => RewardedVideo.Play("Double_Sign_Click", "Double_Sign_Finish", () => Sign(isAdsSign: true));

    public void Sign(bool isAdsSign)
    {
        if (Client.Ins.Sign.Sign(isAdsSign) is { } reward)
        {
            // A video can outlast the dialog that started it, and another may have opened since.
            Ins?.ShowSigned();
            CoinDiamond.Ins?.GetCurrencyEff(Vector3.Zero, reward.CurrencyType);
        }
    }

    private void ShowSigned()
    {
        SetSignBtn(false);
        todayItem?.SetToday(false);
        todayItem?.SetTick();
    }
}
