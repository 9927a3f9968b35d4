/*
 * Watches the tutorial's animated boards from outside and holds them to the rules of the real
 * game: only uncovered tiles are taken, covered ones are dimmed, and three of a kind vanish
 * together. Show opens one panel and keeps it in a field that the other helpers read, so it has to
 * run first. The script test then advances frame by frame through WatchFrame, which compares the
 * tiles before and after each step, while the undo and shuffle tests look at chosen moments of the
 * animation.
 */
using UI;

namespace Trefoil.Tests.Puzzle;

/// <summary>The tutorial's mock boards keep the rules, judged by where their tiles lie and how they look.</summary>
public class MockBoardTests : PlayTest
{
    private Guide _panel = null!;

    /// <summary>
    /// Lower floor first, then upper floor; the order is fixed, so two snapshots can be compared
    /// tile by tile.
    /// </summary>
    private GuideItem[] Tiles => [.. _panel.Floor_1_Blocks, .. _panel.Floor_2_Blocks];

    [Theory]
    [InlineData(GuideType.FirstLevel, 9, 3)]
    [InlineData(GuideType.Revoke, 1, 0)]
    [InlineData(GuideType.Magic, 6, 2)]
    public void A_script_takes_free_tiles_clears_true_triples_and_ends_as_it_began(GuideType type, int tilesTaken, int triples)
    {
        Show(type);
        Game.Wait(0.5);
        var start = Look();

        for (var loop = 0; loop < 2; loop++)
        {
            var (taken, cleared) = (0, 0);
            // All tiles lie on the board at the start as well as at the end, so the loop also
            // demands that one was taken; otherwise it would stop after the first frame.
            do
            {
                var frame = WatchFrame();
                (taken, cleared) = (taken + frame.Taken, cleared + frame.Triples);
            }
            while (taken == 0 || !Tiles.All(IsOnBoard));

            Assert.Equal((tilesTaken, triples), (taken, cleared));
            Assert.Equal(start, Look());
            // The second round runs at another screen size. Look records local positions, so the
            // same starting snapshot still applies.
            Game.Resize(1920, 1080);
        }
    }

    [Fact]
    public void An_undone_tile_flies_to_its_cell_although_the_dialog_was_out_of_view_when_it_was_laid()
    {
        Show(GuideType.Revoke);
        Game.Wait(0.9);
        var tile = _panel.Floor_2_Blocks[13];
        var cell = tile.Node.Position;

        // At 2.45 seconds the tile is still in flight, not yet back under its board parent, but
        // must be within 20 units of the cell it left.
        Game.Wait(1.55);

        Assert.False(IsOnBoard(tile));
        Assert.InRange(Vector3.Distance(cell, tile.Node.Position), 0, 20);
        Assert.Equal("9", _panel.txt_Prop_Revoke.Text);
    }

    [Fact]
    public void A_shuffle_replaces_the_board_with_the_same_tiles_in_another_order()
    {
        Show(GuideType.Shuffling);
        Game.Wait(0.9);
        var before = InView();
        var shape = ShapeOf(before);
        // At first the tiles in view are exactly the panel's own; the shuffled ones come into view
        // later as other objects.
        Assert.Equal(Tiles, before);

        Game.Wait(2);
        var after = InView();

        // Positions and dimming stay the same and so does the count of each kind; only the order
        // of the kinds may differ.
        Assert.Equal(shape, ShapeOf(after));
        Assert.NotEqual(before.Select(KindOf), after.Select(KindOf));
        Assert.Equal(before.CountBy(KindOf).ToDictionary(), after.CountBy(KindOf).ToDictionary());

        // One second later the first set is in view again.
        Game.Wait(1);
        Assert.Equal(before, InView());
        Assert.Equal("10", _panel.txt_Prop_Shuffling.Text);
    }

    private static Sprite KindOf(GuideItem tile) => tile.imgIcon.Sprite!;

    private static bool IsWhite(GuideItem tile) => tile.imgBG.Color == Color.White && tile.imgIcon.Color == Color.White;

    /// <summary>
    /// A taken tile is moved to another parent, so the parent tells whether it still lies on the
    /// board.
    /// </summary>
    private static bool IsOnBoard(GuideItem tile) => tile.Node.Parent == tile.trsPreParent;

    private static bool IsWhole(GuideItem tile) => tile.imgBG.Node.LocalScale == Vector3.One;

    private static (Vector3, bool)[] ShapeOf(GuideItem[] tiles) => [.. tiles.Select(tile => (tile.Node.Position, IsWhite(tile)))];

    /// <summary>
    /// Boxes overlap when their centres are closer than half the summed sizes on both axes. The
    /// comparison is strict: two boxes 100 wide with centres 100 apart merely touch.
    /// </summary>
    private static bool Overlap(Box one, Box other) => Vector2.LessThanAll(
        Vector2.Abs(one.WorldRect.Center - other.WorldRect.Center), (one.WorldRect.Size + other.WorldRect.Size) / 2);

    /// <summary>
    /// Only lower-floor tiles can be covered, and an upper tile stops covering as soon as it leaves
    /// the board.
    /// </summary>
    private bool IsCovered(GuideItem tile) => _panel.Floor_1_Blocks.Contains(tile)
        && _panel.Floor_2_Blocks.Any(upper => IsOnBoard(upper) && Overlap(upper.Box, tile.Box));

    private void Show(GuideType type)
    {
        Open();
        GuideDialog.Show(type, isManual: false);
        _panel = Game.Find<Guide>();
    }

    /// <summary>
    /// The sibling index is included because it decides the drawing order, which a tile could lose
    /// on its way back.
    /// </summary>
    private (Vector3, Vector3, int, bool, bool)[] Look() => [.. Tiles.Select(tile =>
        (tile.Node.LocalPosition, tile.Node.LocalScale, tile.Node.SiblingIndex, IsWhite(tile), IsWhole(tile)))];

    /// <summary>
    /// Keeps the tiles whose box overlaps that of the clip above them, which leaves out those that
    /// exist but are clipped away.
    /// </summary>
    private GuideItem[] InView() =>
        [.. _panel.Node.GetAllBelow<GuideItem>().Where(tile => Overlap(tile.Box, tile.Node.GetAbove<Clip>()!.Box))];

    /// <summary>Runs a frame, checks it against the rules, and counts what happened in it.</summary>
    private (int Taken, int Triples) WatchFrame()
    {
        Assert.True(Clock.Time < 60, "The script never comes to an end.");
        // Taken before the step, because a tile must have been free on the board as it stood
        // before it was picked up.
        var (onBoard, whole) = (Array.FindAll(Tiles, IsOnBoard), Array.FindAll(Tiles, IsWhole));
        var free = Array.FindAll(onBoard, tile => !IsCovered(tile));

        Game.Step();

        var taken = Array.FindAll(onBoard, tile => !IsOnBoard(tile));
        Assert.All(taken, tile => Assert.Contains(tile, free));
        Assert.All(Tiles.Where(IsOnBoard), tile => Assert.Equal(!IsCovered(tile), IsWhite(tile)));

        // A triple counts in the frame in which its tiles begin to change scale; in later frames
        // they are no longer whole and are not counted again.
        var vanishing = Array.FindAll(whole, tile => !IsWhole(tile));
        if (vanishing is [])
        {
            return (taken.Length, 0);
        }

        Assert.Single(vanishing.DistinctBy(KindOf));
        Assert.Equal(3, vanishing.Length);
        // The three must also have reached the store: each slot has exactly one of them less than
        // one unit away.
        Assert.All(_panel.trsStore, slot =>
            Assert.Single(vanishing, tile => Vector3.Distance(tile.Node.Position, slot.Position) < 1));
        return (taken.Length, 1);
    }
}
