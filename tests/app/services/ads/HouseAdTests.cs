/*
 * Runs the game's house ad from start-up to claim against a fake ad service on a loopback server.
 * A test prepares the service or injects a fault, boots the game, opens the ad through the ads
 * module, clicks in the dialog and then checks what reached the server and the reward callback.
 * Service settings needed by the start-up fetch must be made before Boot, because that fetch
 * happens during it. Game time moves when a test steps or waits, so an answer is seen after such a
 * call.
 */
using GameClient;
using KestPlugin.Data.Json;
using Trefoil.Tests.Services;
using UI;

namespace Trefoil.Tests.Ads;

public sealed class HouseAdTests : OnlineGameFixture
{
    private readonly FakeHouseAds _service;
    /// <summary>
    /// Collects the results passed to the reward callback in order, so a callback that runs twice
    /// or not at all shows up as a wrong length.
    /// </summary>
    private readonly List<bool> _rewards = [];

    public HouseAdTests() => _service = new FakeHouseAds(Server);

    private static AdsModule Ads => Client.Ins.Ads;

    /// <summary>
    /// Looked up again on each use, since closing and reopening the ad may leave an earlier
    /// reference stale.
    /// </summary>
    private PelkAdDialog Dialog => Game.Find<PelkAdDialog>();

    [Fact]
    public void The_ad_fetched_at_start_up_shows_its_link_and_can_be_closed_after_three_seconds()
    {
        _service.Type = (int)PelkAdType.View;
        Boot(tv: true);
        // Changed after the start-up fetch, so the dialog below still shows the earlier ad.
        // Finding ID 8 after the close proves that closing fetched the next one.
        _service.Id = 8;

        Ads.ShowPelkAd(_rewards.Add);
        Assert.Equal(_service.Link, Scan());
        Assert.Equal("app_id=app-42&udid=test-device", Assert.Single(Server.RequestsTo(FakeHouseAds.FetchRoute)).Text);
        Assert.Equal((false, true), (Dialog.goInstall.IsActive, Dialog.goView.IsActive));
        // Escape is tried while the close button is still hidden and must leave the dialog open;
        // 0.3 seconds later the click on Close works.
        Game.Wait(1.8);
        Game.Press(Key.Escape);
        Assert.False(Dialog.btnBack.Node.IsActive);

        Game.Wait(0.3);
        Game.Click("PelkAdDialog/Close");
        Game.Step();
        Assert.Equal((false, 8), (Game.Sees<PelkAdDialog>(), Ads.PelkAdInfo?.ID));
        Assert.Empty(_rewards);
    }

    [Fact]
    public void A_claim_closes_the_ad_and_its_reward_cannot_be_claimed_again()
    {
        Boot(tv: true);
        ShowAd();

        Game.Click("PelkAdDialog/Claim");
        Game.Step();
        Assert.False(Game.Sees<PelkAdDialog>());
        // The second claim is for the same ad. It ends in a toast without a second reward request,
        // as the single request asserted below shows.
        ShowAd();
        Game.Click("PelkAdDialog/Claim");

        Assert.Equal("奖励已经领取过啦", Toast);
        Assert.Equal([true], _rewards);
        Assert.Equal("app_id=app-42&udid=test-device&adv_id=7", Assert.Single(Server.RequestsTo(FakeHouseAds.RewardRoute)).Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_late_reward_is_reported_once_and_closes_only_the_ad(bool closedMeanwhile)
    {
        Boot(tv: true);
        ShowAd();
        // The answer is held back until it is released, which leaves time for a second click and,
        // in one case, for closing the ad first. Both cases must give exactly one reward.
        Break(FakeHouseAds.RewardRoute, Fault.Late);
        Game.Click("PelkAdDialog/Claim");
        Game.Click("PelkAdDialog/Claim");
        if (closedMeanwhile)
        {
            Dialog.OnCloseClick();
        }

        // Opened before the answer arrives, so code that closed whichever dialog is on top,
        // instead of the ad, would fail here.
        QRCodeDialog.Show("https://example.com");
        ReleaseLateAnswer(FakeHouseAds.RewardRoute);

        Assert.Equal([true], _rewards);
        Assert.Equal((true, false), (Game.Sees<QRCodeDialog>(), Game.Sees<PelkAdDialog>()));
    }

    [Fact]
    public void A_picture_is_downloaded_once_and_read_from_the_cache_in_later_runs()
    {
        Boot(tv: true);
        ShowAd();

        Restart();
        Ads.PelkAdInfo!.LoadADTexture();

        Assert.Equal(new Vector2(720, 480), Ads.PelkAdInfo.ADTexture?.NativeSize);
        // The server lives through the restart and counts both runs, so a single picture request
        // means the second run read the cache.
        Assert.Single(Server.RequestsTo(FakeHouseAds.PictureRoute));
    }

    [Theory]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.CutShort)]
    public void A_broken_picture_is_neither_shown_nor_cached(Fault fault)
    {
        Boot(tv: true);
        Break(FakeHouseAds.PictureRoute, fault);

        ShowAd();

        Assert.Equal((null, null), (Dialog.img.Texture, Dialog.QRCode.Texture));
        Assert.Contains(Game.LogLines, line => line.StartsWith("Download Texture Fail! Error:"));
        Assert.False(Directory.Exists(Path.Combine(Game.Folder, "ADImages")));
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_service_ends_in_a_toast_and_one_refusal(Fault? failure)
    {
        // The start-up fetch must fail too, otherwise a cached ad would be shown and no fetch
        // would be in flight for IsBusy to report.
        Server.SetFault(FakeHouseAds.FetchRoute, Fault.ErrorStatus);
        Boot(tv: true, before: game => game.ExpectError(nameof(JInvalidTypeException)));
        Break(FakeHouseAds.FetchRoute, failure);

        Ads.ShowPelkAd(_rewards.Add);
        Assert.True(IsBusy);
        AwaitOutcome(failure);

        Assert.NotEmpty(Toast!);
        Assert.Equal([false], _rewards);
        Assert.False(IsBusy || Game.Sees<PelkAdDialog>());
    }

    [Theory]
    [InlineData("""{"code":0,"msg":"No ads today"}""", "No ads today")]
    [InlineData("", "返回值为空")]
    [InlineData("[]", "返回值为空")]
    [InlineData("""{"code":1,"data":{"id":9}}""", "Try to do ")]
    public void A_bad_reply_keeps_the_cached_ad_and_leaves_its_reward_to_be_claimed(string reply, string error)
    {
        var fetches = new List<(bool Ok, string Error)>();
        Boot(tv: true, before: game => game.ExpectError(nameof(JInvalidTypeException)));
        ShowAd();
        // Both routes give the same bad reply, so the fetch and the claim must report the same
        // error. The last case carries ID 9, yet the cached ad keeps ID 7.
        Server.Map(FakeHouseAds.FetchRoute, _ => ServiceReply.Text(reply));
        Server.Map(FakeHouseAds.RewardRoute, _ => ServiceReply.Text(reply));

        Ads.PelkAds!.GetAd((ok, _, text) => fetches.Add((ok, text)));
        Click();
        Assert.False(Assert.Single(fetches).Ok);
        Assert.All([fetches[0].Error, Toast], text => Assert.StartsWith(error, text));
        Assert.Equal(7, Ads.PelkAdInfo?.ID);

        // A new fake maps its normal answers over the bad ones. The dialog stayed open after the
        // refusal, so the same button can be clicked again and now succeeds.
        _ = new FakeHouseAds(Server);
        Click();
        Assert.Equal([false, true], _rewards);

        void Click()
        {
            Game.Click("PelkAdDialog/Claim");
            Game.Step();
        }
    }

    /// <summary>
    /// Tuesday noon is day 2, hour 12. It lies within days 1 to 5 and hours 9 to 18, so the ad is
    /// hidden; days 6 to 0 leave Tuesday out, although their hours cover the whole day.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("[[1,5],[9,18]]", false)]
    [InlineData("[[6,0],[0,24]]", true)]
    public void The_hide_window_decides_whether_an_ad_is_ready_on_a_tuesday_noon(string? window, bool isReady)
    {
        HostConfig["AdHideTime"] = JToken.OptParse(window, null);

        Boot(tv: true);

        Assert.Equal(isReady, Ads.IsPelkAdReady);
    }

    [Fact]
    public void Other_builds_have_no_house_ads()
    {
        Boot();

        ShowAd();
        Ads.ClosePelkAd();
        Game.Step();

        Assert.Equal((false, null, false), (Ads.IsPelkAdReady, Ads.PelkAdInfo, IsBusy));
        Assert.Empty(Server.RequestsTo(FakeHouseAds.FetchRoute));
    }

    [Fact]
    public void Without_a_service_start_up_is_quiet_and_an_ad_is_refused_at_once()
    {
        Boot(tv: true, online: false);
        Assert.Null(Toast);

        Ads.ShowPelkAd(_rewards.Add);

        // Checked without a step or wait, so the refusal must come within the call itself.
        Assert.Equal([false], _rewards);
        Assert.False(IsBusy);
    }

    private void ShowAd()
    {
        Ads.ShowPelkAd(_rewards.Add);
        // Gives the dialog and its picture a second of game time to arrive before a test looks at
        // them.
        Game.Wait(1);
    }
}
