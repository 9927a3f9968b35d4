namespace GameClient;

/// <summary>The rules of the puzzle that need no state: what covers a tile, the deal, and where a tile is stored.</summary>
public static class LevelRules
{
    public const int GridSide = 9;
    public const int KindCount = 28;
    public const int TripleSize = 3;
    public const int StoreSlots = 7;

    private const int SmallestSideThatLooksFurther = 7;

    /// <summary>The cells on a side of a floor's grid. Each floor has one fewer, and lies half a cell right and down.</summary>
    public static int SideOf(int floor) => GridSide + 1 - floor;

    /// <summary>Whether anything covers a cell, given whether a (floor, x, y) holds a tile.</summary>
    public static bool IsCovered(int floor, int x, int y, Func<int, int, int, bool> holdsTile) =>
        CellsOver(floor, x, y).Any(cell => holdsTile(cell.Floor, cell.X, cell.Y));

    /// <summary>The cells whose tiles cover this one. Some may lie outside their grid or above the top floor.</summary>
    public static IEnumerable<(int Floor, int X, int Y)> CellsOver(int floor, int x, int y)
    {
        // A tile two or four floors up lies exactly over this one, and so does part of whichever tile it rests on.
        for (; ; floor += 2, x--, y--)
        {
            yield return (floor + 1, x - 1, y - 1);
            yield return (floor + 1, x - 1, y);
            yield return (floor + 1, x, y - 1);
            yield return (floor + 1, x, y);

            var side = SideOf(floor);
            if (side < SmallestSideThatLooksFurther || Math.Min(x, y) < 2 || Math.Max(x, y) >= side)
            {
                yield break;
            }
        }
    }

    /// <summary>Gives every tile a kind: the kinds take turns, a triple at a time, on tiles drawn at random.</summary>
    public static void Deal(LevelData level, Random random)
    {
        var pool = level.Tiles.ToList();
        for (var dealt = 0; pool.Count > 0; dealt++)
        {
            var drawn = random.Next(pool.Count);
            pool[drawn].Type = (BlockType)(dealt / TripleSize % level.BlockTypeNum + 1);
            pool.RemoveAt(drawn);
        }
    }

    /// <summary>The slot for a tapped tile: after the first run of its kind, else the end; -1 in a full store.</summary>
    public static int StoreSlot(IReadOnlyList<BlockData> store, BlockType kind)
    {
        if (store.Count >= StoreSlots)
        {
            return -1;
        }

        var slot = 0;
        while (slot < store.Count && store[slot].Type != kind)
        {
            slot++;
        }

        while (slot < store.Count && store[slot].Type == kind)
        {
            slot++;
        }

        return slot;
    }
}
