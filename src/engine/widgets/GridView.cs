namespace Trefoil.Engine;

/// <summary>A cell of a <see cref="GridView"/>: one instance of the cell template, showing one item after another.</summary>
public class GridCell(Node root)
{
    public Node Root { get; } = root;

    public int ItemIndex { get; internal set; } = -1;
}

/// <summary>
/// A vertical list of equal cells in centred rows. Only the visible rows exist, and one spare row beyond each edge so
/// that keys can reach the next cell; they are refilled as the list scrolls.
/// </summary>
public abstract class GridView : ScrollView
{
    private readonly List<GridCell> _cells = [];
    private readonly Stack<GridCell> _spare = [];
    private (int First, int End, int Columns) _shown;

    public required Template Cell { get; set; }

    /// <summary>The room that each cell takes.</summary>
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>The room above the first row and below the last.</summary>
    public float Padding { get; set; }

    /// <summary>The cells in a row; 0 for as many as fit.</summary>
    public int Columns { get; set; }

    private int Count { get; set; }

    private Vector2 Pitch => CellSize + Spacing;

    private int RowLength => Columns > 0 ? Columns : Math.Max((int)((View.Width + Spacing.X) / Pitch.X), 1);

    /// <summary>Shows that many items, all filled anew. The list stays where it is, as far as its new length allows.</summary>
    public void ResetItems(int count)
    {
        Count = count;
        if (Content == null)
        {
            return;
        }

        FitContent();
        SlideTo(Content.Offset, 0);
        Arrange(refill: true);
    }

    /// <summary>Scrolls until an item's top edge lies at a fraction of the viewport's height from its top.</summary>
    /// <param name="index">The item.</param>
    /// <param name="seconds">The time of a smooth scroll; 0 jumps.</param>
    /// <param name="viewportFraction">0 for the top of the viewport, 0.5 for its middle.</param>
    public void ScrollTo(int index, float seconds = 0, float viewportFraction = 0)
    {
        var row = Math.Clamp(index, 0, Math.Max(Count - 1, 0)) / RowLength;
        SlideTo(new Vector2(0, row * Pitch.Y + (viewportFraction > 0 ? Padding - viewportFraction * View.Height : 0)), seconds);
        Arrange(refill: false);
    }

    protected virtual GridCell MakeCell(Node root) => new(root);

    /// <summary>Makes a cell show the item at its index.</summary>
    protected abstract void FillCell(GridCell cell);

    protected override void OnWake()
    {
        Content ??= new Node("Content", View.Node).Box;
        Content.AnchorMin = Vector2.UnitY;
        Content.AnchorMax = Vector2.One;
        Content.Pivot = new Vector2(0.5f, 1);
        Content.Offset = Vector2.Zero;
        ResetItems(Count);
    }

    protected override void OnLayout()
    {
        FitContent();
        Arrange(refill: false);
    }

    private void FitContent()
    {
        var rows = (Count + RowLength - 1) / RowLength;
        Content!.Extent = new Vector2(0, Math.Max(rows * Pitch.Y - Spacing.Y, 0) + 2 * Padding);
    }

    private void Arrange(bool refill)
    {
        var (columns, top) = (RowLength, Content!.Offset.Y - Padding);
        var first = Math.Clamp(((int)MathF.Floor(top / Pitch.Y) - 1) * columns, 0, Count);
        var end = Math.Clamp(((int)MathF.Ceiling((top + View.Height) / Pitch.Y) + 1) * columns, first, Count);
        if (!refill && _shown == (first, end, columns))
        {
            return;
        }

        var kept = _shown;
        _shown = (first, end, columns);
        Retire(first, end);
        if (refill || kept.Columns != columns)
        {
            _cells.ForEach(Show);
        }

        for (var index = first; index < end; index++)
        {
            if (index < kept.First || index >= kept.End)
            {
                var cell = _spare.TryPop(out var spare) ? spare : MakeCell(Cell.Instantiate(Content.Node));
                cell.ItemIndex = index;
                _cells.Add(cell);
                Show(cell);
            }
        }

        foreach (var unused in _spare)
        {
            unused.Root.SetActive(false);
        }
    }

    private void Retire(int first, int end)
    {
        for (var i = _cells.Count - 1; i >= 0; i--)
        {
            if (_cells[i].ItemIndex < first || _cells[i].ItemIndex >= end)
            {
                _spare.Push(_cells[i]);
                _cells.RemoveAt(i);
            }
        }
    }

    private void Show(GridCell cell)
    {
        var (row, column) = Math.DivRem(cell.ItemIndex, _shown.Columns);
        var box = cell.Root.Box;
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 1);
        box.Offset = new Vector2((column - (_shown.Columns - 1) / 2f) * Pitch.X, -Padding - row * Pitch.Y - CellSize.Y / 2);
        cell.Root.SetActive(true);
        FillCell(cell);
    }
}
