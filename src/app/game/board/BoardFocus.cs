using KestPlugin.Focus;

namespace UI;

/// <summary>
/// Keeps the focus where the play is: in the middle of a new deal, and close by when its tile is taken or covered.
/// From the bars, the arrow that points at the board leads to the nearest tile.
/// </summary>
public sealed class BoardFocus : Component
{
    /// <summary>The cell that the player is at, while that is on the board rather than on a bar.</summary>
    private Node? _spot;

    public required GameBoard Board { get; set; }

    /// <summary>A node in the middle of the tiles.</summary>
    public required Node Middle { get; set; }

    protected override void OnLateFrame()
    {
        var manager = FocusManager.Ins;
        if (Board.IsFlying)
        {
            _spot = Middle;
        }

        if (!manager.Enable || !Node.TakesKeys())
        {
            return;
        }

        if (_spot != Middle && manager.CurrentFocusItem is { IsActive: true } item && item.Node.IsAtOrUnder(Node))
        {
            Follow(item);
        }
        else if (_spot != null && TileNearest(_spot) is { } tile)
        {
            tile.UseLerpEffect = _spot != Middle && manager.CurrentFocusItem is FocusTile;
            manager.Focus(tile);
            Follow(tile);
        }
    }

    private void Follow(FocusItem item)
    {
        _spot = (item as FocusTile)?.Tile.trsPreParent;
        if (_spot != null)
        {
            return;
        }

        if (item.Node.Position.Y > Middle.Position.Y)
        {
            item.Down = TileNearest(item.Node);
        }
        else
        {
            item.Up = TileNearest(item.Node);
        }
    }

    private FocusTile? TileNearest(Node spot)
    {
        (FocusTile? Tile, float Distance) nearest = (null, float.MaxValue);
        foreach (var view in Board.listBlocks)
        {
            var distance = Vector3.Distance(view.prePosition, spot.Position);
            if (distance < nearest.Distance && view.Node.Get<FocusTile>() is { IsActive: true } tile)
            {
                nearest = (tile, distance);
            }
        }

        return nearest.Tile;
    }
}
