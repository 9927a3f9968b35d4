/*
 * Checks the packaged levels in five ways: as the output of the shapes, by their growth, by the
 * outline of their lowest floors, by playing them through, and by their estimated win rates. The
 * playthrough compares PlayView with a separate rule, IsDrawnOver, for which tile covers which.
 */
using GameClient;
using Trefoil.Tools.Levels;

namespace Trefoil.Tests.Assets;

public class LevelSetTests
{
    /// <summary>
    /// The tests index this by position: entry 0 is taken as level 1, and the win rates follow the
    /// same order.
    /// </summary>
    private readonly LevelData[] _levels = [.. LevelsCommand.Load(File.ReadAllText(LevelsCommand.DataPath)).Levels.Values];

    [Fact]
    public void The_packaged_tables_are_what_the_shapes_make() =>
        Assert.Equal(DataFile.Write(LevelsCommand.ReadShapes()), File.ReadAllText(LevelsCommand.DataPath));

    [Fact]
    public void A_hundred_levels_grow_from_a_handful_of_tiles_to_every_kind()
    {
        // Single levels may dip; only the averages over runs of 20 must not fall from one run to
        // the next.
        var tiles = _levels.Chunk(20).Select(run => run.Average(level => level.TotalNum)).ToList();
        var kinds = _levels.Chunk(20).Select(run => run.Average(level => level.BlockTypeNum)).ToList();

        Assert.Equal(100, _levels.Length);
        Assert.InRange(_levels[0].TotalNum, 9, 21);
        Assert.Equal(tiles.Order(), tiles);
        Assert.Equal(kinds.Order(), kinds);
        Assert.InRange(_levels.Max(level => level.TotalNum), 190, 220);
        Assert.Equal(LevelRules.KindCount, _levels[^1].BlockTypeNum);
    }

    [Fact]
    public void No_two_levels_stand_on_the_same_lowest_floor_wherever_it_is_placed()
    {
        // Offsets from the first tile take out the placement: tiles at (3, 4) and (4, 4) give "(0,
        // 0) (1, 0)", as do the same two tiles anywhere else.
        static string Outline(IReadOnlyList<BlockData> tiles) =>
            string.Join(' ', tiles.Select(tile => (tile.X - tiles[0].X, tile.Y - tiles[0].Y)));

        var twins = _levels.GroupBy(level => Outline(level.Blocks[0].posBlock), level => level.Level).Where(g => g.Count() > 1);

        Assert.Empty(twins);
    }

    [Fact]
    public void A_tile_is_uncovered_exactly_when_nothing_is_drawn_over_it()
    {
        // The fixed seed repeats the same taps on every run.
        var random = new Random(1);
        foreach (var level in _levels)
        {
            // In one kind the store never fills, so taps at random go on until the board is empty.
            LevelRules.Deal(level with { BlockTypeNum = 1 }, random);
            var board = level.Tiles.ToList();
            // Counts the tiles over each tile. Removing a tile lowers the count of those beneath
            // it by one, and a tile is free at zero.
            var drawnOver = board.ToDictionary(tile => tile, tile => board.Count(other => IsDrawnOver(other, tile)));
            var view = new PlayView(board, store: []);
            while (board.Count > 0)
            {
                Assert.True(board.Where(tile => drawnOver[tile] == 0).ToHashSet().SetEquals(view.Uncovered), $"{level.Level}");
                var tapped = view.Uncovered[random.Next(view.Uncovered.Count)];
                view.Tap(tapped);
                board.Remove(tapped);
                board.FindAll(tile => IsDrawnOver(tapped, tile)).ForEach(tile => drawnOver[tile]--);
            }

            Assert.True(view.IsWon);
        }
    }

    [Fact]
    public void Difficulty_starts_gently_eases_after_each_hard_level_and_ends_near_even_odds()
    {
        var rates = Difficulty.WinRates(_levels);

        Assert.All(rates[..10], rate => Assert.InRange(rate, 0.95, 1));
        Assert.All(rates, rate => Assert.InRange(rate, 0.25, 1));
        Assert.InRange(rates[^10..].Average(), 0.40, 0.55);
        // Hard means a level number divisible by 5 with a rate below 0.95. For level 5, rates[4]
        // is its own rate and rates[5] the next level's, so the range stops one short of the last
        // level.
        var hardLevels = Enumerable.Range(1, rates.Length - 1).Where(level => level % 5 == 0 && rates[level - 1] < 0.95);
        Assert.All(hardLevels, level => Assert.True(rates[level] > rates[level - 1]));
    }

    private static bool IsDrawnOver(BlockData upper, BlockData lower)
    {
        // Each floor up is drawn half a tile further along both axes. An upper tile at X 2, two
        // floors above, appears at 3 and covers lower tiles with X between 2 and 4; at exactly 2
        // or 4 they only touch.
        var floors = upper.Floor - lower.Floor;
        return floors > 0 && Math.Abs(upper.X + floors / 2f - lower.X) < 1 && Math.Abs(upper.Y + floors / 2f - lower.Y) < 1;
    }
}
