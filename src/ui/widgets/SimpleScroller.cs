using System.Collections;

namespace Vorla;

/// <summary>Shows a list of any length in a scrolling grid, handing each visible cell its item.</summary>
public sealed class SimpleScroller : GridView
{
    /// <summary>Whether each cell takes the room of the cell template as it is drawn.</summary>
    public bool __AUTO_ITEM_SIZE { get; set; } = true;

    /// <summary>The caller's own list. A change shows at the next <see cref="SetDatas"/>.</summary>
    public IList Data { get; set; } = new List<object>();

    public void SetDatas(IList datas)
    {
        Data = datas;
        ResetItems(datas.Count);
    }

    /// <summary>Empties the caller's list, and the grid with it.</summary>
    public void ClearActive()
    {
        Data.Clear();
        ResetItems(0);
    }

    protected override void OnWake()
    {
        if (__AUTO_ITEM_SIZE)
        {
            CellSize = Cell.Size;
        }

        if (Viewport == null)
        {
            Viewport = new Node("ViewPort", Node).Add<Clip>().Box;
            Viewport.Fill();
        }

        base.OnWake();
    }

    protected override GridCell MakeCell(Node root)
    {
        var holder = new SimpleViewHolder(root);
        holder.CollectViews();
        if (holder.Views is [])
        {
            Log.Error($"The cell template {Cell.Name} has no {nameof(ISimpleCellView)} on its root.");
        }

        return holder;
    }

    protected override void FillCell(GridCell cell)
    {
        var holder = (SimpleViewHolder)cell;
        foreach (var view in holder.Views)
        {
            view.UpdateCell(holder, Data[holder.ItemIndex]!);
        }
    }
}
