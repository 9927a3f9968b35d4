namespace Vorla;

/// <summary>A cell of <see cref="MyController"/>: its item's number on its item's colour.</summary>
public sealed class MyCell : Component, ISimpleCellView
{
    public required Label titleText { get; set; }

    public required Picture backgroundImage { get; set; }

    public void UpdateCell(GridCellHolder holder, object data)
    {
        titleText.Text = $" Item {holder.ItemIndex}";
        backgroundImage.Color = (Color)data;
    }
}
