namespace Vorla;

/// <summary>A component on the root of a grid's cell that shows one item after another.</summary>
public interface ISimpleCellView
{
    void UpdateCell(GridCellHolder holder, object data);
}

/// <summary>The base of the game's cells.</summary>
public class SimpleCellView : Component, ISimpleCellView
{
    public virtual void UpdateCell(GridCellHolder holder, object data)
    {
    }
}
