/*
 * Exercises coins and diamonds on the menu: exchanging them, earning diamonds by video, and the
 * pictures that fly to a counter. Each test starts its own game with AtMenu, taps through the menu
 * and disposes the game at the end. CoinDiamond.Ins is the shared link between pages: it must
 * belong to the page on top, or rewards would fly to a hidden counter. The video's cool-down runs
 * in game time, so waiting in the game moves it on.
 */
using GameClient;
using UI;
using static Trefoil.Tests.Features.MenuPlayer;

namespace Trefoil.Tests.Features;

public class CurrencyTests
{
    [Fact]
    public void An_offer_is_exchanged_while_the_diamonds_last_and_then_leads_to_the_shop()
    {
        // The offer costs 10 diamonds: 19 pay for it once and leave 9, so the second tap changes
        // nothing and opens the shop.
        using var game = AtMenu(Funds(diamonds: 19));
        game.Tap("Wallet/Coins");
        var offer = Scenes.FindAll<DtoCItem>().Single(item => item.txtCoin.Text == "x110").btnOK.Node;

        game.Tap(offer);
        Assert.Equal("110", game.Find<Label>("Wallet/Coins/Amount").Text);
        Assert.Equal("9", game.Find<Label>("Wallet/Diamonds/Amount").Text);
        Assert.True(game.Sees("Eff_Coin"));

        game.Tap(offer);
        Assert.Equal((110, 9), Wallet);
        Assert.True(game.Sees<ShopDialog>());
        Assert.Equal([("Currency_Exchange", "Currency_Exchange_Lantern_To_Coin")], game.Host.Reports);
    }

    [Fact]
    public void Three_to_nine_pictures_fly_to_their_counter_in_one_second()
    {
        using var game = AtMenu();
        var counts = new SortedSet<int>();

        // The number of pictures varies between flights; sixty of them give each count from 3 to 9
        // ample chance to turn up.
        for (var flight = 0; flight < 60; flight++)
        {
            CoinDiamond.FlyOverMenu(CurrencyType.Diamond);
            counts.Add(game.PicturesInFlight());
            // After 58 steps the pictures are still there and within 40 units of the counter; 5
            // steps later all must be gone.
            game.Step(58);
            var counter = game.Find("Wallet/Diamonds/Icon").Position;
            Assert.All(game.FindAll("Eff_Diamond"), each => Assert.InRange(Vector3.Distance(each.Position, counter), 0, 40));
            game.Step(5);
            Assert.Equal(0, game.PicturesInFlight());
        }

        Assert.Equal([3, 4, 5, 6, 7, 8, 9], counts);
    }

    [Fact]
    public void Pictures_do_not_hang_over_a_dialog_that_freezes_the_game()
    {
        using var game = AtMenu();
        CoinDiamond.FlyOverMenu(CurrencyType.Coin);

        // This dialog sets the clock's scale to 0, which would leave the pictures hanging in
        // mid-air, so they have to be cleared when it opens.
        game.Tap("Video");
        Assert.Equal(0, game.PicturesInFlight());

        game.Tap("Watch");
        Assert.True(game.Sees("Eff_Diamond"));
    }

    [Fact]
    public void A_page_switch_clears_the_pictures_in_flight_and_hands_over_to_the_new_counter()
    {
        using var game = AtMenu();
        CoinDiamond.FlyOverMenu(CurrencyType.Coin);

        game.Click("Play");

        Assert.Equal(0, game.PicturesInFlight());
        Assert.True(CoinDiamond.Ins!.Node.IsAtOrUnder(GameBoard.Ins!.Node));
    }

    [Fact]
    public void An_uncovered_page_takes_its_counter_back()
    {
        using var game = AtMenu();
        var counter = CoinDiamond.Ins;

        MainBoard.Show();
        Assert.NotSame(counter, CoinDiamond.Ins);
        // The second menu brings up the daily sign dialog, which is closed before the page under
        // it.
        DailySignDialog.Ins!.Close();
        MainBoard.Ins!.Close();

        Assert.Same(counter, CoinDiamond.Ins);
    }

    [Fact]
    public void The_diamond_video_pays_five_and_cools_down_for_two_minutes_of_game_time()
    {
        using var game = AtMenu();
        // The dot and the wiggle come only after a spell of waiting on the menu.
        game.Wait(10);
        Assert.True(game.Sees("Video/Dot"));
        Assert.NotEqual(Quaternion.Identity, game.Find("Wiggle").LocalRotation);

        game.Tap("Video");
        Assert.Equal(0, Clock.Scale);
        game.Tap("Watch");
        Assert.Equal((0, 5), Wallet);
        Assert.Contains("01:59", game.Texts);

        // During the cool-down the tap is reported as Main_Ads_Click; the first tap, which opened
        // the dialog, left no such entry.
        game.Tap("Video");
        Assert.Equal(["Get_Lantern_Click", "Get_Lantern_Finish", "Main_Ads_Click"], game.Host.Actions);
        game.Wait(118);
        Assert.False(Profile.IsCanWatchVideo() || game.Sees("Video/Dot"));
        Assert.Equal(Quaternion.Identity, game.Find("Wiggle").LocalRotation);

        // The last second ends the cool-down, but the dot stays away until ten more have passed.
        game.Wait(1);
        Assert.True(Profile.IsCanWatchVideo());
        Assert.False(game.Sees("Video/Dot") || game.Sees("CoolDown"));
        game.Wait(10);
        Assert.True(game.Sees("Video/Dot"));
    }

    [Fact]
    public void A_diamond_video_that_outlasts_its_dialog_pays_and_closes_no_other()
    {
        using var game = AtMenu();
        game.Host.AnswerLate("showVideoAds");
        game.Tap("Video");
        game.Tap("Watch");
        game.Tap("Cancel");
        // Another dialog is open when the video ends, so the five diamonds must arrive without
        // closing it.
        game.Tap("Turn");

        game.EndLateVideo();

        Assert.Equal((0, 5), Wallet);
        Assert.True(game.Sees<LuckyTurnDialog>());
    }

    [Theory]
    [InlineData(true, "ShopDialog")]
    [InlineData(false, "AddDiamondDialog")]
    public void The_diamond_counter_opens_the_shop_or_without_purchases_the_video(bool purchases, string dialog)
    {
        using var game = AtMenu(options: Switched("SupportIAP", purchases));
        // A running cool-down does not keep the counter from opening the video dialog.
        Profile.AdsColdTime = 60;

        game.Tap("Wallet/Diamonds");

        Assert.True(game.Sees(dialog));
    }
}
