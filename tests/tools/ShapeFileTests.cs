/*
 * Checks how level drawings are parsed into floors of tiles, and which message a faulty one earns.
 * The faulty drawings are made from the sound one by replacing a piece of text, so a change to
 * Drawing must keep those pieces in place.
 */
using Trefoil.Tools.Levels;

namespace Trefoil.Tests.Tools;

public class ShapeFileTests
{
    /// <summary>
    /// Floor 1 has 9 rows of 9 cells and floor 2 has 8 of 8, hence the last row without a bar.
    /// </summary>
    private const string Drawing = """
        level 4: Step, 2 kinds
        . . # # . . . . .  |  . . # . . . . .
        . . . . . . . . .  |  . . . . . . . .
        . . . . . . . . .  |  . . . . . . . .
        . . . . . . . . .  |  . . . . . . . .
        . . . . . . . . .  |  . . . . . . . .
        . . . . . . . . .  |  . . . . . . . .
        . . . . . . . . .  |  . . . . . . . .
        . . . . . . . . .  |  . . . . . . . .
        . . . . . . . . .
        """;

    [Fact]
    public void A_drawing_is_read_as_rows_and_columns_of_each_floor()
    {
        var shape = Assert.Single(ShapeFile.Parse(Drawing));

        Assert.Equal((4, "Step", 2), (shape.Level, shape.Name, shape.Kinds));
        // Rows and columns count from 1: the marks in the third and fourth cells of the top row
        // are (1, 3) and (1, 4).
        Assert.Equal([[(1, 3), (1, 4)], [(1, 3)]], shape.Floors);
    }

    /// <summary>
    /// In the fourth case five bars join the one already in the row, which makes seven floors.
    /// </summary>
    [Theory]
    [InlineData("|  . . # .", "|  # . . .", "Level 4: the tile at 1,1 of floor 2 must rest on a tile of floor 1")]
    [InlineData("# #", "# # #", "Level 4: floor 1 must be 9 rows of 9 cells")]
    [InlineData("# #", "# x", "Level 4: floor 1 must be 9 rows of 9 cells")]
    [InlineData("# #", "# #|||||", "Level 4: there must be at most 6 floors")]
    [InlineData(", 2 kinds", "", "Expected a heading")]
    public void A_faulty_drawing_is_refused(string sound, string faulty, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => ShapeFile.Parse(Drawing.Replace(sound, faulty)));

        Assert.StartsWith(message, error.Message);
    }

    [Fact]
    public void A_row_too_many_is_blamed_on_the_level_it_is_drawn_in()
    {
        // The extra row stands before the second heading, so it is the tenth of level 4.
        var text = $"{Drawing}\n. . . . . . . . .\n{Drawing.Replace("level 4:", "level 5:")}";

        var error = Assert.Throws<InvalidDataException>(() => ShapeFile.Parse(text));

        Assert.StartsWith("Level 4: floor 1 must be 9 rows", error.Message);
    }
}
