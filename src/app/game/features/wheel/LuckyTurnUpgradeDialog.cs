/*
 * Shows the multiplier before and after one more step, and on BtnOK checks the diamonds and the
 * limit before it lets the wheel module sell that step.
 */
using GameClient;
using KestUI;

namespace UI;

/// <summary>Sells one step of the wheel's multiplier.</summary>
public sealed class LuckyTurnUpgradeDialog : UIBehaviour
{
    public required Label txtBefore { get; set; }

    public required Label txtAfter { get; set; }

    public required Label txtCost { get; set; }

    public static void Show() => ModMenu.ShowDialog(nameof(LuckyTurnUpgradeDialog));

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        txtBefore.Text = $"{Client.Ins.LuckyTurn.UpgradeTimes}";
        txtAfter.Text = $"{Client.Ins.LuckyTurn.NextUpgradeTimes}";
        txtCost.Text = $"x{LuckyTurnModule.UPGRADE_COST}";
    }

    public void BtnOK()
    {
        var wheel = Client.Ins.LuckyTurn;
        // Both checks come before Upgrade, because at the limit of 3 a further step would cost
        // diamonds and change nothing.
        if (Client.Ins.Game.Diamond < LuckyTurnModule.UPGRADE_COST)
        {
            CommonTip.Show(LString.UI_LUCKYTURNUPGRADEDIALOG_BTNOK.T());
        }
        else if (wheel.UpgradeTimes >= LuckyTurnModule.MAX_UPGRADE_VALUE)
        {
            CommonTip.Show(LString.UI_LUCKYTURNUPGRADEDIALOG_BTNOK_1.T());
        }
        else
        {
            wheel.Upgrade();
            // The wheel's dialog may not be open; if it is, its multiplier label is redrawn.
            LuckyTurnDialog.Ins?.RefreshInfo();
            // Tells the bonus above the plain prize: a multiplier of 1.5 is passed as 0.5.
            CommonTip.Show(LString.UI_LUCKYTURNUPGRADEDIALOG_BTNOK_2.T(wheel.UpgradeTimes - 1));
            Close();
        }
    }
}
