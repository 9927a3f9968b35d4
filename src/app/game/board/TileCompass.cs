using GameClient;

namespace UI;

/// <summary>
/// Tells which tile an arrow leads to. A weighted score can leave a tile that no arrow leads to. Here the four arrows
/// share out the plane, each taking one of the diagonals beside it, and go to the tile that is the fewest steps along
/// and across: that always brings a player nearer to any tile in the same quarter, so there is a way between any two.
/// </summary>
public static class TileCompass
{
    /// <summary>Where a tile lies, in half cells with y up. Each floor lies half a cell further right and down.</summary>
    public static Vector2 PlaceOf(BlockData tile) => new(2 * tile.Y + tile.Floor, -2 * tile.X - tile.Floor);

    /// <summary>A nearer tile on the arrow's other diagonal is not passed over if it leads on to the same tile.</summary>
    public static BlockData? Next(BlockData start, Vector2 arrow, IReadOnlyList<BlockData> tiles)
    {
        var goal = Nearest(start, bothDiagonals: false);
        var stop = Nearest(start, bothDiagonals: true);
        return goal == null || Nearest(stop!, bothDiagonals: false) == goal ? stop : goal;

        BlockData? Nearest(BlockData origin, bool bothDiagonals) => (
            from tile in tiles
            let way = PlaceOf(tile) - PlaceOf(origin)
            let along = Vector2.Dot(way, arrow)
            let across = Vector2.Dot(way, new Vector2(-arrow.Y, arrow.X))
            where along > 0 && across <= along && (bothDiagonals ? across >= -along : across > -along)
            orderby along + Math.Abs(across), across != along, Math.Abs(across)
            select tile).FirstOrDefault();
    }
}
