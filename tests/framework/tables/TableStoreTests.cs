/*
 * Loads named tables from JSON into a JsonLiteDB and reads them row by row. The constructor loads
 * a good Level table, so a test can tell whether a later load kept, replaced or dropped it.
 */
using KestPlugin.Data.Json;
using KestPlugin.Data.JsonLiteDB;

namespace Trefoil.Tests.Framework;

public class TableStoreTests
{
    private const string Levels = "'Level':{'Columes':['ID','Stars'],'Values':[[1,5],[2]]}";

    private readonly JsonLiteDB _db = new();

    public TableStoreTests() => _db.Load($"{{{Levels}}}");

    [Fact]
    public void A_reader_walks_the_rows_and_gives_null_for_what_is_not_there()
    {
        var reader = _db["Level"]!.GetReader();
        var rows = new List<(int?, int?)>();

        // No row is current before the first Read or after the last. Column names are
        // case-sensitive, and the short row [2] gives null for Stars.
        Assert.Null(reader["ID"]);
        while (reader.Read())
        {
            rows.Add((reader["ID"]?.AsInt(), reader["Stars"]?.AsInt()));
            Assert.Null(reader["id"]);
        }

        Assert.Equal([(1, 5), (2, null)], rows);
        Assert.False(reader.Read());
        Assert.Null(reader["ID"]);
    }

    [Fact]
    public void A_load_replaces_every_table_unless_its_text_is_malformed()
    {
        // Malformed text is refused before the old tables are touched.
        Assert.Throws<JsonException>(() => _db.Load("{"));
        Assert.NotNull(_db["Level"]);

        _db.Load("{'Floor':{'Columes':[],'Values':[]}}");

        Assert.Null(_db["Level"]);
        Assert.Equal(0, _db["Floor"]!.RowsCount);
    }

    /// <summary>
    /// This text parses, so the old tables are already gone when a table proves unusable, and even
    /// the valid Level beside it is not kept.
    /// </summary>
    [Theory]
    [InlineData("5", "AsObject")]
    [InlineData("{'Values':[]}", "Columes")]
    [InlineData("{'Columes':[1],'Values':[]}", "AsString")]
    [InlineData("{'Columes':['A'],'Values':[1]}", "AsArray")]
    [InlineData("{'Columes':['Twice','Twice'],'Values':[]}", "Twice")]
    public void One_broken_table_leaves_the_store_unloaded(string table, string complaint)
    {
        var error = Assert.ThrowsAny<Exception>(() => _db.Load($"{{{Levels},'Broken':{table}}}"));

        Assert.Contains(complaint, error.Message);
        Assert.Null(_db["Level"]);
    }
}
