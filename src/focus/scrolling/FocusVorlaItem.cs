using KestPlugin.Focus;
using Vorla;

/// <summary>The item on a cell of a grid, which scrolls the focused cell to the middle.</summary>
public sealed class FocusVorlaItem : FocusItem, ISimpleCellView
{
    private const float ScrollTime = 0.15f;
    private const float Middle = 0.5f;

    private SimpleScroller? scroller;

    /// <summary>The place in the grid's list of what the cell shows now.</summary>
    public int index { get; private set; }

    /// <summary>The item of the cell's button, when that is not the cell itself. The cell takes the focus in its place.</summary>
    public FocusItem? Control { get; set; }

    protected override Node ClickTarget => Control?.Node ?? Node;

    public void UpdateCell(GridCellHolder holder, object data) => index = holder.ItemIndex;

    public override void OnFocused()
    {
        if (scroller != null)
        {
            StartRoutine(ScrollHere(scroller));
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        Control?.Enabled = false;
    }

    protected override void OnStart() => scroller = Node.GetAbove<SimpleScroller>();

    private IEnumerator<Wait> ScrollHere(SimpleScroller grid)
    {
        if (!grid.IsSliding)
        {
            grid.ScrollTo(index, ScrollTime, Middle);
        }

        // A scroll under way is never cut short, so after quick presses the cell that has the focus catches up.
        yield return Wait.Until(() => !grid.IsSliding);
        if (IsFocused)
        {
            grid.ScrollTo(index, ScrollTime, Middle);
        }
    }
}
