/*
 * Turns drawings into LevelShape records, or throws at the first fault. Parse trims the lines and
 * drops blank ones, DrawingsIn cuts them at the headings, and ParseLevel reads one piece. A row
 * holds the cells of several floors side by side, split by '|', so ParseFloor picks one column out
 * of the rows for each floor. CheckSupport runs last, as it compares finished floors.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using GameClient;

namespace Trefoil.Tools.Levels;

/// <summary>Reads the text in which levels are drawn. README.md beside this file describes it.</summary>
public static partial class ShapeFile
{
    private const int MostFloors = 6;

    /// <summary>
    /// At most four digits keep int.Parse from overflowing. The name is matched greedily, so it may
    /// contain commas.
    /// </summary>
    [GeneratedRegex("^level (?<level>[0-9]{1,4}): (?<name>.+), (?<kinds>[0-9]{1,4}) kinds$")]
    private static partial Regex Heading { get; }

    /// <exception cref="InvalidDataException">A drawing is faulty. The message names its level.</exception>
    public static List<LevelShape> Parse(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return [.. DrawingsIn(lines).Select(level => ParseLevel(level[0], level[1..]))];
    }

    /// <summary>Each heading with the lines under it, so that a row too many or too few is blamed on its own level.</summary>
    private static IEnumerable<string[]> DrawingsIn(string[] lines)
    {
        var start = 0;
        // The first line is taken as a heading whatever it says, and ParseLevel rejects it if it
        // is none. Empty text yields nothing.
        for (var end = 1; end <= lines.Length; end++)
        {
            if (end == lines.Length || lines[end].StartsWith("level ", StringComparison.Ordinal))
            {
                yield return lines[start..end];
                start = end;
            }
        }
    }

    private static LevelShape ParseLevel(string heading, string[] lines)
    {
        if (Heading.Match(heading) is not { Success: true, Groups: var parts })
        {
            throw new InvalidDataException($"Expected a heading such as \"level 7: Key, 6 kinds\", not \"{heading}\".");
        }

        var level = int.Parse(parts["level"].Value, CultureInfo.InvariantCulture);
        var rows = lines.Select(line => line.Replace(" ", "").Split('|')).ToList();
        // A heading with no rows counts as one floor, so that ParseFloor reports the fault, where
        // Max would throw on an empty sequence.
        var floorCount = rows.Select(row => row.Length).DefaultIfEmpty(1).Max();
        if (floorCount > MostFloors)
        {
            throw Faulty(level, $"there must be at most {MostFloors} floors");
        }

        var floors = Enumerable.Range(1, floorCount).Select(floor => ParseFloor(level, floor, rows)).ToList();
        CheckSupport(level, floors);
        return new LevelShape(level, parts["name"].Value, int.Parse(parts["kinds"].Value, CultureInfo.InvariantCulture), floors);
    }

    private static List<(int X, int Y)> ParseFloor(int level, int floor, List<string[]> rows)
    {
        var side = LevelRules.SideOf(floor);
        // A row that ends before this floor adds nothing to it: "##|#" has cells for floors 1 and
        // 2 but not 3.
        var grid = rows.Where(row => row.Length >= floor).Select(row => row[floor - 1]).ToList();
        if (grid.Count != side || grid.Any(row => row.Length != side || row.Any(cell => cell is not ('#' or '.'))))
        {
            throw Faulty(level, $"floor {floor} must be {side} rows of {side} cells, each '#' or '.'");
        }

        var range = Enumerable.Range(1, side);
        // X is the row and Y the column, both from 1. With x as the outer loop the tiles come in
        // reading order.
        return [.. from x in range from y in range where grid[x - 1][y - 1] == '#' select (x, y)];
    }

    private static void CheckSupport(int level, List<List<(int X, int Y)>> floors)
    {
        for (var upper = 1; upper < floors.Count; upper++)
        {
            foreach (var (x, y) in floors[upper])
            {
                // One tile below is enough, offset by 0 or 1 each way: a tile at 2,3 may rest on
                // 2,3, 2,4, 3,3 or 3,4.
                if (!floors[upper - 1].Any(under => under.X - x is 0 or 1 && under.Y - y is 0 or 1))
                {
                    throw Faulty(level, $"the tile at {x},{y} of floor {upper + 1} must rest on a tile of floor {upper}");
                }
            }
        }
    }

    private static InvalidDataException Faulty(int level, string rule) => new($"Level {level}: {rule}.");
}
