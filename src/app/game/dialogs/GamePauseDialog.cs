/*
 * Shows the current level during a pause, with continue, a diamond video and a wallpaper trial on
 * top of the buttons it inherits.
 */
using GameClient;

namespace UI;

/// <summary>Interrupts a play. Its template stops the clock and holds the <see cref="AudioSwitches"/>.</summary>
public sealed class GamePauseDialog : OffersDialog
{
    public required Label LevelText { get; set; }

    public static void Show() => ModMenu.ShowDialog(nameof(GamePauseDialog));

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        LevelText.Text = GameBoard.TitleOf(Level.CurrentLevel);
        trySkinIMG.SetNativeSize();
    }

    public void BtnContinue() => Close();

    public void BtnADs()
    {
        StatEvent.观看视频广告.Trigger("Get_Lantern_Show_Video_Ads_InPause", 1);
        AddDiamondDialog.TryShow();
    }

    /// <summary>
    /// Close runs only after the wallpaper has been granted, so the player returns to the board
    /// with it showing.
    /// </summary>
    public void BtnTrySkin() => TrySkin("InPause", delay: 0.5f, then: Close);
}
