using GameClient;

namespace Trefoil.Support;

/// <summary>What must hold at every moment of a play.</summary>
public static class PlayInvariants
{
    /// <summary>Compares the live play and its views with a view of it that was worked out from the rules alone.</summary>
    public static void Check(PlayView rules)
    {
        var level = Client.Ins.Level;
        var onFloors = level.dicFloorsBlock.Values.SelectMany(floor => floor).ToList();
        foreach (var (kind, count) in onFloors.Concat(level.listStoreBlockData).CountBy(tile => tile.Type))
        {
            Require(kind != BlockType.NONE && count % LevelRules.TripleSize == 0, () => $"There are {count} tiles of {kind}.");
        }

        Require(level.listStoreBlockData.Count <= LevelRules.StoreSlots, () => "The store overflows.");
        var uncovered = rules.Uncovered.ToHashSet();
        foreach (var tile in onFloors.Concat(level.listStoreBlockData))
        {
            var view = ScreenBot.ViewOf(tile);
            var isFlyingBack = tile.IsFlyEnd && level.GetStoreBlockIndex(tile) < 0;
            var isTappable = view.IsCanClick && view.Target.TakesHits;
            Require(
                isTappable == (uncovered.Contains(tile) && !isFlyingBack),
                () => $"{view.Node} is {(isTappable ? "" : "not ")}tappable, against the rules.");
        }
    }

    private static void Require(bool holds, Func<string> fault)
    {
        if (!holds)
        {
            throw new HarnessException(fault());
        }
    }
}
