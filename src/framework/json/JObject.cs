using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace KestPlugin.Data.Json;

/// <summary>Members by key, in the order in which they were first added. A missing key reads as a <see cref="JNone"/>.</summary>
public sealed class JObject() : JCollection(JType.Object), IToJson
{
    private readonly OrderedDictionary<string, JToken> _members = [];

    public override int Count => _members.Count;

    public IReadOnlyList<string> Keys => _members.Keys;

    [AllowNull]
    public override JToken this[string key]
    {
        get => _members.TryGetValue(key, out var member) ? member : new JNone(key);
        set
        {
            var member = value ?? new JNull();
            _members[key] = member;
            member.Name = key;
        }
    }

    [AllowNull]
    public override JToken this[int index]
    {
        get => this[index.ToString(CultureInfo.InvariantCulture)];
        set => this[index.ToString(CultureInfo.InvariantCulture)] = value;
    }

    public static explicit operator JObject?(string json) => Parse(json);

    /// <summary>The object that the text holds; null when it holds an array or nothing.</summary>
    public static new JObject? Parse(string json) => JToken.Parse(json) as JObject;

    /// <summary>The object that the text holds, else a new empty one.</summary>
    public static JObject OptParse(string? json) => OptParse(json, null) ?? new JObject();

    [return: NotNullIfNotNull(nameof(def))]
    public static JObject? OptParse(string? json, JObject? def) => JToken.OptParse(json, null) as JObject ?? def;

    public override JObject AsObject() => this;
    public override JObject GetObject() => this;
    public JObject ToJson() => this;

    public void Add(string key, JToken? value) => this[key] = value;
    public void Remove(string key) => _members.Remove(key);
    public void Clear() => _members.Clear();

    /// <summary>Lays copies of the other's members over this object's, recursively. Nothing is removed.</summary>
    public JObject Merge(JObject other)
    {
        if (!ReferenceEquals(other, this))
        {
            foreach (var (key, incoming) in other._members)
            {
                this[key] = Merged(this[key], incoming);
            }
        }

        return this;
    }

    public override JObject Copy() => new JObject().Merge(this);

    public override void Write(JsonWriter writer)
    {
        writer.WriteObjectStart();

        // By key, not by Name: a member that was since stored in another object carries that object's key.
        foreach (var (key, member) in _members)
        {
            writer.WritePropertyName(key);
            member.Write(writer);
        }

        writer.WriteObjectEnd();
    }

    public override IEnumerator<JToken> GetEnumerator() => _members.Values.GetEnumerator();
}
