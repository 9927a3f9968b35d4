using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace KestPlugin.Data.Json;

/// <summary>An ordered list of tokens. The indexers never make it grow.</summary>
public sealed class JArray() : JCollection(JType.Array), IList<JToken>
{
    private readonly List<JToken> _elements = [];

    public JArray(IEnumerable? items) : this() => AddRange(items);

    public override int Count => _elements.Count;

    public bool IsReadOnly => false;

    public JToken? First => _elements.FirstOrDefault();

    public JToken? Last => _elements.LastOrDefault();

    [AllowNull]
    public override JToken this[int index]
    {
        get => _elements[InRange(index)];
        set => _elements[InRange(index)] = value ?? new JNull();
    }

    [AllowNull]
    public override JToken this[string key]
    {
        get => this[IndexFor(key, "Get[string]")];
        set => this[IndexFor(key, "Set[string]")] = value;
    }

    public static explicit operator JArray?(string json) => Parse(json);

    /// <summary>The array that the text holds; null when it holds an object or nothing.</summary>
    public static new JArray? Parse(string json) => JToken.Parse(json) as JArray;

    /// <summary>The array that the text holds, else a new empty one.</summary>
    public static JArray OptParse(string? json) => OptParse(json, null) ?? new JArray();

    [return: NotNullIfNotNull(nameof(def))]
    public static JArray? OptParse(string? json, JArray? def) => JToken.OptParse(json, null) as JArray ?? def;

    public static JArray From<T>(IEnumerable<T> list) where T : IToJson => From(list, item => item.ToJson());

    public static JArray From<T>(IEnumerable<T> list, Func<T, JToken?> func) => new(list.Select(func));

    public override JArray AsArray() => this;
    public override JArray GetArray() => this;

    public void Add(JToken? item) => _elements.Add(item ?? new JNull());
    public void Insert(int index, JToken? item) => _elements.Insert(index, item ?? new JNull());
    public bool Remove(JToken item) => _elements.Remove(item);
    public void RemoveAt(int index) => _elements.RemoveAt(index);
    public void Clear() => _elements.Clear();
    public int IndexOf(JToken item) => _elements.IndexOf(item);
    public bool Contains(JToken item) => _elements.Contains(item);
    public void CopyTo(JToken[] array, int arrayIndex) => _elements.CopyTo(array, arrayIndex);

    /// <summary>Appends tokens as they are, and plain values as <see cref="JToken.Create"/> turns them.</summary>
    public void AddRange(IEnumerable? items)
    {
        if (items is not null)
        {
            _elements.AddRange(items.Cast<object?>().Select(Create));
        }
    }

    public List<T> ToList<T>(Func<JToken, T>? func) => func is null ? [] : [.. _elements.Select(func)];

    public T[] ToArray<T>(Func<JToken, T>? func) => func is null ? new T[Count] : [.. _elements.Select(func)];

    /// <summary>Lays copies of the other's elements over this array's by index, recursively. It never shrinks.</summary>
    public JArray Merge(JArray other)
    {
        if (!ReferenceEquals(other, this))
        {
            var shared = Math.Min(Count, other.Count);
            for (var i = 0; i < shared; i++)
            {
                _elements[i] = Merged(_elements[i], other[i]);
            }

            _elements.AddRange(other._elements.Skip(shared).Select(element => element.Copy()));
        }

        return this;
    }

    public override JArray Copy() => new JArray().Merge(this);

    public override void Write(JsonWriter writer)
    {
        writer.WriteArrayStart();
        foreach (var element in _elements)
        {
            element.Write(writer);
        }

        writer.WriteArrayEnd();
    }

    public override IEnumerator<JToken> GetEnumerator() => _elements.GetEnumerator();

    private int InRange(int index) => index >= 0 && index < Count ? index : throw new JIndexOutOfRangeException(this, index);

    private int IndexFor(string key, string operation) =>
        PlainText.ToInteger<int>(key) ?? throw new JInvalidTypeException(this, operation);
}
