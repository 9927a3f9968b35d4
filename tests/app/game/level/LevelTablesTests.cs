/*
 * Checks how LevelsCommand.Load turns the JSON tables into levels, and that it refuses a broken
 * table with a message saying where and why. Both tests start from the sound text in Tables; the
 * second spoils one spot of it for each case.
 */
using Trefoil.Tools.Levels;

namespace Trefoil.Tests.Puzzle;

public class LevelTablesTests
{
    /// <summary>
    /// Level 2 takes its tiles from floors 21 and 22, 5 + 1 = 6. The broken cases search for pieces
    /// of this text, so a change here must keep them findable.
    /// </summary>
    private const string Tables = """
        {
          "Level": {
            "Columes": ["ID", "Level", "TotalNum", "Blocks", "BlockTypeNum"],
            "Values": [[7, 1, 3, "11", 1], [8, 2, 6, "21,22", 2]]
          },
          "Floor": {
            "Columes": ["ID", "Floor", "BlockNum", "posBlock"],
            "Values": [
              [11, 1, 3, "['1,1','1,2','1,3']"],
              [21, 1, 5, "['9,9','9,8','8,9','8,8','1,4']"],
              [22, 2, 1, "['8,7']"]
            ]
          }
        }
        """;

    [Fact]
    public void A_level_gets_its_floors_and_tiles_in_table_order()
    {
        var tables = LevelsCommand.Load(Tables);

        // Levels are looked up by level number and floors by ID: level 2 has the ID 8.
        var level = tables.Levels[2];
        Assert.Equal((8, 6, 2, 2), (level.ID, level.TotalNum, level.BlockTypeNum, level.MaxFloor));
        Assert.Equal([tables.Floors[21], tables.Floors[22]], level.Blocks);
        // The last tile of floor 21 comes right before the only one of floor 22, so tiles follow
        // the order of the floors.
        Assert.Equal([(1, 1, 4), (2, 8, 7)], level.Tiles.TakeLast(2).Select(tile => (tile.Floor, tile.X, tile.Y)));
    }

    /// <summary>
    /// Positions count from 1, and floor 2 is 8 wide, so both 0,7 and 8,9 fall outside. The row
    /// with 5 tiles changes the total as well, or the check of the total would answer first. The
    /// row with floor 23 also leaves level 2 without its floor 22, but the unreadable floor row is
    /// reported before that.
    /// </summary>
    [Theory]
    [InlineData("[8, 2,", "[8, 1,", "Level 1: level numbers must be unique")]
    [InlineData("[8, 2,", "[8, 3,", "Level 3: level numbers must run from 1 without gaps")]
    [InlineData("21,22", "21,23", "Level 2: floor ID 23 must exist")]
    [InlineData("21,22", "", "Level 2: \"Blocks\" must list floor IDs")]
    [InlineData("21,22", "22,21", "Level 2: floors must be listed lowest first")]
    [InlineData("[22, 2,", "[22, 3,", "Level 2: floors must be listed lowest first")]
    [InlineData("['8,7']", "[]", "Level 2: floor 2 must hold a tile")]
    [InlineData("8,7", "8,9", "Level 2: position 8,9 must lie inside the grid of floor 2")]
    [InlineData("8,7", "0,7", "Level 2: position 0,7 must lie inside")]
    [InlineData("2, 6,", "2, 9,", "Level 2: \"TotalNum\" must equal the number of positions, 6")]
    [InlineData("6, \"21,22\"", "5, \"21\"", "Level 2: the number of tiles, 5, must be a multiple of 3")]
    [InlineData("22\", 2]", "22\", 29]", "Level 2: \"BlockTypeNum\" must be between 1 and 28")]
    [InlineData("22\", 2]", "22\", 0]", "Level 2: \"BlockTypeNum\" must be between 1 and 28")]
    [InlineData("22\", 2]", "22\"]", "Level 2: \"BlockTypeNum\" must be a number")]
    [InlineData("[22, 2,", "[21, 2,", "Level 2, floor ID 21: floor IDs must be unique")]
    [InlineData("8,7", "8;7", "Level 2, floor ID 22: a position must be written \"X,Y\"")]
    [InlineData("['8,7']", "['8,7'", "Level 2, floor ID 22: \"posBlock\" must hold a JSON array")]
    [InlineData("[22, 2,", "[23, null,", "Floor ID 23, which no level lists: \"Floor\" must be a number")]
    [InlineData("\"Floor\": {", "\"Floors\": {", "The table \"Floor\" is missing")]
    public void A_broken_table_gives_an_error_that_names_the_level_and_the_rule(string sound, string broken, string message)
    {
        // A piece that is not found would leave the table sound, and the test would fail because
        // nothing is thrown.
        var error = Assert.Throws<InvalidDataException>(() => LevelsCommand.Load(Tables.Replace(sound, broken)));

        // Only the start is compared, so a message may go on with more detail.
        Assert.StartsWith(message, error.Message);
    }
}
