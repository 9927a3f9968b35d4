/*
 * Plays the desktop host's placeholder ads in a running game and checks their callbacks, their
 * hold on input and the level clock, and where they are drawn. The game is made anew for each test
 * and disposed after it. Ads are started through Utility or the ads module, as the game would, and
 * the callbacks write what they hear into _heard.
 */
using GameClient;
using Trefoil.Desktop;
using UI;

namespace Trefoil.Tests.Desktop;

/// <summary>The desktop host's placeholder ads, over the real game.</summary>
public sealed class DesktopAdTests : IDisposable
{
    private readonly GameHarness _game = new(new GameOptions { Host = new DesktopHost(), Save = ScreenBot.VeteranSave() });
    /// <summary>
    /// Each callback appends its word, so one comparison checks both the order and the number of
    /// calls.
    /// </summary>
    private string _heard = "";

    private static AdsModule Ads => Client.Ins.Ads;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_video_counts_five_seconds_down_and_then_pays_once()
    {
        using var frozen = Clock.Freeze();
        PlayVideo();
        // The half second puts each reading in the middle of a count: 5 is read at 0.5 seconds, 1
        // at 4.5. The last wait ends at 5.5, when the card must be gone.
        _game.Wait(0.5);

        foreach (var left in new[] { "5", "4", "3", "2", "1" })
        {
            Assert.Equal((left, "start "), (_game.Find<Label>("Card/Countdown").Text, _heard));
            _game.Wait(1);
        }

        Assert.False(_game.Sees<HostCard>());
        // Long enough for another whole countdown, so a second reward would be heard.
        _game.Wait(6);
        Assert.Equal("start reward ", _heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skip_or_Escape_forfeits_the_reward_and_closes_nothing_but_the_video(bool byKey)
    {
        // The shop lies under the video, to show that Escape closes only the card on top.
        ShopDialog.Show();
        PlayVideo();
        // Half a second before the end. The wait of one second after the skip passes the
        // five-second mark, so a countdown still running would pay and be noticed.
        _game.Wait(4.5);

        if (byKey)
        {
            _game.Press(Key.Escape);
        }
        else
        {
            _game.Click("Card/Skip");
        }

        _game.Wait(1);
        Assert.Equal(("start ", false, true), (_heard, _game.Sees<HostCard>(), _game.Sees<ShopDialog>()));
        Assert.Contains(LString.UTILITY_CHECKUPDATETIMER.T(), _game.Texts);

        // With the video gone, the same key now reaches the shop.
        _game.Press(Key.Escape);
        Assert.False(_game.Sees<ShopDialog>());
    }

    [Fact]
    public void Behind_a_card_the_level_clock_waits_and_tiles_take_no_tap()
    {
        new ScreenBot(_game).Open(5);
        var tile = ScreenBot.FreeTiles()[0].go!;
        var spot = _game.SpotOn(tile)!.Value;
        var before = Client.Ins.Level.LeftOverTime;

        PlayVideo();
        _game.Wait(1);
        // No spot on the tile can be hit while the card is up.
        Assert.Null(_game.SpotOn(tile));
        Assert.Equal(before, Client.Ins.Level.LeftOverTime);

        _game.Press(Key.Escape);
        _game.Wait(1);
        Assert.Equal(spot, _game.SpotOn(tile));
        // One second passed behind the card and one after it; only the second may be taken from
        // the clock.
        Assert.Equal(before - 1, Client.Ins.Level.LeftOverTime, tolerance: 0.1);
    }

    [Fact]
    public void An_interstitial_stays_until_it_is_closed_and_can_be_closed_at_once()
    {
        Utility.ShowInter("", () => _heard += "start ", () => _heard += "finish ");
        // Twice the length of a video, to show that an interstitial does not end by itself.
        _game.Wait(10);
        Assert.Equal("start ", _heard);
        _game.Click("Card/Continue");
        _game.Step();
        Assert.Equal("start finish ", _heard);

        Utility.ShowInter();
        _game.Press(Key.Escape);
        Assert.False(_game.Sees<HostCard>());
    }

    [Fact]
    public void The_banner_covers_no_control_of_the_menu_and_goes_when_a_level_starts()
    {
        _game.Press(Key.Escape);
        _game.Wait(1);
        // Measured while the menu is up, since the banner is gone once a level is open.
        var banner = _game.Find("Host/Banner").Box.ScreenRect;

        Assert.All(Scenes.FindAll<Button>(), button => Assert.True(button.Node.Box.ScreenRect.Min.Y >= banner.Max.Y));

        new ScreenBot(_game).Open(5);
        Assert.False(_game.Sees("Host/Banner"));
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void A_placed_ad_lies_over_its_box_until_its_own_kind_is_hidden_or_placed_anew(string culture)
    {
        // German writes a decimal comma, so this run shows that the placement does not depend on
        // how the culture writes numbers.
        using var numbers = new CultureScope(culture);
        _game.Resize(1280, 720);
        var box = _game.Show("""<Node anchor="0.25 0.5 0.875 0.75" />""").Box;
        var camera = _game.Stage.Get<Canvas>()!.Camera;

        Ads.ShowNative(box, camera, "");
        Ads.ShowFloat(box, camera, "");
        // Placed over the whole stage first and over the box next: the second call must move the
        // ad, not add another. With the float ad hidden, just Native and Box remain.
        Ads.ShowBox(_game.Stage.Box, camera, "");
        Ads.ShowBox(box, camera, "");
        Ads.HideFloat();
        _game.Step();

        var shown = _game.Find("Host/Ads").Children;
        Assert.Equal(["Native", "Box"], shown.Select(ad => ad.Name));
        Assert.All(shown, ad => Assert.InRange(Vector2.Distance(ad.Box.ScreenRect.Min, box.ScreenRect.Min), 0, 0.1));
        Assert.All(shown, ad => Assert.InRange(Vector2.Distance(ad.Box.ScreenRect.Max, box.ScreenRect.Max), 0, 0.1));

        Ads.HideNative();
        Ads.HideBox();
        Assert.False(_game.Sees("Host/Native") || _game.Sees("Host/Box"));
    }

    private void PlayVideo() => Utility.Ads_ShowVideo(() => _heard += "reward ", "", () => _heard += "start ");
}
