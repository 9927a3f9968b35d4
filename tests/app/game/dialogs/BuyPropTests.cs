/*
 * Covers the dialog that opens when a prop with an empty stock is pressed, with its two ways to
 * pay: coins or a video. RunOutOf starts each test by opening a level with no props and pressing
 * one of their buttons; Click then works the dialog's own buttons by name. Results are read from
 * the profile, the open screens and the level clock, which must stand still until the purchase is
 * over.
 */
using GameClient;
using Trefoil.Tests.Features;
using UI;

namespace Trefoil.Tests.Puzzle;

/// <summary>Getting more of a prop that has run out.</summary>
public class BuyPropTests : PlayTest
{
    /// <summary>
    /// Looked up afresh on each read, so it finds the dialog that is open now.
    /// </summary>
    private BuyPropDialog Dialog => Game.Find<BuyPropDialog>();

    [Theory]
    [InlineData("Revoke", PropType.Revoke, "Undo")]
    [InlineData("Magic", PropType.Magic, "Magic")]
    [InlineData("Shuffling", PropType.Shuffling, "Shuffle")]
    public void An_empty_prop_is_sold_at_thirty_coins_each_while_the_clock_waits(string button, int prop, string name)
    {
        RunOutOf(button, coins: 100);
        Assert.Equal(name, Dialog.txtName.Text);
        Assert.Same(Game.Find<Picture>($"GameBoard/{button}/Unlocked/Icon").Sprite, Dialog.imgIcon.Sprite);
        Assert.False(ClockRuns());

        // The number starts at 1 and the first Minus must not lower it: 1 + 3 - 1 = 3, at 30 each
        // 90 coins, which leaves 10 of 100.
        Click("Minus", "Add", "Add", "Add", "Minus");
        Assert.Equal(("3", ":90/<Color=green>100</Color>"), (Dialog.txtNum.Text, Dialog.txtCost.Text));
        Click("Buy");

        Assert.Equal((10, 3), (Profile.Coin, Profile.PropCount(prop)));
        Assert.Equal("3", Game.Find<Label>($"GameBoard/{button}/Count").Text);
        Assert.True(Toasts(LString.UI_BUYPROPDIALOG_BTNOK));
        Assert.Equal(["GameBoard"], OpenScreens);
        Assert.True(ClockRuns());
    }

    [Fact]
    public void Too_few_coins_lead_to_the_exchange_and_back_to_a_price_that_can_be_paid()
    {
        RunOutOf("Magic", coins: 50);
        Click("Add");
        // Two cost 60, more than the 50 owned, so the amount owned turns red.
        Assert.Equal(":60/<Color=red>50</Color>", Dialog.txtCost.Text);

        Game.Tap("BuyPropDialog/Buy");
        Assert.True(Toasts(LString.UI_COIN_NOT_ENOUGH));
        Assert.Equal((50, 0), (Profile.Coin, Profile.Prop_MagicNum));

        // The first offer is paid with the diamonds from RunOutOf and brings 50 coins to 100. The
        // price underneath must turn green without being reopened, and the clock still waits for
        // that dialog.
        Game.Tap(Game.FindAll("AddCoinDialog/Buy").First());
        Game.Tap("AddCoinDialog/Close");
        Assert.Equal(":60/<Color=green>100</Color>", Dialog.txtCost.Text);
        Assert.False(ClockRuns());

        Click("Buy");
        Assert.Equal((40, 2), (Profile.Coin, Profile.Prop_MagicNum));
    }

    [Fact]
    public void Only_a_video_watched_to_its_end_gives_two()
    {
        RunOutOf("Revoke");
        Game.Host.CompletesVideos = false;
        Game.Tap("BuyPropDialog/Video");
        Assert.Equal(0, Profile.Prop_RevokeNum);

        Game.Host.CompletesVideos = true;
        Game.Tap("BuyPropDialog/Video");

        Assert.Equal(2, Profile.Prop_RevokeNum);
        // Both attempts report a click, but only the completed one reports a finish.
        Assert.Equal(["Get_Prop_InGame_Click", "Get_Prop_InGame_Click", "Get_Prop_InGame_Finish"], Game.Host.Actions.TakeLast(3));
        Assert.Equal(["GameBoard"], OpenScreens);
    }

    [Fact]
    public void A_video_that_ends_after_its_dialog_has_closed_pays_and_closes_nothing_else()
    {
        RunOutOf("Magic");
        // The video's answer is held back until EndLateVideo. By then Magic's dialog has closed
        // and Revoke's is open, so the reward must still go to Magic and leave the new dialog
        // alone.
        Game.Host.AnswerLate("showVideoAds");
        Click("Video", "Close");
        Game.Tap("GameBoard/Revoke");

        Game.EndLateVideo();

        Assert.Equal((2, 0), (Profile.Prop_MagicNum, Profile.Prop_RevokeNum));
        Assert.Equal(["GameBoard", "BuyPropDialog"], OpenScreens);
    }

    private void RunOutOf(string button, int coins = 0)
    {
        // The doubled dollar sign makes {{coins}} the placeholder, so the single braces stay part
        // of the JSON.
        Open(profile: $$"""{"Coin":{{coins}},"Diamond":5,"Prop_RevokeNum":0,"Prop_MagicNum":0,"Prop_ShufflingNum":0}""");
        Game.Tap($"GameBoard/{button}");
    }

    private void Click(params string[] buttons) => Array.ForEach(buttons, button => Game.Click($"BuyPropDialog/{button}"));
}
