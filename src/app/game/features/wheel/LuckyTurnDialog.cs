/*
 * Runs the wheel from the video to the payment. BtnAds plays the video, OnVideoWatched counts the
 * spin and draws its sector, and Spin hands that sector to OnFrame, which only animates a result
 * that is already settled. PayPrize ends the spin when the time is up, or earlier if the dialog
 * closes or the app quits. The flag isStarted ties these together and lets each spin be paid once.
 */
using GameClient;
using KestUI;

namespace UI;

/// <summary>The lucky wheel: a video buys a spin, and the sector that stops under the pointer is paid.</summary>
public sealed class LuckyTurnDialog : SingleUiBehaviour<LuckyTurnDialog>
{
    private const int TurnNum = 5;
    private const float maxLerpRotationTime = 4;
    private const float FullTurn = 360;
    private const float RestingBlink = 0.5f;
    private const float SpinningBlink = 0.1f;

    /// <summary>The wheel's angles that bring each sector under the pointer.</summary>
    private static readonly float[] _sectorsAngles = [0, 60, 120, 180, 240, 300];

    /// <summary>
    /// True from Spin until PayPrize. Meanwhile a new video and the close button are refused.
    /// </summary>
    private bool isStarted;
    private int currentIndex;
    private float startAngle;
    private float finalAngle;
    private float currentLerpRotationTime;

    public required Node goCircle { get; set; }

    public required Label txtFreeTimes { get; set; }

    public required Label txtUpgradeTimes { get; set; }

    public required Node[] goLight { get; set; }

    public required TurnItem[] TurnItems { get; set; }

    private static LuckyTurnModule Module => Client.Ins.LuckyTurn;

    public static void Show() => ModMenu.ShowDialog(nameof(LuckyTurnDialog));

    /// <summary>Draws a sector by the weights of the table.</summary>
    public static int GetRandomValue()
    {
        var sectors = Module.arrTurnData;
        // The weights add up to 106. A draw of 65 loses 20, 40 and 1, and the 4 that is left is
        // below 10, so index 3 wins. The draw must stay below the sum, or the loop would run past
        // the last sector.
        var (index, rest) = (0, Dice.Range(0, sectors.Sum(sector => sector.Probability)));
        while (rest >= sectors[index].Probability)
        {
            rest -= sectors[index++].Probability;
        }

        return index;
    }

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        // Labels and sectors are paired by position, so TurnItems must be in the order of
        // arrTurnData.
        foreach (var (item, sector) in TurnItems.Zip(Module.arrTurnData))
        {
            item.SetData(sector);
        }

        StartRoutine(BlinkLamps());
        RefreshInfo();
    }

    public override void OnUIClose()
    {
        // BtnCloseClick refuses to close during a spin, but a close that comes another way still
        // pays here.
        PayPrize();
        base.OnUIClose();
    }

    public void RefreshInfo()
    {
        txtFreeTimes.Text = LString.UI_LUCKYTURNDIALOG_REFRESHINFO.T(Module.TurnsLeft, LuckyTurnModule.MAX_TURNTIMES);
        txtUpgradeTimes.Text = $"x{Module.UpgradeTimes:0.0}";
    }

    public void BtnAds()
    {
        if (!isStarted && HasSpinLeft())
        {
            RewardedVideo.Play("LuckyTurn_Click", "LuckyTurn_Finish", OnVideoWatched);
        }
    }

    public void BtnCloseClick()
    {
        if (!isStarted)
        {
            Close();
        }
    }

    public void BtnUpgradeLevel() => LuckyTurnUpgradeDialog.Show();

    protected override void OnFrame()
    {
        if (!isStarted)
        {
            return;
        }

        currentLerpRotationTime += Clock.UnscaledDelta;
        var t = Math.Min(currentLerpRotationTime / maxLerpRotationTime, 1);
        // This curve has no speed at either end, so the wheel starts and stops softly; halfway
        // through the time it is halfway round.
        var eased = t * t * t * (t * (6 * t - 15) + 10);
        goCircle.LocalAngles = new Vector3(0, 0, float.Lerp(startAngle, finalAngle, eased));
        // The elapsed time is not capped as t is, so it can pass the limit, and by then the wheel
        // stands exactly at finalAngle.
        if (currentLerpRotationTime > maxLerpRotationTime)
        {
            PayPrize();
        }
    }

    /// <summary>The spin is in the save file already, so its prize must not be lost with the window.</summary>
    protected override void OnAppQuit()
    {
        if (isStarted)
        {
            PayPrize();
            // GetReward does not call Save itself, so the prize is written here before the app
            // ends.
            Client.Ins.Save();
        }
    }

    private static bool HasSpinLeft()
    {
        if (Module.TurnsLeft <= 0)
        {
            CommonTip.Show(LString.UI_LUCKYTURNDIALOG_BTNADS.T());
        }

        return Module.TurnsLeft > 0;
    }

    /// <summary>A video can end after its dialog has gone; the prize is then paid without the show.</summary>
    private static void OnVideoWatched()
    {
        // BtnAds looked at the spins before the video began, so they are checked again before one
        // is used.
        if (!HasSpinLeft())
        {
            return;
        }

        Module.Turn();
        // A dialog that is already spinning takes the other branch too, since a second Spin would
        // overwrite currentIndex and lose the first prize.
        if (Ins is { isStarted: false } dialog)
        {
            dialog.Spin(GetRandomValue());
        }
        else
        {
            Module.GetReward(GetRandomValue());
        }
    }

    private void Spin(int sector)
    {
        currentLerpRotationTime = 0;
        currentIndex = sector;
        // Sector 2 gives 120 + 5 * 360 = 1920. The start is at most 300, so the wheel makes more
        // than four full turns forward.
        finalAngle = _sectorsAngles[sector] + TurnNum * FullTurn;
        isStarted = true;
        RefreshInfo();
    }

    private void PayPrize()
    {
        if (isStarted)
        {
            isStarted = false;
            // Brings 1920 back to 120, the same position, so that the next spin starts where the
            // wheel rests.
            startAngle = finalAngle % FullTurn;
            CoinDiamond.FlyOverMenu(Module.GetReward(currentIndex).CurrencyType);
            RefreshInfo();
        }
    }

    private IEnumerator<Wait> BlinkLamps()
    {
        for (var step = 0; ; step++)
        {
            for (var lamp = 0; lamp < goLight.Length; lamp++)
            {
                goLight[lamp].SetActive(lamp % 2 == step % 2);
            }

            // The pause is chosen anew at each step, so the lamps speed up or slow down from the
            // next step on.
            yield return Wait.Seconds(isStarted ? SpinningBlink : RestingBlink);
        }
    }
}
