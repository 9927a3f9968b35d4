using GameClient;

namespace Trefoil.Support;

/// <summary>A player who uses no props and looks one tap ahead. How often it wins is a level's difficulty.</summary>
public static class GreedyBot
{
    private const int TripleInReach = 60_000;
    private const int SameKindInStore = 150;
    private const int SameKindInSight = 100;
    private const int UncoversStoredKind = 100;
    private const int UncoversTile = 30;

    /// <summary>The tile to tap next, or null when the store is full or the board is empty.</summary>
    public static BlockData? Choose(PlayView view)
    {
        var room = LevelRules.StoreSlots - view.Store.Count;
        if (room == 0)
        {
            return null;
        }

        var stored = CountKinds(view.Store);
        var inSight = CountKinds(view.Uncovered);
        BlockData? best = null;
        var bestScore = int.MinValue;
        foreach (var tile in view.Uncovered)
        {
            var score = Score((int)tile.Type, view.UncoveredBy(tile), stored, inSight, room);
            if (score > bestScore)
            {
                (best, bestScore) = (tile, score);
            }
        }

        return best;
    }

    /// <summary>Plays on to the end, and tells whether that is a win.</summary>
    public static bool PlayOut(PlayView view)
    {
        while (Choose(view) is { } tile)
        {
            view.Tap(tile);
        }

        return view.IsWon;
    }

    private static int Score(int kind, IReadOnlyList<BlockData> uncovers, int[] stored, int[] inSight, int room)
    {
        var score = stored[kind] * SameKindInStore;
        var reachable = inSight[kind];
        for (var i = uncovers.Count - 1; i >= 0; i--)
        {
            var uncovered = (int)uncovers[i].Type;
            reachable += uncovered == kind ? 1 : 0;
            score += UncoversTile + stored[uncovered] * UncoversStoredKind;
        }

        var missing = LevelRules.TripleSize - stored[kind];
        var canFinish = missing <= reachable && missing <= room;
        return score + (canFinish ? TripleInReach / missing : reachable * SameKindInSight);
    }

    private static int[] CountKinds(IReadOnlyList<BlockData> tiles)
    {
        var counts = new int[LevelRules.KindCount + 1];
        for (var i = tiles.Count - 1; i >= 0; i--)
        {
            counts[(int)tiles[i].Type]++;
        }

        return counts;
    }
}
