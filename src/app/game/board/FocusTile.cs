using KestPlugin.Focus;

namespace UI;

/// <summary>Lets a tile take the focus while it can be tapped.</summary>
public sealed class FocusTile : FocusItem
{
    public required BlockItem Tile { get; set; }

    public override bool IsActive => base.IsActive && Tile is { IsCanClick: true, Target.TakesHits: true } && !IsHidden;

    /// <summary>Magic can pull the tiles from between two that lie exactly over each other, leaving both uncovered.</summary>
    private bool IsHidden
    {
        get
        {
            foreach (var other in Node.GetAbove<GameBoard>()!.listBlocks)
            {
                if (other.data.Floor > Tile.data.Floor && TileCompass.PlaceOf(other.data) == TileCompass.PlaceOf(Tile.data))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The arrows stay among the tiles while one lies ahead.</summary>
    public override FocusItem? Search(Vector3 dir, List<FocusItem> list)
    {
        var tiles = list.OfType<FocusTile>().Where(item => item.IsActive).Select(item => item.Tile.data).ToList();
        return TileCompass.Next(Tile.data, dir.AsVector2(), tiles)?.go!.Get<FocusTile>() ?? base.Search(dir, list);
    }
}
