using GameClient;
using Vorla;

namespace UI;

// The level grid, the wallpaper panel and the fold-out panel. A panel that is out of view is inactive.
public sealed partial class MainBoard
{
    private const float SlideSeconds = 0.5f;
    private const float OpenArrowAngle = 90;

    /// <summary>The grid opens this many cells before the highest level, so that recent levels show too.</summary>
    private const int LevelsInView = 8;

    private float paper_X_pos;
    private bool isOthersOpen;
    private bool isWallpaperOpen;

    public required SimpleScroller scrLevel { get; set; }

    public required SimpleScroller scrPaper { get; set; }

    public required Label txtStarsNum { get; set; }

    public required Node goMain { get; set; }

    public required Node goLevelPanel { get; set; }

    public required Node goWallpaperBack { get; set; }

    public required Node trsOthersIcon { get; set; }

    public required Box rectOthers { get; set; }

    public required Box rectWallpaper { get; set; }

    public void BtnOpenSelectLevel()
    {
        var levels = Client.Ins.Level;
        txtStarsNum.Text = $"{levels.OwnStars}/{levels.TotalStars}";
        goLevelPanel.SetActive(true);
        goMain.SetActive(false);
        scrLevel.SetDatas(levels.GetLevelInfos());
        scrLevel.ScrollTo(Math.Max(1, levels.UnlockMaxLevel - LevelsInView));
    }

    public void BtnCloseSelectLevel()
    {
        goLevelPanel.SetActive(false);
        goMain.SetActive(true);
    }

    public void BtnWallPaper()
    {
        goWallpaperBack.SetActive(false);
        isWallpaperOpen = !isWallpaperOpen;
        var x = isWallpaperOpen ? paper_X_pos - rectWallpaper.Width : paper_X_pos;
        Slide(rectWallpaper, rectWallpaper.Offset with { X = x }, isWallpaperOpen)
            .Then(() => goWallpaperBack.SetActive(isWallpaperOpen));
        if (isWallpaperOpen)
        {
            RefreshWallPaperPanel();
        }
    }

    /// <summary>The panel's own button rides out with it, where a second press must not bring it back.</summary>
    public void BtnCloseWallPaper()
    {
        if (isWallpaperOpen)
        {
            BtnWallPaper();
        }
    }

    public void BtnOthers()
    {
        isOthersOpen = !isOthersOpen;
        Slide(rectOthers, new Vector2(0, isOthersOpen ? 0 : -rectOthers.Height), isOthersOpen);
        trsOthersIcon.TurnTo(isOthersOpen ? OpenArrowAngle : 0, SlideSeconds);
    }

    public void RefreshWallPaperPanel()
    {
        scrPaper.SetDatas(Client.Ins.Game.listWallpaperInfos);
        Client.Ins.Game.RefreshWallPaperlockList();
    }

    /// <summary>Takes over from a slide that is under way, whose end would otherwise undo this one's.</summary>
    private static Motion Slide(Box panel, Vector2 to, bool intoView)
    {
        panel.Node.KillMotions();
        panel.Node.SetActive(true);
        return panel.SlideTo(to, SlideSeconds).Then(() => panel.Node.SetActive(intoView));
    }

    private void ClosePanels()
    {
        rectOthers.Offset = new Vector2(0, -rectOthers.Height);
        paper_X_pos = rectWallpaper.Offset.X;
        BtnCloseSelectLevel();
    }
}
