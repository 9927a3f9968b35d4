/*
 * Drives the Revoke, Magic and Shuffling props of the game board through their buttons and reads
 * the outcome from the store, the profile's stock, the toasts and the actions reported to the
 * host. A test opens a level, fills the store with tiles named by letter, presses a prop and
 * compares what changed with what was paid. Store lets its tiles land and triples vanish before it
 * returns, while Tap leaves them in flight, so the choice between the two decides which state the
 * prop meets. Open without a level plays level 20, hence the suffix of the reported actions.
 */
using GameClient;
using UI;

namespace Trefoil.Tests.Puzzle;

public class PropTests : PlayTest
{
    private static (int Revoke, int Magic, int Shuffling) Stock =>
        (Profile.Prop_RevokeNum, Profile.Prop_MagicNum, Profile.Prop_ShufflingNum);

    [Theory]
    [InlineData("Revoke", 5)]
    [InlineData("Magic", 15)]
    [InlineData("Shuffling", 20)]
    public void A_locked_prop_names_its_level_and_only_shakes(string prop, int unlockLevel)
    {
        // One level below the unlock is the last one at which the prop is locked: 5 gives level 4.
        Open(unlockLevel - 1);
        Store("A");
        var button = Game.Find<PropButton>($"GameBoard/{prop}");

        Game.Click(button.Node);
        // Kept after the first click so that Assert.Same can show that the second click did not
        // start another shake.
        var shake = button.Shake;
        Game.Click(button.Node);
        Game.Wait(1.5);

        Assert.NotNull(shake);
        Assert.Same(shake, button.Shake);
        Assert.Contains($"Level {unlockLevel}", Game.Texts);
        Assert.Equal(("A", (5, 5, 5)), (Stored, Stock));
    }

    [Fact]
    public void Undo_takes_taps_back_in_order_and_skips_those_that_have_vanished()
    {
        Open();
        // The three As vanish and leave B and C. Undo must pass over the As and return C first,
        // then B; the third press finds nothing, so the stock falls only from 5 to 3.
        var tiles = Store("BCAAA");

        Bot.UseProp("Revoke");
        Assert.Equal("B", Stored);
        Bot.UseProp("Revoke");
        // Shows that the first two presses gave no toast, so the one asserted below comes from the
        // third.
        Assert.False(Toasts(LString.UI_GAMEBOARD_BTNREVOKE));
        Bot.UseProp("Revoke");

        Assert.True(Toasts(LString.UI_GAMEBOARD_BTNREVOKE));
        Assert.Equal(("", "3"), (Stored, Board.txtRevokeNum.Text));
        Assert.Equal(["Use_Revoke_Prop_20", "Use_Revoke_Prop_20"], Game.Host.Actions);
        tiles[..2].ForEach(AssertInCell);
        Bot.Tap(tiles[0]);
    }

    [Fact]
    public void Undo_waits_for_a_flying_tile_and_refuses_a_vanishing_one()
    {
        Open();
        Tap("BAAA");

        Game.Click("GameBoard/Revoke");
        // The last tapped tile is still in flight, so no undo tween may exist yet.
        Assert.Null(Board.twRevoke);
        // At this moment the As have left the store's list but are still vanishing. The press is
        // refused although B lies in the store, and the stock stays at 5.
        Game.WaitUntil(() => Stored == "B");
        Game.Click("GameBoard/Revoke");

        Assert.True(Toasts(LString.UI_GAMEBOARD_BTNREVOKE));
        Assert.Equal(("B", 5), (Stored, Stock.Revoke));
    }

    [Fact]
    public void An_undone_tile_glides_into_its_own_cell_after_a_replay_and_a_resize()
    {
        Open();
        Level.RePlayLevel();
        Bot.AwaitBoard();
        var view = ScreenBot.ViewOf(Store("A")[0]);

        Game.Click("GameBoard/Revoke");
        // The window changes while the tile is on its way back, so a target worked out before the
        // resize would be wrong.
        Game.Wait(0.2);
        Game.Resize(1080, 2400);
        Game.Wait(0.25);
        var almostThere = view.Box.WorldRect;
        Bot.Settle();

        AssertInCell(view.data);
        // The lower bound proves that the tile was still moving at the sample, the upper one that
        // it was already heading for the cell's place after the resize.
        Assert.InRange(Vector2.Distance(almostThere.Center, view.Box.WorldRect.Center), 0.01, 10);
        Assert.Equal(view.Box.WorldRect.Width, almostThere.Width, 1.0);
    }

    /// <summary>
    /// Magic completes the last kind in the store that fits into seven slots. "BBA" becomes "BB"
    /// because two more As fit, but with the six of "AABCCD" only one slot is left, so a pair is
    /// needed and the later one, CC, is taken.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("ABB", "A")]
    [InlineData("BBA", "BB")]
    [InlineData("ABCDE", "ABCD")]
    [InlineData("AABCCD", "AABD")]
    public void Magic_completes_a_triple_once_for_each_prop_from_the_highest_floors(string before, string after)
    {
        Open();
        Store(before);
        var board = OnFloors.ToList();

        Game.Click("GameBoard/Magic");
        Game.Click("GameBoard/Magic");
        Bot.Settle();

        Assert.Equal((after, "4"), (Stored, Board.txtMagicNum.Text));
        // Board and store together are short by exactly one triple, whatever the row: with "ABB"
        // one B is pulled and A stays, so N - 4 on the board plus 1 is N - 3.
        Assert.Equal(Level.listBlockData.Count - 3, Level.BlocksNum + after.Length);
        Assert.True(Level.IsCanUseMagic);
        var pulled = board.Except(OnFloors).ToList();
        var lowest = pulled.Min(tile => tile.Floor);
        // No tile of the pulled kind may remain above the lowest one taken.
        Assert.All(OnFloors.Where(tile => tile.Type == pulled[0].Type), tile => Assert.InRange(tile.Floor, 1, lowest));
        // Only an empty store leaves the kind open, so only then must the topmost tile of the
        // board be among those pulled.
        Assert.True(before != "" || pulled.Max(tile => tile.Floor) == board.Max(tile => tile.Floor));
    }

    [Theory]
    [InlineData("no pair among six")]
    [InlineData("a full store")]
    [InlineData("a tile flying back")]
    [InlineData("too few of the kind")]
    [InlineData("an empty board")]
    public void A_magic_that_pulls_nothing_costs_nothing_and_blocks_nothing(string reason)
    {
        Open();
        SetUp(reason);
        var (stored, stock) = (Stored, Stock.Magic);

        Game.Click("GameBoard/Magic");

        Assert.Equal((stored, stock, true), (Stored, Stock.Magic, Level.IsCanUseMagic));
        Assert.True(Toasts(LString.UI_GAMEBOARD_BTNMAGIC));
        // A refused Magic is still reported, unlike a refused Revoke.
        Assert.Equal("Use_Magic_Prop_20", Game.Host.Actions.Last());
    }

    [Fact]
    public void Shuffling_mixes_the_board_once_however_often_it_is_pressed()
    {
        // With a stock of one, the count must end at 0 and show "+".
        Open(profile: """{"Prop_ShufflingNum":1}""");
        Store("AB");
        var before = OnFloors.Select(tile => tile.Type).ToList();

        Game.Click("GameBoard/Shuffling");
        Game.Wait(0.2);
        // This second press arrives while the shuffle is running and must neither cost nor report
        // anything.
        Input.Click(Board.trsShuffling.Node);
        Bot.AwaitBoard();
        Bot.Settle();

        var after = OnFloors.Select(tile => tile.Type).ToList();
        Assert.NotEqual(before, after);
        Assert.Equal(before.Order(), after.Order());
        Assert.Equal(("AB", 0, "+"), (Stored, Stock.Shuffling, Board.txtShufflingNum.Text));
        Assert.Equal(["Use_Shuffling_Prop_20"], Game.Host.Actions);
        // As many type and sprite pairs as types means one sprite for each type, so the icons
        // followed the shuffled data.
        var faces = Board.listBlocks.Select(view => (view.data.Type, view.imgIcon.Sprite)).Distinct();
        Assert.Equal(after.Distinct().Count(), faces.Count());
    }

    [Fact]
    public void A_shuffle_of_an_empty_board_costs_nothing()
    {
        Open();
        TapLastTile();

        Game.Click("GameBoard/Shuffling");
        Game.WaitUntil(Game.Sees<GameWinDialog>);
        Game.Wait(1);

        Assert.Equal(5, Stock.Shuffling);
    }

    [Fact]
    public void A_play_with_props_at_every_turn_keeps_the_invariants_to_the_win()
    {
        Open(40, """{"Prop_RevokeNum":99,"Prop_MagicNum":99,"Prop_ShufflingNum":99}""");
        string[] props = ["Magic", "Revoke", "Magic", "Shuffling"];

        for (var turn = 0; ScreenBot.Dialog == null && Bot.Play(taps: 2) == null; turn++)
        {
            Bot.UseProp(props[turn % props.Length]);
        }

        Assert.IsType<GameWinDialog>(ScreenBot.Dialog);
        // A count still at 99 would mean that the loop never spent that prop.
        Assert.DoesNotContain(99, (int[])[Stock.Revoke, Stock.Magic, Stock.Shuffling]);
    }

    private void SetUp(string reason)
    {
        switch (reason)
        {
            case "no pair among six":
                // Six different kinds leave one slot, while completing any of them takes two.
                Store("ABCDEF");
                break;
            case "a full store":
                Tap("ABCDEFF");
                break;
            case "a tile flying back":
                // Of the three As, one stays stored, one is flying back and one lies on the board,
                // so the two that Magic needs are not both available.
                KeepOneTripleOf('A');
                Store("AA");
                Game.Click("GameBoard/Revoke");
                break;
            case "too few of the kind":
                KeepOneTripleOf('A');
                // All three remaining As are already in the store, so the board has none to pull.
                Tap("AAA");
                break;
            default:
                // Raised so that the stock outlasts the loop, which clears the board triple by
                // triple.
                Profile.Prop_MagicNum = 99;
                while (Level.BlocksNum > 3)
                {
                    Bot.UseProp("Magic");
                }

                Game.Click("GameBoard/Magic");
                // The last triple has to leave the store first, so that the next press meets an
                // empty board and an empty store.
                Game.WaitUntil(() => Stored == "");
                break;
        }
    }

    /// <summary>
    /// Retypes all but the first three matching tiles on the floors. ToList finishes the filter,
    /// which depends on the type, before any type changes.
    /// </summary>
    private static void KeepOneTripleOf(char letter) =>
        OnFloors.Where(tile => LetterOf(tile) == letter).Skip(3).ToList().ForEach(tile => tile.Type = BlockType.T_28);
}
