namespace Vorla;

/// <summary>What a cell is told of its place in a grid: its root and the index of its item.</summary>
public class GridCellHolder(Node root) : GridCell(root);

/// <summary>A cell whose views are the components on its root.</summary>
public sealed class SimpleViewHolder(Node root) : GridCellHolder(root)
{
    public ISimpleCellView[] Views { get; private set; } = [];

    public void CollectViews() => Views = Root.GetAll<ISimpleCellView>();
}
