/*
 * Checks the puzzle rules that need no running game: which tiles cover another, how kinds are
 * dealt, and where a picked tile goes in the store. Each test builds its own small input and calls
 * LevelRules directly.
 */
using GameClient;

namespace Trefoil.Tests.Puzzle;

public class LevelRulesTests
{
    /// <summary>
    /// A floor is one cell narrower than the one below. From 5,5 on floor 1, floor 2 covers with
    /// rows and columns 4 to 5, floor 4 with 3 to 4 and floor 6 with 2 to 3; cells outside a
    /// floor's grid drop out, as at the corner 1,1.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 5, "2:4,4 2:4,5 2:5,4 2:5,5 4:3,3 4:3,4 4:4,3 4:4,4 6:2,2 6:2,3 6:3,2 6:3,3")]
    [InlineData(1, 1, 1, "2:1,1")]
    [InlineData(1, 9, 5, "2:8,4 2:8,5")]
    [InlineData(1, 2, 8, "2:1,7 2:1,8 2:2,7 2:2,8 4:1,6")]
    [InlineData(2, 7, 7, "3:6,6 3:6,7 3:7,6 3:7,7 5:5,5")]
    [InlineData(3, 2, 2, "4:1,1 4:1,2 4:2,1 4:2,2 6:1,1")]
    [InlineData(4, 3, 3, "5:2,2 5:2,3 5:3,2 5:3,3")]
    public void A_tile_is_covered_from_every_other_floor_above_it(int floor, int x, int y, string expected)
    {
        // Offers one tile at a time as the only one present, so the list holds exactly the places
        // that cover on their own.
        var covering =
            from f in Enumerable.Range(1, LevelRules.GridSide)
            from row in Enumerable.Range(1, LevelRules.SideOf(f))
            from column in Enumerable.Range(1, LevelRules.SideOf(f))
            where LevelRules.IsCovered(floor, x, y, (a, b, c) => (a, b, c) == (f, row, column))
            select $"{f}:{row},{column}";

        Assert.Equal(expected, string.Join(' ', covering));
    }

    [Fact]
    public void Kinds_are_dealt_in_rotation_onto_places_that_the_seed_decides()
    {
        BlockData[] tiles = [.. Enumerable.Range(0, 30).Select(i => new BlockData(1, i / 6 + 1, i % 6 + 1))];
        var level = new LevelData(1, 1, 30, [new FloorData(11, 1, 30, tiles)], BlockTypeNum: 4);
        int[] Deal(int seed)
        {
            LevelRules.Deal(level, new Random(seed));
            // Deal writes into the shared tiles, so the kinds are copied out before the next deal
            // changes them.
            return [.. tiles.Select(tile => (int)tile.Type)];
        }

        // Thirty tiles are ten groups of three. Four kinds in rotation get 3, 3, 2 and 2 groups,
        // which is 9, 9, 6 and 6 tiles.
        Assert.Equal([(1, 9), (2, 9), (3, 6), (4, 6)], Deal(1).Order().CountBy(kind => kind).Select(n => (n.Key, n.Value)));
        Assert.Equal(Deal(1), Deal(1));
        Assert.NotEqual(Deal(1), Deal(2));
    }

    /// <summary>
    /// In 1223 a new 2 goes to slot 3, right after the last 2, and an absent kind goes to the end.
    /// Seven stored tiles fill the store, so the answer is -1 even for a kind that is in it.
    /// </summary>
    [Theory]
    [InlineData("", 1, 0)]
    [InlineData("1223", 1, 1)]
    [InlineData("1223", 2, 3)]
    [InlineData("1223", 3, 4)]
    [InlineData("1223", 4, 4)]
    [InlineData("112233", 4, 6)]
    [InlineData("1122334", 1, -1)]
    public void A_tile_is_stored_after_its_own_kind_while_there_is_room(string kinds, int kind, int slot)
    {
        BlockData[] store = [.. kinds.Select(digit => new BlockData(1, 1, 1) { Type = (BlockType)(digit - '0') })];

        Assert.Equal(slot, LevelRules.StoreSlot(store, (BlockType)kind));
    }
}
