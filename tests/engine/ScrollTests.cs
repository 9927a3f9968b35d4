/*
 * Checks scrolling by drag and wheel, and the grid that builds cells just for the part in view.
 * The tests act on a list of fixed size or on a grid of numbered cells, let time pass for the
 * glide or the spring, and read the offset of the content node.
 */
namespace Trefoil.Tests.Engine;

public sealed class ScrollTests : HarnessTest
{
    private Box Content => Game.Find("Content").Box;

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_glides_on_and_does_not_click()
    {
        ShowList();

        Game.Drag(Game.Find("Row"), new Vector2(0, 100));
        Assert.InRange(Content.Offset.Y, 200, 260);
        Game.Wait(3);

        Assert.True(Content.Offset.Y > 400);
        Assert.DoesNotContain("note", Game.Find<Probe>().Calls);
    }

    [Fact]
    public void An_end_gives_a_little_and_springs_back()
    {
        ShowList();

        Game.Drag(Game.Find("Row"), new Vector2(0, -100));
        // The content follows past its end, but by far less than the 200 units or more that the
        // same drag gives in the free direction.
        Assert.InRange(Content.Offset.Y, -120, -30);
        Game.Wait(1);

        Assert.Equal(0, Content.Offset.Y);
    }

    [Fact]
    public void The_wheel_scrolls_up_to_the_end_and_no_further()
    {
        ShowList();

        Game.Scroll(Game.Find("List"), -100);
        Game.Wait(1);

        // The end is the content's height less the view's: 3000 - 600 = 2400.
        Assert.Equal(2400, Content.Offset.Y);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2f)]
    public void A_grid_holds_only_the_cells_near_the_view_wherever_it_is_scrolled(float seconds)
    {
        var grid = new Node("Grid", Game.Stage);
        grid.Box.Size = new Vector2(300, 400);
        var numbers = grid.Add<NumberGrid>();
        numbers.ResetItems(100_000);

        numbers.ScrollTo(60_001, seconds);
        Game.Wait(0.3);

        // Three columns of 100 fit the width, so item 60001 is in the row that starts at 60000,
        // and that row comes to the top. Four rows are in view and one more is kept on either
        // side: six rows of three, from 59997 to 60014.
        Assert.Equal(Enumerable.Range(59_997, 18), Game.Texts.Select(int.Parse).Order());
        Assert.InRange(Content.Node.Children.Count, 18, 21);
        Assert.Equal(new Vector2(-100, 150), Game.FindText("60000").Box.WorldRect.Center);
    }

    private void ShowList() => Game.Show("""
        <ScrollView name="List" size="400 600" content="#Content">
          <Probe />
          <Node name="Content" anchor="Top" pivot="Top" size="400 3000">
            <Picture name="Row" anchor="Top" at="0 -300" size="400 500"><Button onClick="Note" /></Picture>
          </Node>
        </ScrollView>
        """);

    private sealed class NumberGrid : GridView
    {
        /// <summary>
        /// The attribute tells the compiler that this constructor sets the required members, so no
        /// initializer is asked for. The compiler does not check that claim.
        /// </summary>
        [System.Diagnostics.CodeAnalysis.SetsRequiredMembers]
        public NumberGrid() => Cell = Template.Parse("Cell", """<Label size="100" />""");

        protected override void FillCell(GridCell cell) => cell.Root.Get<Label>()!.Text = $"{cell.ItemIndex}";
    }
}
