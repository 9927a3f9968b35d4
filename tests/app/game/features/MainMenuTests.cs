/*
 * Plays the main menu through real clicks and key presses: starting levels, the sign-in greeting,
 * the side panels and the wallpapers. AtMenu boots the game with the greeting dismissed, and
 * AtWallpapers goes one step further and opens the wallpaper panel. Tap waits 0.7 seconds for
 * movement to end, while Click does not, and several tests rely on that difference to act in the
 * middle of an animation. Cells are looked up by level number or wallpaper index, not by their
 * place on the screen.
 */
using Game;
using GameClient;
using UI;
using static Trefoil.Tests.Features.MenuPlayer;

namespace Trefoil.Tests.Features;

public class MainMenuTests
{
    [Fact]
    public void Play_starts_the_highest_level_and_leaves_only_the_wallpaper_behind_it()
    {
        using var game = AtMenu(MenuScreens.SaveAtLevel(30));
        Assert.True(game.Sees("Logo") && game.Sees("Garland"));

        game.Click("Play");

        Assert.Equal(30, Client.Ins.Level.CurrentLevel);
        Assert.True(game.Sees<GameBoard>() && game.Sees("Backdrop/Wallpaper"));
        Assert.False(game.Sees<MainBoard>() || game.Sees("Logo") || game.Sees("Garland"));
    }

    [Fact]
    public void The_level_grid_opens_at_recent_levels_and_starts_only_an_unlocked_one()
    {
        using var game = AtMenu(MenuScreens.SaveAtLevel(30));
        game.Tap("Levels");
        // The grid holds cells outside the view too, so only those with a spot to click count as
        // visible.
        var inView = Scenes.FindAll<LevelItem>().Where(cell => game.SpotOn(cell.Node) != null);
        Assert.Equal(21, inView.Min(cell => cell.Info.LevelIndex));
        Assert.Equal("59/300", game.Find<Label>("StarCount").Text);
        // Level 29 is passed with three stars, 30 is open but not passed, and 31 is locked.
        Assert.Equal([(true, false, 3), (false, false, 0), (false, true, 0)], new[] { 29, 30, 31 }.Select(Looks));

        var locked = Level(31).Node;
        var rest = locked.Position;
        // The second click lands while the cell still moves from the first. It must return to its
        // true rest place, so a cell that took its displaced position as the new rest would fail
        // the last check.
        game.Click(locked);
        game.Tap(locked);
        Assert.NotEqual(rest, locked.Position);
        game.Wait(0.5);
        Assert.Equal(rest, locked.Position);

        game.Click(Level(22).Node);
        Assert.Equal(22, Client.Ins.Level.CurrentLevel);
        Assert.True(game.Sees<GameBoard>());

        static LevelItem Level(int number) => Scenes.FindAll<LevelItem>().Single(cell => cell.Info.LevelIndex == number);

        static (bool Passed, bool Locked, int Stars) Looks(int number) =>
            (Level(number).goPass.IsActive, Level(number).goLock.IsActive, Level(number).goStars.Count(star => star.IsActive));
    }

    [Fact]
    public void The_sign_in_greets_every_opened_menu_until_it_is_taken_but_not_an_uncovered_one()
    {
        using var game = AtMenu();
        // Show puts a second menu over the first. Closing it uncovers the first, which must stay
        // quiet although the sign-in is still open.
        MainBoard.Show();
        game.Wait(0.7);
        Assert.True(game.Sees<DailySignDialog>());

        game.Press(Key.Escape);
        MainBoard.Ins!.Close();
        game.Wait(0.7);
        Assert.True(game.Sees<MainBoard>());
        Assert.False(game.Sees<DailySignDialog>());

        Client.Ins.Sign.Sign(isAdSign: false);
        MainBoard.Show();
        game.Wait(0.7);
        Assert.False(game.Sees<DailySignDialog>());
    }

    [Theory]
    [InlineData("Levels", "LevelPanel")]
    [InlineData("Wallpapers", "WallpaperPanel")]
    public void Escape_closes_a_panel_but_a_dialog_over_it_first(string button, string panel)
    {
        using var game = AtMenu();
        game.Tap(button);
        AddCoinDialog.Show();

        game.Press(Key.Escape);
        game.Wait(0.7);
        Assert.True(game.Sees(panel));
        // Two presses with no wait between them: one closes the panel, and the extra one must do
        // no harm to the menu, where Play can still be clicked.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        game.Wait(0.7);

        Assert.False(game.Sees(panel));
        Assert.NotNull(game.SpotOn(game.Find("Play")));
    }

    [Fact]
    public void The_wallpaper_panel_keeps_to_the_edge_of_a_resized_window_and_a_click_beside_it_closes_it()
    {
        using var game = AtMenu();
        game.Tap("Wallpapers");

        game.Resize(1920, 1080);
        // The panel gets two frames to follow the new window size before its right edge is
        // measured.
        game.Step(2);
        Assert.Equal(1920, game.Find("WallpaperPanel").Box.ScreenRect.Max.X, tolerance: 1);
        game.Tap("WallpaperBack");

        Assert.False(game.Sees("WallpaperPanel") || game.Sees("WallpaperBack"));
    }

    [Fact]
    public void The_fold_out_panel_ends_as_the_last_click_asked_and_holds_what_the_build_offers()
    {
        using var game = AtMenu();
        Assert.False(game.Sees("OthersPanel"));

        // Three clicks ask for open, closed and open again, the first two without a pause, so the
        // panel must end open. The music switch below can then be tapped.
        game.Click("Others");
        game.Click("Others");
        game.Wait(0.2);
        game.Tap("Others");
        Assert.False(game.Sees("Redeem") || game.Sees("MoreGames"));
        game.Tap(game.Find<AudioSwitches>().togMusic.Node);
        Assert.Equal(0, AudioManager.Ins!.MusicPlayer.Vol);

        // The host's configuration changes while the panel is open, and the button must appear
        // without a restart.
        Client.Ins.Config.UpdateNativeConfig(new() { ["SupportMoreGame"] = true });
        game.Step(2);
        game.Click("MoreGames");
        Assert.Single(game.Host.CallsTo("moreGame"));

        game.Tap("Others");
        Assert.False(game.Sees("OthersPanel"));
    }

    [Fact]
    public void A_wallpaper_is_bought_with_one_click_and_chosen_with_another()
    {
        using var game = AtWallpapers(Funds(coins: 100));

        game.Tap(Paper(2).Node);
        game.Tap("Buy");
        Assert.Equal((0, 0), Wallet);
        Assert.False(Paper(2).goLock.IsActive || Paper(2).goSelect.IsActive);
        // Wallpapers 0 and 2 are owned now, which leaves 21 of 23.
        Assert.Equal(21, Profile.listwallpaperdonthaveInfos.Count);

        game.Tap(Paper(2).Node);
        // Single also proves that the former choice has lost its mark.
        Assert.Same(Paper(2), Scenes.FindAll<PaperlItem>().Single(cell => cell.goSelect.IsActive));
        Assert.Same(Trefoil.Engine.Assets.Load<Sprite>("Main_WallPaper_2"), Wallpaper.Ins!.rawWallPaper.Texture);
        Assert.Equal(["Unlock_Wallpaper_2", "Change_Wallpaper_2"], game.Host.Actions);
    }

    /// <summary>
    /// The 99 coins are one short of the 100 that wallpaper 2 costs, and the 119 diamonds do not
    /// pay for wallpaper 15. Wallpaper 1 comes with the ad-free purchase, so its button leads
    /// there. Nothing may be spent on the way.
    /// </summary>
    [Theory]
    [InlineData(2, "Buy", "AddCoinDialog")]
    [InlineData(15, "Buy", "ShopDialog")]
    [InlineData(1, "RemoveAds", "RemoveAdsDialog")]
    public void A_wallpaper_that_cannot_be_paid_leads_to_the_place_that_helps(int index, string button, string dialog)
    {
        using var game = AtMenu(Funds(coins: 99, diamonds: 119));
        WallpaperDialog.Show(Profile.listWallpaperInfos[index]);
        game.Wait(0.7);

        game.Tap(button);

        Assert.True(game.Sees(dialog) && Profile.listWallpaperInfos[index].IsLock);
        Assert.Equal((99, 119), Wallet);
    }

    [Fact]
    public void The_ad_free_purchase_unlocks_its_wallpaper_in_the_open_panel()
    {
        using var game = AtWallpapers();

        // Called directly while the panel is open, so the cell has to refresh itself within two
        // frames.
        Profile.RemoveAds();
        game.Step(2);

        Assert.False(Paper(1).goLock.IsActive);
    }

    [Fact]
    public void Without_purchases_the_gift_wallpaper_costs_coins()
    {
        // With purchases switched off, nobody could get wallpaper 1 by removing ads, so it sells
        // for 100 coins and the NoAds button is gone.
        using var game = AtWallpapers(Funds(coins: 100), Switched("SupportIAP", false));

        game.Tap(Paper(1).Node);
        game.Tap("Buy");

        Assert.Equal((0, 0), Wallet);
        Assert.False(Paper(1).Info.IsLock || game.Sees("NoAds"));
    }

    /// <summary>
    /// Throws unless exactly one cell shows this index, so it works only while the panel is open.
    /// Looking the cell up anew for each check avoids holding on to one that has been replaced.
    /// </summary>
    private static PaperlItem Paper(int index) => Scenes.FindAll<PaperlItem>().Single(cell => cell.Info.Data.Index == index);

    private static GameHarness AtWallpapers(string? save = null, GameOptions? options = null)
    {
        var game = AtMenu(save, options);
        game.Tap("Wallpapers");
        return game;
    }
}
