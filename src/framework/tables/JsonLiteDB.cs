using KestPlugin.Data.Json;

namespace KestPlugin.Data.JsonLiteDB;

/// <summary>The read-only store of the static game tables. A lookup that finds nothing gives null.</summary>
public sealed class JsonLiteDB
{
    private readonly Dictionary<string, Table> tables = [];
    private bool inited;

    public Table? this[string tableName] => inited ? tables.GetValueOrDefault(tableName) : null;

    /// <summary>Replaces every table. Malformed text changes nothing; any other failure leaves the store unloaded.</summary>
    public void Load(string json) => Load(JObject.Parse(json));

    public void Load(JObject? json)
    {
        Reset();
        ArgumentNullException.ThrowIfNull(json);
        foreach (var name in json.Keys)
        {
            tables.Add(name, new Table(json[name].AsObject()));
        }

        inited = true;
    }

    public void Reset()
    {
        tables.Clear();
        inited = false;
    }

    /// <summary>Named columns and rows of cells. A row may be shorter than the list of columns.</summary>
    public sealed class Table(JObject table)
    {
        private readonly Dictionary<string, int> columes =
            table["Columes"].AsArray().Index().ToDictionary(column => column.Item.AsString(), column => column.Index);

        private readonly List<JArray> values = table["Values"].AsArray().ToList(row => row.AsArray());

        public int RowsCount => values.Count;

        public int GetColumeOrdinal(string columeName) => columes.GetValueOrDefault(columeName, -1);

        public JToken? GetValue(int row, int colume) => GetRow(row)?.ElementAtOrDefault(colume);

        public JArray? GetRow(int row) => values.ElementAtOrDefault(row);

        public TableReader GetReader() => new(this);
    }

    /// <summary>Walks a table's rows forward, starting before the first, and gives cells by column name.</summary>
    public sealed class TableReader(Table table)
    {
        private int index = -1;

        public JToken? this[string columeName] => table.GetValue(index, table.GetColumeOrdinal(columeName));

        public bool Read() => ++index < table.RowsCount;

        /// <summary>The current row as JSON text; empty when no row is current.</summary>
        public override string ToString() => table.GetRow(index)?.ToString() ?? "";
    }
}
