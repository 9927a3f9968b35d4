/*
 * Runs the main menu, whose buttons open dialogs or start a level. OnWake puts the panels in their
 * closed places before OnEnable subscribes to the profile's events and draws the current state;
 * OnDisable removes the same handlers. Between those two, OnFrame keeps the optional buttons in
 * step with the configuration, while the RedPoint routine polls for a diamond video at a slower
 * pace.
 */
using Game;
using GameClient;
using KestUI;

namespace UI;

/// <summary>The main menu: the way into a level, and to everything around the puzzle.</summary>
public sealed partial class MainBoard : SingleUiBehaviour<MainBoard>
{
    private const float VideoCheckSeconds = 10;

    public required CommonRedPoint redSign { get; set; }

    public required CommonRedPoint redTurn { get; set; }

    public required Node goRemoveAds { get; set; }

    public required Node goRedPoint { get; set; }

    public required Node goRedeem { get; set; }

    public required Node goMore { get; set; }

    public required TweenRotation twrotBtnAd { get; set; }

    public static void Show() => ModMenu.Ins.Cover(["UI/Menu/MainBoard"], destroyBefore: false);

    public override void OnUIShow(object[] args)
    {
        base.OnUIShow(args);
        // The sign-in opens by itself whenever the menu is shown on a day whose reward has not
        // been taken.
        if (Client.Ins.Sign.IsCanSign)
        {
            DailySignDialog.Show();
        }
    }

    public void StartLevel(int level)
    {
        // GameBoard.Show is given no level number, so the chosen level has to be set through
        // InitLevel beforehand.
        Client.Ins.Level.InitLevel(level);
        Close();
        GameBoard.Show();
    }

    public void BtnPlay() => StartLevel(Client.Ins.Level.UnlockMaxLevel);

    public void BtnSign() => DailySignDialog.Show();

    public void BtnTurn() => LuckyTurnDialog.Show();

    public void BtnRedeem() => RedeemCodeDialog.Show();

    public void BtnRemoveAds() => RemoveAdsDialog.Show();

    public void BtnMore() => Client.Ins.Native.MoreGame();

    public void BtnAddDiamond()
    {
        if (!AddDiamondDialog.TryShow())
        {
            StatEvent.观看视频广告.Trigger("Main_Ads_Click", 1);
        }
    }

    protected override void OnWake() => ClosePanels();

    protected override void OnEnable()
    {
        StartRoutine(RedPoint());
        redSign.SetData(Client.Ins.Sign.NotifyMark);
        redTurn.SetData(Client.Ins.LuckyTurn.NotifyMark);
        GameModule.EventOnRefreshRemoveAds.Register(RefreshInfo);
        GameModule.EventOnRefreshWallPaper.Register(RefreshWallPaper);
        MainBGManager.Ins?.onMainBoardResume();
        // A wallpaper event fired while the menu was disabled did not reach the handler, so it is
        // called directly here. It ignores both arguments, which only satisfy the event's
        // signature.
        RefreshWallPaper(GameModule.EventOnRefreshWallPaper, []);
        Client.Ins.Game.RefreshWallPaperlockList();
        FollowConfig();
    }

    /// <summary>
    /// Each handler registered in OnEnable must be removed here, or it would be registered again at
    /// the next return to the menu.
    /// </summary>
    protected override void OnDisable()
    {
        GameModule.EventOnRefreshRemoveAds.Remove(RefreshInfo);
        GameModule.EventOnRefreshWallPaper.Remove(RefreshWallPaper);
        MainBGManager.Ins?.onMainBoardCover();
    }

    protected override void OnFrame() => FollowConfig();

    private static void RefreshWallPaper(ClientEvent evt, object[] args) =>
        Wallpaper.Ins?.Show(Client.Ins.Game.CurrentPaperIndex);

    /// <summary>The purchase unlocks its wallpaper only after this event, so the open panel is redrawn a frame later.</summary>
    private void RefreshInfo(ClientEvent evt, object[] args)
    {
        FollowConfig();
        After(0, RefreshWallPaperPanel);
    }

    /// <summary>The host and the service can change the switches at any time.</summary>
    private void FollowConfig()
    {
        var (config, game) = (Client.Ins.Config, Client.Ins.Game);
        goRedeem.SetActive(config.SupportCDKey);
        goMore.SetActive(config.SupportMoreGame);
        goRemoveAds.SetActive(Client.IsInited && config.SupportIAP && !game.IsNoADS);
        // This repeats on every frame without purchases, which does no harm: it assigns the same
        // record again, leaving wallpaper 1 at 100 coins.
        if (!config.SupportIAP)
        {
            game.SellGiftWallpaperForCoins();
        }
    }

    private IEnumerator<Wait> RedPoint()
    {
        // The wait comes before the check, so the red point and the button's swing keep their
        // earlier state for the first ten seconds of a run.
        while (true)
        {
            yield return Wait.Seconds(VideoCheckSeconds);
            var canWatch = Client.Ins.Game.IsCanWatchVideo();
            goRedPoint.SetActive(canWatch);
            twrotBtnAd.Enabled = canWatch;
            if (!canWatch)
            {
                // Disabling the tween halts it at whatever angle it had reached, so the button is
                // set upright by hand.
                twrotBtnAd.Node.LocalRotation = Quaternion.Identity;
            }
        }
    }
}
