/*
 * Tests the dialogs around a play: pause, the offer after a first loss, the final loss, the win,
 * the rating prompt and the trial wallpapers. The bot brings a play to a loss, a win or a pause
 * and presses the buttons of the dialog, after which the tests read the open screens, the store,
 * the profile and the host's actions. Two rules run through them: the level clock stands still
 * while any dialog that stops it is open, and an answer or delay that outlives its dialog must not
 * touch what came after.
 */
using GameClient;
using KestPlugin.Data.Json;
using UI;

namespace Trefoil.Tests.Puzzle;

public class PlayDialogTests : PlayTest
{
    private const string Video = "showVideoAds";

    [Fact]
    public void The_first_loss_offers_three_undos_and_a_prop_and_the_second_ends_the_play()
    {
        Open();
        Store("AAA");
        var offer = Assert.IsType<GameFailedPreDialog>(Bot.Lose());
        Assert.False(ClockRuns());
        // Three tiles have vanished, so progress is 100 * 3 / N, rounded: 5% in a level of 60. The
        // seven tiles in the lost store do not count.
        Assert.Equal($"{Math.Round(300.0 / Level.listBlockData.Count)}%", offer.txtProgressNum.Text);

        Bot.Press("Extra");
        Game.Step(2);
        Bot.Settle();

        // The offer takes three of the seven stored tiles back, and the clock runs again.
        Assert.Equal((4, true), (Stored.Length, ClockRuns()));
        // Three stocks of 5 plus the one prop given make 16, so the three undos were not charged
        // to the Revoke stock.
        Assert.Equal(16, Profile.Prop_RevokeNum + Profile.Prop_MagicNum + Profile.Prop_ShufflingNum);
        Assert.Equal(6, Profile.PropCount(offer.randomItem!.Value));
        Assert.Equal(
            ["Level_Failed_20", "Watch_Video_Ads_InFail", "Watch_Video_Ads_Finish_InFail", "Get_Prop_Finish"], Game.Host.Actions);

        Assert.IsType<GameFailedDialog>(Bot.Lose());
        Assert.False(ClockRuns());
        Bot.Press("RePlay");
        Bot.AwaitBoard();
        // The offer comes once in a play; a replay makes it available again.
        Assert.IsType<GameFailedPreDialog>(Bot.Lose());
    }

    [Fact]
    public void An_early_offer_has_no_prop_and_a_skipped_video_changes_nothing()
    {
        // Level 4 lies below the first prop's unlock at level 5, so there is none to give and only
        // the plain button shows.
        Open(4);
        var offer = Assert.IsType<GameFailedPreDialog>(Bot.Lose());
        Game.Host.CompletesVideos = false;

        Bot.Press("Extra");
        Game.Wait(0.5);

        Assert.Equal((null, true, false), (offer.randomItem, offer.extraOnlyBtn.IsActive, offer.extraandItem.IsActive));
        Assert.Equal((7, true), (Stored.Length, offer.IsOpen));
        Bot.Press("Close");
        Assert.Equal(["MainBoard"], OpenScreens);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void A_video_that_ends_after_its_offer_has_closed_leaves_the_next_play_alone()
    {
        Open();
        Bot.Lose();
        Game.Host.AnswerLate(Video);
        Bot.Press("Extra");
        Bot.Press("RePlay");
        Bot.AwaitBoard();
        // Three stored tiles and an open pause dialog give a late reward something to damage: it
        // could undo the tiles or close the dialog.
        Store("ABC");
        Bot.Pause();

        Game.Host.ReleaseLateAnswers();
        Game.Wait(1);

        Assert.Equal("ABC", Stored);
        Assert.Equal(["GameBoard", "GamePauseDialog"], OpenScreens);
    }

    [Fact]
    public void The_clock_waits_until_the_last_dialog_that_stops_it_has_closed()
    {
        Open();
        Bot.Pause();
        Assert.True(Game.Host.ShowsBanner);
        AddCoinDialog.Show();
        ShopDialog.Show();

        // Each Escape closes the top dialog. The check before it shows that closing one of the
        // three does not free the clock while another is left.
        for (var open = 3; open > 0; open--)
        {
            Assert.False(ClockRuns());
            Game.Press(Key.Escape);
        }

        Assert.True(ClockRuns());
        Assert.False(Game.Host.ShowsBanner);
    }

    [Fact]
    public void Neither_a_closing_dialog_nor_a_fly_in_starts_the_clock_out_of_turn()
    {
        Open(2);
        Bot.Pause();
        Bot.Press("Home");
        // The paused play was left through Home; the new one must keep its clock still until its
        // tiles have flown in.
        ScreenBot.Deal(2);
        Assert.False(ClockRuns());

        Game.WaitUntil(() => !Board.IsFlying);
        Bot.Pause();
        Assert.False(ClockRuns());
        Bot.Press("GoOn");
        Assert.True(ClockRuns());

        Bot.Win();
        // Closing a pause dialog opened over the win must not restart the clock, as the win still
        // holds it.
        GamePauseDialog.Show();
        Bot.Press("GoOn");
        Assert.False(ClockRuns());
    }

    [Theory]
    [InlineData("Close", "MainBoard")]
    [InlineData("RePlay", "GameBoard")]
    public void Leaving_a_play_that_was_lost_under_the_pause_dialog_closes_that_too(string button, string page)
    {
        Open();
        // Seven different tiles lose the play, but only on landing, so the pause dialog opens
        // first and the loss comes up over it.
        Tap("ABCDEFG");
        Bot.Pause();
        Game.Wait(0.2);
        Assert.Equal(["GameBoard", "GamePauseDialog", "GameFailedPreDialog"], OpenScreens);

        Bot.Press(button);

        Assert.Equal([page], OpenScreens);
    }

    [Fact]
    public void The_stars_of_a_win_appear_one_after_another()
    {
        Open(1);
        TapLastTile();
        // Set after the last tap and before the win is counted; 60 is worth two stars, so the
        // third must stay dark.
        Level.LeftOverTime = 60;
        Game.WaitUntil(Game.Sees<GameWinDialog>);
        var stars = Game.Find<GameWinDialog>().goStars;

        Game.Wait(0.4);
        Assert.Equal([true, false, false], stars.Select(star => star.IsActive));
        Game.Wait(1.5);
        Assert.Equal([true, true, false], stars.Select(star => star.IsActive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rating_prompt_follows_a_win_after_three_plays_once_only_over_the_win_dialog_and_only_with_reviews(
        bool supportsReview)
    {
        Boot(options: new GameOptions
        {
            Host = new RecordingHost { Config = new JObject { ["SupportReview"] = supportsReview } },
        });
        Bot.Open(1);
        var prompts = new List<bool>();

        // The fourth win is the first with three plays behind it, but it is left at once, before
        // the prompt's delay ends. The prompt is not lost: it comes at the fifth win and not again
        // at the sixth.
        foreach (var lingers in (bool[])[true, true, true, false, true, true])
        {
            Bot.Win();
            Game.Wait(lingers ? 1.7 : 0);
            prompts.Add(Game.Sees<PraiseDialog>());
            Bot.Press("RePlay");
        }

        Assert.Equal([false, false, false, false, supportsReview, false], prompts);
        // The stamp is taken when the prompt shows, hence the tolerance of 30; without reviews it
        // stays 0.
        Assert.Equal(supportsReview ? SUtility.Stamp_NowDateTime : 0, Profile.StampFirstPraise, 30.0);
    }

    [Fact]
    public void A_tried_wallpaper_lasts_until_the_next_win()
    {
        Open(1);
        Assert.False(Board.rawPaper.Node.IsActive);
        Bot.Win();
        // Read before the button is pressed, to compare with the paper on the next board.
        var offered = Game.Find<GameWinDialog>().trySkinRandomNum;

        Bot.Press("TrySkin");
        Game.Wait(0.4);
        Bot.Press("GoOn");

        Assert.True(Board.rawPaper.Node.IsActive);
        Assert.Same(Trefoil.Engine.Assets.Load<Sprite>($"WallPaper_{offered}"), Board.rawPaper.Texture);
        Assert.Equal(["TrySkin_InSuccess_Click_1", "TrySkin_InSuccess_Finish_1"], Game.Host.Actions.TakeLast(2));
        Bot.Win();
        Assert.False(Board.rawPaper.Node.IsActive);
    }

    [Theory]
    [InlineData("Wheel", "GameBoard LuckyTurnDialog")]
    [InlineData("GoOn", "GameBoard")]
    [InlineData("Home", "MainBoard")]
    public void Trying_a_wallpaper_closes_only_the_pause_dialog_whatever_is_pressed_meanwhile(string button, string open)
    {
        Open();
        Bot.Pause();
        Bot.Press("TrySkin");
        Bot.Press(button);

        // Long enough for the trial's delayed closing. By then the wheel may be on top, the pause
        // dialog may be closed already, or the play left, in which case no toast may follow.
        Game.Wait(0.7);

        Assert.Equal(open, string.Join(' ', OpenScreens));
        Assert.Equal(button != "Home", Toasts(LString.UI_GET_ITEM_SUCCESS));
    }

    [Fact]
    public void With_every_wallpaper_owned_there_is_none_to_try()
    {
        Open();
        Profile.listWallpaperInfos.ForEach(paper => paper.IsLock = false);

        Bot.Pause();

        Assert.Equal((false, true), (Game.Sees("GamePauseDialog/TrySkin"), Game.Sees("GamePauseDialog/AllUnlocked")));
    }

    /// <summary>
    /// Under the pause dialog the press is reported whether or not the offer opens; after a win
    /// only the refused press is, so the success action stays last when it opens.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "Get_Lantern_Show_Video_Ads_InPause")]
    [InlineData(false, 65.9f, "Get_Lantern_Show_Video_Ads_InPause")]
    [InlineData(true, 0, "Level_Success_1")]
    [InlineData(true, 65.9f, "Get_Lantern_InSuccess")]
    public void The_diamond_offer_opens_unless_it_is_cooling_down(bool won, float coolDown, string lastAction)
    {
        Open(1);
        if (won)
        {
            Bot.Win();
        }
        else
        {
            Bot.Pause();
        }

        Profile.AdsColdTime = coolDown;
        Bot.Press("Diamonds");

        Assert.Equal(coolDown == 0, Game.Sees<AddDiamondDialog>());
        // The fraction is dropped: 65.9 seconds show as 01:05.
        Assert.Equal(coolDown > 0, Toasts(LString.UI_MAINBOARD_BTNADDDIAMOND) && Game.Texts.Contains("01:05"));
        Assert.Equal(lastAction, Game.Host.Actions.Last());
    }

    [Fact]
    public void The_switches_silence_their_own_channel_and_show_it_the_next_time()
    {
        Open();
        Bot.Pause();

        Bot.Press("Sound");
        Bot.Press("GoOn");
        // Pausing again opens the dialog anew, so its switches must show the setting that was kept
        // and not the last press.
        Bot.Pause();

        Assert.Equal((1f, 0f), (AudioManager.Ins!.MusicPlayer.Vol, AudioManager.Ins.SfxPlayer.Vol));
        Assert.True(Game.Sees("GamePauseDialog/Music/On") && Game.Sees("GamePauseDialog/Sound/Off"));
        Assert.False(Game.Sees("GamePauseDialog/Sound/On"));
    }
}
