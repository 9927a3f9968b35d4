/*
 * Checks the player's profile: its starting values, what reaches the save file and when, how
 * damaged values are repaired, and how coins, diamonds and props are spent. Most steps change
 * Profile directly, restart the game and read Profile again. Profile, Wallet, Props and Unlocked
 * go through the static Client.Ins, so the same words describe the new run after a restart.
 */
using GameClient;
using UI;
using static Trefoil.Tests.Features.MenuPlayer;

namespace Trefoil.Tests.Features;

public class ProfileTests
{
    private static IEnumerable<int> Unlocked =>
        Profile.listWallpaperInfos.Where(info => !info.IsLock).Select(info => info.Data.Index);

    /// <summary>
    /// The order is Revoke, Magic, Shuffling, and the expected arrays in the tests depend on it.
    /// </summary>
    private static int[] Props => [.. new[] { PropType.Revoke, PropType.Magic, PropType.Shuffling }.Select(Profile.PropCount)];

    [Fact]
    public void A_new_profile_is_saved_in_the_fixed_order_and_changes_survive_a_restart()
    {
        using var game = AtMenu();
        Assert.Equal((0, 0), Wallet);
        Assert.Equal([5, 5, 5], Props);
        Assert.Equal([0], Unlocked);

        Profile.AddCoin(130);
        Profile.AddDiamond(7);
        Profile.AddItem(PropType.Shuffling, 2);
        Profile.listWallpaperInfos[3].Buy();
        Profile.ChangeWallpaper(3);
        // Plain changes stay in memory; the normal quit inside Restart is what writes them.
        // Wallpaper 3 costs 100 of the 130 coins, which leaves 30.
        Assert.False(File.Exists(game.SavePath));

        using var again = game.Restart();
        Assert.Equal((30, 7), Wallet);
        Assert.Equal([5, 5, 7], Props);
        Assert.Equal([0, 3], Unlocked);
        Assert.Equal(3, Profile.CurrentPaperIndex);
        Assert.Equal(
            "Coin Diamond IsNoADS TodayTime235959 IsFirstPraise StampFirstPraise IsAlreadyPraise "
            + "Prop_RevokeNum Prop_MagicNum Prop_ShufflingNum WallpaperInfo CurrentPaperIndex",
            string.Join(' ', again.ReadSave()["ModGame"].AsObject().Keys));
    }

    /// <summary>
    /// As chosen wallpaper, 23 is one past the last index, -1 lies below the first, and 4294967298
    /// is 2^32 + 2, which would turn into 2 if it were cut to 32 bits. Each falls back to 0.
    /// </summary>
    [Theory]
    [InlineData("23")]
    [InlineData("-1")]
    [InlineData("4294967298")]
    public void A_damaged_profile_is_brought_into_range_and_keeps_what_is_sound(string chosen)
    {
        using var game = AtMenu($$"""
            {"ModGame": {
              "Coin": 5000000000, "Diamond": -3, "Prop_RevokeNum": -1, "Prop_MagicNum": [], "Prop_ShufflingNum": 9,
              "CurrentPaperIndex": {{chosen}},
              "WallpaperInfo": {"abc": {"IsLock": false}, "99": {"IsLock": false}, "-1": {"IsLock": false},
                                "0": {}, "2": false, "4": {"IsLock": 3}, "5": {"IsLock": false} }
            } }
            """);

        // Numbers out of range go to the nearest limit: 5000000000 becomes int.MaxValue, and -3
        // becomes 0.
        Assert.Equal((int.MaxValue, 0), Wallet);
        // Revoke is raised from -1 to 0, Magic gets its default of 5 because an array is no
        // number, and the sound 9 stays.
        Assert.Equal([0, 5, 9], Props);
        // Keys that match no wallpaper are passed over. Entries 2 and 4 hold no true or false for
        // the lock and stay locked, while 0 is open even with an empty entry.
        Assert.Equal([0, 5], Unlocked);
        Assert.Equal(0, Profile.CurrentPaperIndex);
    }

    [Fact]
    public void The_wallet_neither_wraps_nor_spends_more_than_it_holds()
    {
        using var game = AtMenu(Funds(coins: 89, diamonds: int.MaxValue - 1));

        Profile.AddDiamond(5);
        Assert.False(Profile.UseCoin(90));
        Assert.False(Profile.BuyProp(PropType.Magic, 3, isCost: true));
        // At 30 coins each this costs 3,000,000,000, which wraps to a negative number in 32 bits
        // and would then look affordable.
        Assert.False(Profile.BuyProp(PropType.Magic, 100_000_000, isCost: true));
        Assert.Equal((89, int.MaxValue), Wallet);

        Profile.AddCoin(1);
        Assert.True(Profile.BuyProp(PropType.Magic, 3, isCost: true));
        Assert.True(Profile.BuyProp(PropType.Revoke, 1, isCost: false));
        Assert.Equal(0, Profile.Coin);
        Assert.Equal([6, 8, 5], Props);
    }

    [Fact]
    public void Removing_ads_pays_its_bonus_saves_and_ends_banners_and_interstitials()
    {
        using var game = AtMenu();
        Assert.True(game.Host.ShowsBanner);

        Profile.RemoveAds();
        // A killed game gets no chance to save on quitting, so what the new run knows was written
        // by RemoveAds itself.
        using var again = game.Restart(killed: true);
        var calls = again.Host.Calls.Count;
        Utility.ShowInter();

        Assert.False(game.Host.ShowsBanner);
        Assert.False(again.Host.ShowsBanner);
        Assert.Equal(calls, again.Host.Calls.Count);
        Assert.False(again.Sees("NoAds"));
        Assert.Equal((0, 188), Wallet);
        Assert.Equal([0, 1], Unlocked);
    }

    [Fact]
    public void The_rating_prompt_pauses_for_three_days_and_ends_with_a_review()
    {
        using var first = AtMenu();
        PraiseDialog.Show();
        first.Press(Key.Escape);
        Assert.False(first.Sees<PraiseDialog>());

        // The pause lasts 72 hours: 71 are too few, and the 2 added by the next restart make 73.
        using var second = first.Restart(TimeSpan.FromHours(71));
        Assert.False(Profile.IsPraiseDue);

        using var third = second.Restart(TimeSpan.FromHours(2));
        Assert.True(Profile.IsPraiseDue);
        PraiseDialog.Show();
        third.Wait(0.7);
        third.Click("Rate");
        Assert.Single(third.Host.CallsTo("review"));
        Assert.False(third.Sees<PraiseDialog>());

        using var fourth = third.Restart(TimeSpan.FromDays(30));
        Assert.False(Profile.IsPraiseDue);
    }
}
