/*
 * Turns level shapes into one JSON text with two tables joined by ids: a level row lists,
 * separated by commas, the ids that its floor rows carry. LevelRow and FloorRows both get these
 * from FloorId, so the two tables agree, and Table puts each row on its own line.
 */
using KestPlugin.Data.Json;

namespace Trefoil.Tools.Levels;

/// <summary>Writes shapes as the tables "Level" and "Floor", a row to a line so that a change reads well in a diff.</summary>
public static class DataFile
{
    public static string Write(IReadOnlyList<LevelShape> shapes)
    {
        var levels = Table("Level", ["ID", "Level", "TotalNum", "Blocks", "BlockTypeNum"], shapes.Select(LevelRow));
        var floors = Table("Floor", ["ID", "Floor", "BlockNum", "posBlock"], shapes.SelectMany(FloorRows));
        return $"{{\n{levels},\n{floors}\n}}\n";
    }

    private static string Table(string name, JArray columns, IEnumerable<JArray> rows) => $$"""
          "{{name}}": {
            "Columes": {{columns}},
            "Values": [
              {{string.Join(",\n      ", rows)}}
            ]
          }
        """;

    private static JArray LevelRow(LevelShape shape)
    {
        var floorIds = Enumerable.Range(1, shape.Floors.Count).Select(floor => FloorId(shape, floor));
        return [shape.Level, shape.Level, shape.Floors.Sum(cells => cells.Count), string.Join(',', floorIds), shape.Kinds];
    }

    private static IEnumerable<JArray> FloorRows(LevelShape shape)
    {
        foreach (var (index, cells) in shape.Floors.Index())
        {
            // The positions go into one cell as a string, the text of their own array, not as a
            // nested array.
            JArray positions = [.. cells.Select(cell => $"{cell.X},{cell.Y}")];
            yield return [FloorId(shape, index + 1), index + 1, cells.Count, positions.ToString()];
        }
    }

    /// <summary>
    /// The floor takes the last digit, so floor 3 of level 12 is 123. Floor 11 would take an id of
    /// the next level.
    /// </summary>
    private static int FloorId(LevelShape shape, int floor) => shape.Level * 10 + floor;
}
