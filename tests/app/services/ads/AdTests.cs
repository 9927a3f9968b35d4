/*
 * Covers the ads the game requests from its host and the weekly window that hides its own. Most
 * tests start a game, set how the recording host answers, trigger an ad and then check the
 * recorded calls, the toasts and the callbacks that ran. The host's behaviour has to be set before
 * the ad is requested. The last test needs only an engine with a chosen date and time.
 */
using GameClient;
using KestPlugin.Data.Json;
using UI;

namespace Trefoil.Tests.App;

public class AdTests
{
    /// <summary>
    /// xUnit creates a new instance for each case, so the count starts at zero every time.
    /// </summary>
    private int _rewards;

    [Theory]
    [InlineData(0)]
    [InlineData(0.5f)]
    public void A_video_is_reported_and_rewarded_only_once_it_has_ended(float delay)
    {
        using var game = new GameHarness();
        using var frozen = Clock.Freeze();
        game.Host.AnswerLate("showVideoAds");
        RewardedVideo.Play("Test_Click", "Test_Finish", () => _rewards++, delay);
        // One second is longer than the 0.5 delay, so a delay counted from the start of the video
        // instead of its end would pay out too early.
        game.Wait(1);
        Assert.Equal([("Watch_Video_Ads", "Test_Click")], game.Host.Reports);

        game.Host.ReleaseLateAnswers();
        game.Step();
        Assert.Equal(delay == 0 ? 1 : 0, _rewards);

        // Goes past the 0.5 seconds counted from the end of the video; the case without delay must
        // not be rewarded a second time.
        game.Wait(0.6);
        Assert.Equal(1, _rewards);
        Assert.Equal(["Test_Click", "Test_Finish"], game.Host.Actions);
    }

    /// <summary>
    /// Only an object whose Status is true earns the reward; an empty object, a bare true and no
    /// reply do not. A video that is not ready has its own message, even though the host would have
    /// answered with success.
    /// </summary>
    [Theory]
    [InlineData(false, """{"Status":true}""", LString.UTILITY_CHECKUPDATETIMER_1)]
    [InlineData(true, """{"Status":false}""", LString.UTILITY_CHECKUPDATETIMER)]
    [InlineData(true, "{}", LString.UTILITY_CHECKUPDATETIMER)]
    [InlineData(true, "true", LString.UTILITY_CHECKUPDATETIMER)]
    [InlineData(true, null, LString.UTILITY_CHECKUPDATETIMER)]
    public void A_missing_or_unfinished_video_grants_nothing_and_says_why(bool isReady, string? reply, string toast)
    {
        using var game = new GameHarness();
        (game.Host.IsVideoReady, game.Host.Answers["showVideoAds"]) = (isReady, reply);
        RewardedVideo.Play("Test_Click", "Test_Finish", () => _rewards++);
        game.Wait(0.5);

        Assert.Equal(0, _rewards);
        Assert.Equal(["Test_Click"], game.Host.Actions);
        Assert.Contains(toast.T(), game.Texts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_ad_free_player_gets_no_banner_or_interstitial_but_can_still_watch_a_video(bool isAdFree)
    {
        using var game = new GameHarness();
        Client.Ins.Game.IsNoADS = isAdFree;
        // Starts from a hidden banner, so that a visible one can only come from the element shown
        // below.
        Utility.Ads_HideBanner();
        var heard = "";

        game.Show("<ShowsBanner />");
        // For an ad-free player neither callback of the interstitial runs, and only the video's
        // reward is heard.
        Utility.ShowInter("", () => heard += "start ", () => heard += "finish ");
        Utility.Ads_ShowVideo(() => heard += "reward");
        game.Step();

        Assert.Equal(isAdFree ? (false, "reward") : (true, "start finish reward"), (game.Host.ShowsBanner, heard));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_placed_ad_is_sent_as_fractions_of_the_screen_from_its_top_left(bool hasCamera)
    {
        using var game = new GameHarness(new GameOptions { Width = 1280, Height = 720 });
        var canvas = hasCamera ? game.Stage : new Node("Plain").Add<Canvas>().Node;
        var spot = Template.Parse("Spot", """<Node anchor="0.25 0.5 1 0.875" />""").Instantiate(canvas);

        Client.Ins.Ads.ShowBox(spot.Box, canvas.Get<Canvas>()!.Camera, "shop");

        var call = Assert.Single(game.Host.CallsTo("showBoxAds"));
        Assert.Equal("shop", call.Args[0]);
        // The anchors run from x 0.25 to 1 and from y 0.5 to 0.875, counted from the bottom. From
        // the top left this gives x 0.25, y 1 - 0.875 = 0.125, width 0.75 and height 0.375.
        Assert.Equal([0.25, 0.125, 0.75, 0.375], ((string)call.Args[1]!).Split('|').Select(n => Math.Round(double.Parse(n), 4)));
    }

    [Fact]
    public void A_placed_ad_without_a_box_is_logged_and_not_sent()
    {
        using var game = new GameHarness();
        // The error is announced before the call that logs it.
        game.ExpectError("Rect is NULL");
        Client.Ins.Ads.ShowFloat(null, null, "");

        Assert.Equal(["[AdModule]:ShowFloat Rect is NULL"], game.Errors);
        Assert.Empty(game.Host.CallsTo("showFloatAds"));
    }

    // The 9th of March 2026 is a Monday.
    [Theory]
    [InlineData("[[1,5],[9,18]]", 9, 9, false)]
    [InlineData("[[1,5],[9,18]]", 13, 17, false)]
    [InlineData("[[1,5],[9,18]]", 9, 8, true)]
    [InlineData("[[1,5],[9,18]]", 9, 18, true)]
    [InlineData("[[1,5],[9,18]]", 14, 12, true)]
    [InlineData("[[6,0],[0,24]]", 15, 23, false)]
    [InlineData("[[5,1],[0,24]]", 9, 12, false)]
    [InlineData("[[5,1],[0,24]]", 10, 12, true)]
    [InlineData("[[1,7],[0,24]]", 9, 12, true)]
    public void House_ads_are_hidden_within_their_days_and_hours(string window, int day, int hour, bool isShown)
    {
        // The clock stands at half past the hour, so hour 17 lies within 9 to 18, while 18:30 is
        // already outside.
        using var engine = new Harness(new HarnessOptions { Now = new DateTimeOffset(2026, 3, day, hour, 30, 0, TimeSpan.Zero) });

        // The first pair holds days, with Sunday as 0, and the second hours. Day ranges may wrap:
        // [5,1] covers Friday to Monday, so the 9th is hidden and Tuesday the 10th is not. The row
        // with day 7 leaves the ads shown.
        Assert.Equal(isShown, new AdShowTime(JArray.Parse(window)!).IsShow);
    }
}
