/*
 * Checks how scroll views and grids follow the focus. Each test builds its list or grid, moves by
 * arrow keys, waits for the scrolling to end and then compares offsets or cell positions.
 */
using KestPlugin.Focus;
using Vorla;

namespace Trefoil.Tests.Focus;

public class ScrollingTests : FocusFixture
{
    [Theory]
    [InlineData(false, false, Key.Down, Key.Up)]
    [InlineData(false, true, Key.Down, Key.Up)]
    [InlineData(true, false, Key.Right, Key.Left)]
    public void A_list_moves_just_enough_to_show_the_focused_row(bool isAcross, bool isNested, Key on, Key back)
    {
        Page(List(isAcross, isNested));
        var content = Game.Find("Content").Box;

        // From Row0 the first step shows Row1, which fits at 120 to 220. Row2 ends at 340 in a
        // view of 300, so the content shifts by 40. Back on Row1 nothing moves, as it now lies at
        // 80 to 180, and Row0 brings the offset back to zero.
        Vector2[] offsets = [.. new[] { on, on, back, back }.Select(key =>
        {
            Game.Press(key);
            Game.Wait(1);
            return content.Offset;
        })];

        var shifted = isAcross ? new Vector2(-40, 0) : new Vector2(0, 40);
        Assert.Equal([Vector2.Zero, shifted, shifted, Vector2.Zero], offsets);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_next_row_wins_over_a_nearer_button_that_is_not_in_the_list(bool strangerHasRow)
    {
        var row = strangerHasRow ? "<FocusScrollViewItem />" : "";
        // The stranger lies nearer to Row0 than Row1 does. Without a FocusScrollViewItem inside it
        // also causes one logged error, which is expected here and counted below.
        Page(List(), $"<FocusScrollViewButton name='Stranger' at='120 40'>{row}</FocusScrollViewButton>");
        Game.ExpectError("FocusScrollViewButton : Stranger ViewItem is NULL");

        Assert.Equal("Row1", FocusAfter(Key.Down));
        Assert.Equal(strangerHasRow ? 0 : 1, Game.Errors.Count());
    }

    [Theory]
    [InlineData(30)]
    [InlineData(4)]
    public void A_grid_brings_the_focused_cell_to_its_middle_however_quick_the_presses(int framesBetween)
    {
        // Stays switched off until its cell template has been replaced, so no cell is made from
        // the one named here.
        var grid = Game.Show("<SimpleScroller size='300 500' cell='UI/Menu/PaperlItem' active='false' />").Get<SimpleScroller>()!;
        grid.Cell = Template.Parse("Cell", "<FocusVorlaItem size='100' style='focus' />");
        grid.Node.SetActive(true);
        grid.SetDatas(Enumerable.Range(0, 90).ToList());
        Game.SettleFocus();

        for (var i = 0; i < 6; i++)
        {
            Game.Press(Key.Down);
            Game.Step(framesBetween);
        }

        Game.Wait(1);
        // Cells of 100 in a width of 300 make three columns, so six steps down from index 0 end on
        // 18.
        Assert.Equal(18, Game.Focused!.Get<FocusVorlaItem>()!.index);
        Assert.Equal(0, Game.Focused!.Box.WorldRect.Max.Y, 0.1);
    }

    /// <summary>Rows of 100 at a pitch of 120 in a view of 300: the third sticks out by 40.</summary>
    private static string List(bool isAcross = false, bool isNested = false)
    {
        // The inner container sits 30 lower and its rows 30 higher, which cancels out: nested or
        // not, Row2 starts at 240, and the same offsets are expected.
        var start = isNested ? 30 : 0;
        var rows = string.Concat(Enumerable.Range(0, 5).Select(i => $"""
            <FocusScrollViewButton name="Row{i}" anchor="TopLeft" pivot="TopLeft" size="100"
                                   at="{(isAcross ? $"{120 * i} -220" : $"220 {start - 120 * i}")}">
              <FocusScrollViewItem />
            </FocusScrollViewButton>
            """));
        var inner = $"""
            <FocusScrollViewFix name="Inner" anchor="TopLeft" pivot="TopLeft" at="0 -{start}" size="600">
              {rows}
            </FocusScrollViewFix>
            """;
        return $"""
            <ScrollView name="List" size="300" content="#Content" horizontal="{isAcross}" vertical="{!isAcross}">
              <Node name="Content" anchor="TopLeft" pivot="TopLeft" size="600">{(isNested ? inner : rows)}</Node>
            </ScrollView>
            """;
    }
}
