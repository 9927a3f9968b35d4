/*
 * Plays the screens of the gallery in TV mode with keys and checks that the focus opens in the
 * right place, reaches the controls in sight and returns after a dialog. VisitOnTv opens a screen
 * by name with the TV options added and hands the running game to the test's own steps. Walk does
 * the exhaustive check: it collects the clickable nodes in sight, steers to them one by one and
 * then compares the manager's items with them in the other direction. The last test starts a game
 * without that mode, to show that the keys then do nothing.
 */
using GameClient;
using KestPlugin.Focus;
using UI;
using Vorla;

namespace Trefoil.Tests.Focus;

/// <summary>The game's own pages, driven by keys alone.</summary>
public class TvModeTests
{
    /// <summary>
    /// Read from the gallery, so a screen added there is walked without a change here.
    /// </summary>
    public static TheoryData<string> ScreenNames => [.. Gallery.Screens.Select(screen => screen.Name)];

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void The_arrows_reach_every_control_of_a_screen_and_nothing_behind_it(string name) => VisitOnTv(name, game =>
    {
        // Takes the first size and then those from the third on, leaving out the second. The same
        // game is resized, so the focus has to settle again before the walk.
        foreach (var size in Gallery.Sizes.Skip(2).Prepend(Gallery.Sizes[0]))
        {
            game.Resize(size.Width, size.Height);
            game.SettleFocus();
            Walk(game);
        }
    });

    [Theory]
    [InlineData("menu", "Play")]
    [InlineData("sign-in", "Claim")]
    [InlineData("wheel", "Spin")]
    [InlineData("diamond-video", "Watch")]
    [InlineData("redeem", "Code")]
    [InlineData("shop-remove-ads", "Buy")]
    [InlineData("shop-payment", "Card/Buy")]
    [InlineData("play-win", "GoOn")]
    [InlineData("play-offer", "Extra")]
    [InlineData("account-register", "UserName/Field")]
    public void A_screen_opens_with_the_focus_on_its_main_action(string name, string action) =>
        VisitOnTv(name, game => Assert.Equal(game.Find(action), game.Focused));

    /// <summary>
    /// Rows that name the same control twice expect the arrow to lead nowhere and the focus to
    /// stay.
    /// </summary>
    [Theory]
    [InlineData("menu", "Play", Key.Down, "Levels")]
    [InlineData("menu", "Levels", Key.Down, "Dock/Turn")]
    [InlineData("menu", "Dock/Sign", Key.Right, "Dock/Turn")]
    [InlineData("play-pause", "Choices/GoOn", Key.Up, "Offers/TrySkin")]
    [InlineData("buy-prop", "Well/Minus", Key.Right, "Well/Add")]
    [InlineData("account-sign-in-tv", "UserName/Field", Key.Left, "UserName/Field")]
    [InlineData("buy-prop", "Content/Video", Key.Left, "Content/Video")]
    [InlineData("play-offer", "Content/Extra", Key.Right, "Content/Extra")]
    public void An_arrow_goes_to_the_neighbour_in_sight_of_it_or_nowhere(string name, string from, Key arrow, string to) =>
        VisitOnTv(name, game =>
        {
            game.SteerTo(game.Find(from));

            game.Press(arrow);
            game.SettleFocus();

            Assert.Equal(game.Find(to), game.Focused);
        });

    [Fact]
    public void The_level_grid_opens_on_the_next_level_and_the_arrows_scroll_it_from_end_to_end() => VisitOnTv("menu", game =>
    {
        game.Choose("Levels");
        // Back leaves the level page, and the focus must return to the button that opened it
        // before it is opened a second time.
        game.Press(Key.JoystickButton1);
        game.SettleFocus();
        Assert.Equal(game.Find("MainBoard/Levels"), game.Focused);

        game.PressOk();
        Assert.Equal(Client.Ins.Level.UnlockMaxLevel, game.Focused!.Get<LevelItem>()!.Info.LevelIndex);

        // Goes far down and back up, so that the grid has to scroll both ways and reuse its cells.
        game.SteerToCell(game.Find("LevelGrid"), 99);
        game.SteerToCell(game.Find("LevelGrid"), 2);
        game.PressOk();
        // Cells count from 0 and levels from 1, so cell 2 starts level 3.
        Assert.Equal((true, 3), (game.Sees<GameBoard>(), Client.Ins.Level.CurrentLevel));
    });

    [Fact]
    public void A_purchase_is_made_by_keys_and_the_focus_comes_back_to_the_product() => VisitOnTv("shop-payment", game =>
    {
        // Leaves the payment choice that this screen opens with, so that the purchase can start
        // from the product list.
        game.Press(Key.JoystickButton1);
        game.WaitUntil(() => game.Focused?.IsAtOrUnder(game.Find("Products")) == true);
        game.SteerToCell(game.Find("Products"), 1);
        var product = game.Focused;

        // The first OK chooses the product and the second presses what then has the focus.
        game.PressOk();
        game.PressOk();
        game.WaitUntil(() => game.Focused?.IsAtOrUnder(game.Find("Products")) == true);

        Assert.Equal((200, product), (Client.Ins.Game.Diamond, game.Focused));
    });

    [Fact]
    public void A_dialog_opened_from_the_wallpaper_panel_keeps_the_focus_until_it_closes() => VisitOnTv("menu", game =>
    {
        game.Choose("Wallpapers");
        game.Wait(1);
        game.SteerToCell(game.Find("WallpaperGrid"), 1);
        var wallpaper = game.Focused;

        // The panel's root ranks above the dialog's, but it is the dialog that lies in front.
        game.PressOk();
        game.Wait(1);
        Assert.Equal((game.Find("WallpaperDialog/RemoveAds"), true), (game.Focused, game.Sees("FocusMarker")));

        foreach (var arrow in (Key[])[Key.Left, Key.Right, Key.Up, Key.Down])
        {
            game.Press(arrow);
            game.SettleFocus();
            // Checked after each arrow, since one that led back to the panel could be hidden by
            // the next leading into the dialog.
            Assert.True(game.Focused?.IsAtOrUnder(game.Find("WallpaperDialog")) == true, $"{arrow} led to {game.Focused}.");
        }

        game.Press(Key.Escape);
        game.SettleFocus();
        Assert.Equal((false, wallpaper), (game.Sees("WallpaperDialog"), game.Focused));
    });

    [Fact]
    public void The_marker_is_drawn_over_the_cards_of_the_host() => VisitOnTv("host-video", game =>
    {
        var line = game.Find("Skip").Box.WorldRect.Inflate(FocusFinger.Ins!.Margin - 22);
        // Samples the top middle of the marker's frame. The pixel must change when the marker is
        // hidden, which it would not do if a card of the host were drawn over it.
        var shown = game.PixelAt(line.Center.X, line.Max.Y);

        FocusFinger.Ins!.Node.SetActive(false);
        game.Step();

        Assert.NotEqual(shown, game.PixelAt(line.Center.X, line.Max.Y));
    });

    [Fact]
    public void Without_tv_mode_the_keys_leave_the_game_alone()
    {
        using var game = new GameHarness();

        game.Press(Key.Right);
        game.PressOk();
        game.Press(Key.JoystickButton1);

        Assert.Null(game.Focused);
        Assert.False(game.Sees("FocusMarker"));
        // The dialog is still open with its button, so neither OK nor back has acted on it.
        Assert.True(game.Sees("DailySignDialog/Claim"));
    }

    private static void VisitOnTv(string name, Action<GameHarness> look)
    {
        var screen = Gallery.Screens.Single(screen => screen.Name == name);
        // Works on a copy, so the gallery's own screen keeps its options. The screen's options are
        // applied first, if it has some, and the TV mode is added to the result.
        var onTv = screen with { Options = options => (screen.Options?.Invoke(options) ?? options).OnTv() };
        onTv.Visit(Gallery.Languages[0], Gallery.Sizes[0], look);
    }

    private static void Walk(GameHarness game)
    {
        // A node with several clickable components counts once. Nodes without a spot to click are
        // left out, as are backdrops, which the remote replaces with back.
        Node[] controls = [.. Scenes.FindAll<Component>().Where(IsControl).Select(control => control.Node).Distinct()
            .Where(node => game.SpotOn(node) != null && !IsBackdrop(node))];
        // The marker must be visible exactly when there is something to focus; a screen without
        // controls ends the walk here.
        Assert.Equal(controls.Length > 0, game.Sees("FocusMarker"));
        Assert.All(Scenes.FindAll<AnswersEscape>(), button => Assert.NotNull(button.Node.Get<FocusCancelItem>()));
        if (controls is [])
        {
            return;
        }

        var start = game.Focused!;
        Assert.Contains(controls, control => control.IsAtOrUnder(start));
        // Prepared before the first move, because scrolling changes which item a cell shows and
        // its index must be read beforehand. The start comes last, so the walk ends where it
        // began.
        Action[] visits = [.. controls.Append(start).Select(control => VisitOf(game, control))];
        foreach (var visit in visits)
        {
            visit();
            Assert.True(game.Sees("FocusMarker"), $"The marker is hidden on {game.Focused}.");
        }

        // The other direction: an active focus item that is not among the controls would be a stop
        // out of sight. Items in a scroll view are exempt, as they may be scrolled out of view.
        Assert.All(FocusManager.Ins.CurrentFocusItems!.Where(item => item.IsActive && item.Node.GetAbove<ScrollView>() == null),
            item => Assert.Contains(item.Node, controls));
    }

    /// <summary>A grid hands its cells to other items as it scrolls, so a cell is known by its index.</summary>
    private static Action VisitOf(GameHarness game, Node control)
    {
        var (grid, index) = (control.GetAbove<SimpleScroller>(), control.GetAbove<FocusVorlaItem>()?.index);
        // Steering by index needs both a grid and a cell; a control lacking either is steered to
        // directly.
        return grid != null && index != null ? () => game.SteerToCell(grid.Node, index.Value) : () => game.SteerTo(control);
    }

    /// <summary>
    /// A BlockItem that cannot be clicked does not count, nor does a component that is not running.
    /// </summary>
    private static bool IsControl(Component component) =>
        component is IPointerClick and not BlockItem { IsCanClick: false } && component.IsRunning;

    /// <summary>What closes a panel at a click beside it; Back does that for the remote.</summary>
    private static bool IsBackdrop(Node node) => node.Box.ScreenRect.Width >= Device.ScreenSize.X - 1;
}
