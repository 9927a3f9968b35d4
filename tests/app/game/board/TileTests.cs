/*
 * Follows a tile from the tap through its flight into the store to the vanishing of its triple,
 * along with hovering, covered tiles and leaving a play midway. A tap enters the tile in the
 * store's list at once, IsFlyEnd turns true only on landing, and a triple goes only after all
 * three have landed. Several tests therefore use Tap and short waits to catch the state between
 * these steps, then let the bot settle to see the end.
 */
using GameClient;
using UI;

namespace Trefoil.Tests.Puzzle;

public class TileTests : PlayTest
{
    [Fact]
    public void Taps_count_at_once_until_the_store_is_full()
    {
        Open();

        Tap("ABCABDE");
        // A tile is slotted in behind others of its kind, so the taps A B C A B D E read AABBCDE.
        Assert.Equal("AABBCDE", Stored);
        Assert.DoesNotContain(Level.listStoreBlockData, tile => tile.IsFlyEnd);

        // Tap returns the tile even when the full store refuses it; it must stay on the board,
        // clickable and under its old parent.
        var refused = ScreenBot.ViewOf(Tap("F")[0]);
        Assert.Equal("AABBCDE", Stored);
        Assert.Equal((true, true), (Board.listBlocks.Contains(refused), refused.IsCanClick));
        Assert.Same(refused.trsPreParent, refused.Node.Parent);
        Assert.Equal(-1, Level.SetStoreBlock(FreeTile('F')));
    }

    [Theory]
    [InlineData(40, 45)]
    [InlineData(97, 100)]
    public void A_triple_vanishes_when_its_third_tile_lands_and_adds_time(float before, float after)
    {
        Open();
        var first = Store("AB");
        // With the clock stopped, the time left changes only by the bonus: 40 + 5 = 45, while 97 +
        // 5 is capped at 100.
        using var stopped = Level.StopClock();
        Level.LeftOverTime = before;
        var second = Tap("A")[0];
        Game.Wait(0.2);
        Tap("A");

        Game.WaitUntil(() => second.IsFlyEnd);
        // Two As have landed and the third is still flying, so the triple is complete in the list
        // but must not vanish yet.
        Assert.Equal("AAAB", Stored);

        Bot.Settle();
        Assert.Equal(("B", after), (Stored, Level.LeftOverTime));
        Assert.False(first[0].go!.IsAlive);
    }

    [Fact]
    public void A_full_store_is_no_loss_while_a_triple_is_in_the_air()
    {
        Open();

        // Seven tiles fill every slot, but the As make a triple, so the play goes on with four
        // stored.
        Store("ABCDEAA");

        Assert.Equal("BCDE", Stored);
        Assert.Null(ScreenBot.Dialog);
    }

    [Fact]
    public void Stored_tiles_end_in_their_slots_at_the_stores_size_even_if_the_window_changes_in_flight()
    {
        Open();
        Tap("ABCBADA");
        Game.Wait(0.2);

        Game.Resize(1920, 1080);
        Game.Wait(1);

        var tray = Game.Find("GameBoard/Store").Box.ScreenRect;
        Assert.Equal("BBCD", Stored);
        Assert.All(Level.listStoreBlockData, (tile, slot) =>
        {
            var shown = tile.go!.Box.ScreenRect;
            // Slot centres are measured as shares of the tray's width, so they hold at any window
            // size: slot 3 lies at 0.104 + 0.132 * 3 = 0.5.
            Assert.Equal(0.104 + 0.132 * slot, (shown.Center.X - tray.X) / tray.Width, 0.001);
            Assert.Equal(0.128, shown.Width / tray.Width, 0.001);
        });
    }

    [Fact]
    public void A_covered_tile_is_grey_and_ignores_the_pointer()
    {
        Open();
        // The tile must be covered yet show some spot, or the pointer could not be put on it.
        var covered = Board.listBlocks.First(view => !view.IsCanClick && Game.SpotOn(view.Node) != null);
        Game.Wait(0.3);

        Game.Do(new InputEvent(InputKind.PointerMove, Game.SpotOn(covered.Node)!.Value));
        AssertInCell(covered.data);
        Game.Click(covered.Node);

        Assert.Equal("", Stored);
        Assert.Equal((Color.Grey, Color.Grey), (covered.trsImg.Color, covered.imgIcon.Color));
    }

    [Fact]
    public void A_hovered_tile_rises_and_stays_up_even_at_its_very_edge()
    {
        Open();
        var view = ScreenBot.ViewOf(ScreenBot.FreeTiles()[^1]);
        var place = view.Node.Position;

        Game.Hover(view.Node);
        // Half a pixel inside the corner, a tile that moved as it rose would slip from under the
        // pointer and drop again. The check in each frame would catch such flicker.
        Game.Do(new InputEvent(InputKind.PointerMove, view.Target.Box.ScreenRect.Min + new Vector2(0.5f)));
        for (var frame = 0; frame < 20; frame++)
        {
            Game.Step();
            Assert.Same(Board.trsAbove, view.Node.Parent);
        }

        // Only the picture grows; the node itself keeps its place.
        Assert.Equal(1.05, view.trsImg.Node.LocalScale.X, 0.001);
        Assert.Equal(0, Vector3.Distance(place, view.Node.Position), 0.01);

        Game.Do(new InputEvent(InputKind.PointerLeave));
        Game.Wait(0.2);
        AssertInCell(view.data);
        Assert.Equal(Vector3.One, view.trsImg.Node.LocalScale);
    }

    [Fact]
    public void Tiles_still_in_the_air_at_a_replay_do_nothing_to_the_new_play()
    {
        Open();
        Store("AAB");
        // B is now flying back to the board and the next tap sends an A to the store, so the
        // replay interrupts flights in both directions.
        Game.Click("GameBoard/Revoke");
        Tap("A");

        Level.RePlayLevel();
        Bot.AwaitBoard();
        Bot.Settle();

        Assert.Equal(Level.CurrentLevelData!.TotalNum, Game.FindAll("GameBoard/Holder").Count());
        Assert.DoesNotContain(Level.listBlockData, tile => tile.IsFlyEnd);
        Assert.Empty(Level.listBlockItemCommand);
        Assert.Empty(Board.listStoreBlocks);
    }

    [Theory]
    [InlineData("BtnRePlay", "GameBoard")]
    [InlineData("BtnToMainBoard", "MainBoard")]
    public void The_win_dialog_does_not_open_once_its_play_has_been_left(string wayOut, string page)
    {
        Open(1);
        TapLastTile();
        Game.Click("GameBoard/Pause");
        // The last triple is gone and the win is due, but its dialog is not open yet; the play is
        // left in this gap.
        Game.WaitUntil(() => Stored == "");

        typeof(GamePauseDialog).GetMethod(wayOut)!.Invoke(ScreenBot.Dialog, null);
        Game.Wait(1);

        Assert.Equal([page], OpenScreens);
    }
}
