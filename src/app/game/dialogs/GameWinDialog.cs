/*
 * Reports the win, shows the stars one by one and may then ask for praise. OnWake also ends a
 * wallpaper trial before the base class draws a new offer, and BtnNextLevel deals the next level
 * and sets up the same board again.
 */
using GameClient;

namespace UI;

/// <summary>Celebrates a cleared board with its stars, and leads on to the next level.</summary>
public sealed class GameWinDialog : OffersDialog
{
    private const float StarTime = 0.5f;
    private const float PraiseDelay = 0.1f;
    private const int PlaysBeforePraise = 3;

    public required Node[] goStars { get; set; }

    public required Label txtLevel { get; set; }

    public static void Show() => ModMenu.ShowDialog(nameof(GameWinDialog));

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        txtLevel.Text = GameBoard.TitleOf(Level.CurrentLevel);
        StartRoutine(ShowStars(Level.GetStars()));
    }

    public void BtnNextLevel()
    {
        CloseDialogs();
        // Read before the reset, so that ResetLevel cannot affect which level is dealt.
        var next = Level.NextLevelIndex;
        Level.ResetLevel();
        Level.InitLevel(next);
        Board.ResetData();
        Board.InitData();
    }

    public void BtnADs()
    {
        if (!AddDiamondDialog.TryShow())
        {
            StatEvent.观看视频广告.Trigger("Get_Lantern_InSuccess", 1);
        }
    }

    public void BtnTrySkin() => TrySkin("InSuccess", delay: 0.3f);

    protected override void OnWake()
    {
        ReportProgress("Success");
        Board.ChangeWallPaperInGame(Game.CurrentPaperIndex, reset: true);
        base.OnWake();
    }

    private IEnumerator<Wait> ShowStars(int stars)
    {
        foreach (var (i, star) in goStars.Index())
        {
            star.LocalScale = new Vector3(2);
            // With two stars, indexes 0 and 1 are shown and index 2 is hidden. A hidden star still
            // takes its half second, so three marks delay the praise check to 1.6 seconds.
            star.SetActive(i < stars);
            star.ScaleTo(1, StarTime);
            yield return Wait.Seconds(StarTime);
        }

        yield return Wait.Seconds(PraiseDelay);
        if (Game.IsPraiseDue && Level.PlayNum >= PlaysBeforePraise && Client.Ins.Config.SupportReview)
        {
            PraiseDialog.Show();
        }
    }
}
