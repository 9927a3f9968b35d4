/*
 * Loads the puzzle's floors and levels into two dictionaries and refuses tables that break a rule.
 * The constructor does the whole job: floors come first, because each level looks up its floors by
 * ID, and then each level is read and checked before the next. Rows come lazily from a reader that
 * moves on, so a row must be used before its loop advances. The first broken rule ends the load
 * with an exception.
 */
using System.Globalization;
using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;

namespace GameClient;

/// <summary>The tables "Floor" and "Level", read and checked.</summary>
public sealed class LevelTables
{
    private readonly Dictionary<int, FloorData> _floors = [];
    /// <summary>
    /// Levels promises table order, which rests on rows being added as they are read and none being
    /// removed.
    /// </summary>
    private readonly Dictionary<int, LevelData> _levels = [];

    /// <exception cref="InvalidDataException">The tables break a rule. The message names the level and the rule.</exception>
    public LevelTables(JsonLiteDB db)
    {
        foreach (var row in RowsOf(db, "Floor", keyColumn: "ID", id => TitleOfFloor(db, id)))
        {
            row.Require(_floors.TryAdd(row.Key, ReadFloor(row)), "floor IDs must be unique");
        }

        foreach (var row in LevelRows(db))
        {
            var level = ReadLevel(row);
            row.Require(_levels.TryAdd(row.Key, level), "level numbers must be unique");
            // Distinct keys between 1 and the row count must use each number once: with three
            // rows, 1, 2 and 4 fail at the 4.
            row.Require(row.Key >= 1 && row.Key <= db["Level"]!.RowsCount, "level numbers must run from 1 without gaps");
            CheckFloors(row, level);
            CheckCounts(row, level);
        }
    }

    /// <summary>The floors by ID.</summary>
    public IReadOnlyDictionary<int, FloorData> Floors => _floors;

    /// <summary>The levels by number, in table order.</summary>
    public IReadOnlyDictionary<int, LevelData> Levels => _levels;

    private static IEnumerable<Row> LevelRows(JsonLiteDB db) => RowsOf(db, "Level", keyColumn: "Level", key => $"Level {key}");

    /// <summary>
    /// Scans for the first level that lists the ID. A list that Numbers can't parse gives null and
    /// counts as no match.
    /// </summary>
    private static string TitleOfFloor(JsonLiteDB db, int id) =>
        LevelRows(db).FirstOrDefault(row => Numbers(row.Text("Blocks"))?.Contains(id) == true) is { } level
            ? $"Level {level.Key}, floor ID {id}"
            : $"Floor ID {id}, which no level lists";

    private static IEnumerable<Row> RowsOf(JsonLiteDB db, string name, string keyColumn, Func<int, string> titleOf)
    {
        var reader = db[name]?.GetReader() ?? throw new InvalidDataException($"The table \"{name}\" is missing.");
        for (var count = 1; reader.Read(); count++)
        {
            // Until its key is known, a row is named by its place, counted from 1.
            var key = new Row(reader, count, place => $"Row {place} of \"{name}\"").Number(keyColumn);
            yield return new Row(reader, key, titleOf);
        }
    }

    private static FloorData ReadFloor(Row row)
    {
        var floor = row.Number("Floor");
        var cells = JArray.OptParse(row.Text("posBlock"), null) ?? throw row.Broken("\"posBlock\" must hold a JSON array");
        // Parsed only when the list is built below. "3,4" gives X 3 and Y 4, while "3" and "3,4,5"
        // aren't pairs and throw.
        var tiles = cells.Select(cell => Numbers(cell.OptString()) is [var x, var y]
            ? new BlockData(floor, x, y)
            : throw row.Broken("a position must be written \"X,Y\""));
        return new FloorData(row.Key, floor, row.Number("BlockNum"), [.. tiles]);
    }

    private LevelData ReadLevel(Row row)
    {
        var ids = Numbers(row.Text("Blocks")) ?? throw row.Broken("\"Blocks\" must list floor IDs, separated by commas");
        var floors = ids.Select(id => _floors.GetValueOrDefault(id) ?? throw row.Broken($"floor ID {id} must exist"));
        return new LevelData(row.Number("ID"), row.Key, row.Number("TotalNum"), [.. floors], row.Number("BlockTypeNum"));
    }

    private static void CheckFloors(Row row, LevelData level)
    {
        foreach (var (index, floor) in level.Blocks.Index())
        {
            row.Require(floor.Floor == index + 1, "floors must be listed lowest first, from 1 without gaps");
            row.Require(floor.posBlock.Count > 0, $"floor {floor.Floor} must hold a tile");

            // Floor 3 has a side of 7, so 8,2 is stray there. Floor 10 would have a side of 0, so
            // no level passes with more than nine floors.
            var side = LevelRules.SideOf(floor.Floor);
            var stray = floor.posBlock.FirstOrDefault(tile => Math.Min(tile.X, tile.Y) < 1 || Math.Max(tile.X, tile.Y) > side);
            if (stray != null)
            {
                throw row.Broken($"position {stray.X},{stray.Y} must lie inside the grid of floor {floor.Floor}");
            }
        }
    }

    private static void CheckCounts(Row row, LevelData level)
    {
        var tiles = level.Tiles.Count();
        row.Require(level.TotalNum == tiles, $"\"TotalNum\" must equal the number of positions, {tiles}");
        // LevelRules.Deal hands out kinds three tiles at a time, so a tenth tile would start a
        // triple that can't be completed.
        row.Require(tiles % LevelRules.TripleSize == 0, $"the number of tiles, {tiles}, must be a multiple of 3");
        row.Require(
            level.BlockTypeNum is >= 1 and <= LevelRules.KindCount,
            $"\"BlockTypeNum\" must be between 1 and {LevelRules.KindCount}");
    }

    /// <summary>
    /// Gives null if any part isn't a whole number, as in "1,,2" or an empty text, so a returned
    /// list is never empty.
    /// </summary>
    private static List<int>? Numbers(string commaSeparated)
    {
        var numbers = new List<int>();
        foreach (var part in commaSeparated.Split(','))
        {
            if (!int.TryParse(part, CultureInfo.InvariantCulture, out var number))
            {
                return null;
            }

            numbers.Add(number);
        }

        return numbers;
    }

    /// <summary>A reader's current row, and what an error calls it.</summary>
    private sealed record Row(JsonLiteDB.TableReader Reader, int Key, Func<int, string> TitleOf)
    {
        public int Number(string column) => Reader[column]?.GetInt() ?? throw Broken($"\"{column}\" must be a number");

        public string Text(string column) => Reader[column]?.GetString() ?? throw Broken($"\"{column}\" must be a text");

        public void Require(bool holds, string rule)
        {
            if (!holds)
            {
                throw Broken(rule);
            }
        }

        /// <summary>
        /// Returned rather than thrown, so that callers can throw it inside an expression. TitleOf
        /// runs only here, which spares good rows the scan in TitleOfFloor.
        /// </summary>
        public InvalidDataException Broken(string rule) => new($"{TitleOf(Key)}: {rule}.");
    }
}
