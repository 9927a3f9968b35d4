/*
 * Tests a SimpleScroller that shows numbers in a grid of NumberCell, built from a template in a
 * temporary folder. The tests load numbers through Fill, then ask ItemAt which one lies under a
 * point, measured from the middle of the screen with y upwards. NumberCell counts its own fills,
 * and FillsOfAScroll takes the cost of a scroll from their sum.
 */
using SkiaSharp;
using Vorla;

namespace Trefoil.Tests.Ui;

public sealed class GridListTests : IDisposable
{
    private const int Columns = 4;
    private const int RowsInView = 3;

    private readonly TempFolder _assets = new();
    private readonly Harness _game;
    private readonly SimpleScroller _grid;

    public GridListTests()
    {
        File.WriteAllText(Path.Combine(_assets.Path, "Cell.xml"), """
            <NumberCell size="200 220" scale="0.9"><Picture color="#FF00FF" /></NumberCell>
            """);
        _game = new Harness(new HarnessOptions { Assets = new AssetFolder(_assets.Path) });
        _grid = _game.Show("""<SimpleScroller size="720 594" cell="Cell" />""").Get<SimpleScroller>()!;
    }

    /// <summary>
    /// Inactive cells count too, or cells that the list has set aside would escape the sum of fills
    /// and the limit on their number.
    /// </summary>
    private NumberCell[] AllCells => [.. _grid.Node.GetAllBelow<NumberCell>(includeInactive: true)];

    public void Dispose()
    {
        _game.Dispose();
        _assets.Dispose();
    }

    [Fact]
    public void Cells_are_laid_out_at_their_drawn_size_and_clipped_to_the_list()
    {
        Fill(100);

        // A cell of 200 by 220 at scale 0.9 takes 180 by 198, so 720 by 594 holds 4 columns and 3
        // rows. With edges at x = -180 and y = 99, (-181, 98) falls in row 1, column 0, which is
        // item 4.
        Assert.Equal([0, 1, 4, 11], [ItemAt(-181, 100), ItemAt(-179, 100), ItemAt(-181, 98), ItemAt(359, -296)]);
        Assert.Equal(SKColors.Magenta, _game.PixelAt(90, -280));
        // The list ends at y = -297, so the fourth row must not show here.
        Assert.NotEqual(SKColors.Magenta, _game.PixelAt(90, -310));

        _grid.ClearActive();
        Assert.False(_game.Sees<NumberCell>());
    }

    [Fact]
    public void A_huge_list_holds_and_fills_no_more_cells_than_a_short_one()
    {
        Fill(100);
        var fillsOfShortList = FillsOfAScroll();
        Fill(100_000);
        Assert.Equal(fillsOfShortList, FillsOfAScroll());

        _grid.ScrollTo(99_999);
        Assert.Equal(99_999, ItemAt(300, -200));
        Assert.InRange(AllCells.Length, Columns * RowsInView, Columns * (RowsInView + 3));
    }

    private void Fill(int count)
    {
        _grid.SetDatas(Enumerable.Range(0, count).ToList());
        _grid.ScrollTo(0);
        _game.Step();
    }

    private int FillsOfAScroll()
    {
        var before = AllCells.Sum(cell => cell.Fills);
        _game.Scroll(_grid.Node, -10);
        _game.Wait(0.5);
        // Item 36 opens row 9, which proves that the scroll went equally far in a short and a huge
        // list.
        Assert.Equal(36, ItemAt(-300, 290));
        return AllCells.Sum(cell => cell.Fills) - before;
    }

    private int ItemAt(float x, float y) =>
        Input.NodeAt(Device.ScreenSize / 2 + new Vector2(x, y) / 2)!.Get<NumberCell>()!.Item;

    public sealed class NumberCell : SimpleCellView
    {
        public int Item { get; private set; }

        public int Fills { get; private set; }

        public override void UpdateCell(GridCellHolder holder, object data) => (Item, Fills) = ((int)data, Fills + 1);
    }
}
