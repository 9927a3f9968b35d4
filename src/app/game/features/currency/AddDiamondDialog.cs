using GameClient;
using KestUI;

namespace UI;

/// <summary>Offers a few diamonds for a video.</summary>
public sealed class AddDiamondDialog : UIBehaviour
{
    public required Label txtNum { get; set; }

    public static void Show() => ModMenu.ShowDialog(nameof(AddDiamondDialog));

    /// <summary>Opens the dialog if a video can be watched, or says that it is too soon. Tells which.</summary>
    public static bool TryShow()
    {
        var canWatch = Client.Ins.Game.IsCanWatchVideo();
        if (canWatch)
        {
            Show();
        }
        else
        {
            CommonTip.Show(LString.UI_MAINBOARD_BTNADDDIAMOND.T());
        }

        return canWatch;
    }

    public void OnUIShowArgs() => txtNum.Text = $": {GameModule.ADS_REWARD_DIAMOND}";

    public void BtnOk() => RewardedVideo.Play("Get_Lantern_Click", "Get_Lantern_Finish", Grant);

    public void BtnCancel() => Close();

    private void Grant()
    {
        Client.Ins.Game.AddDiamond(GameModule.ADS_REWARD_DIAMOND);
        Client.Ins.Game.AdsColdTime = GameModule.ADS_COLDTIME;
        CommonTip.Show(LString.UI_ADDDIAMONDDIALOG_BTNOK.T(GameModule.ADS_REWARD_DIAMOND));
        CoinDiamond.FlyOverMenu(CurrencyType.Diamond);
        Close();
    }
}
