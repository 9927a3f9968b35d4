using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace KestPlugin.Data.Json;

/// <summary>
/// A node of a JSON document. Where the token is of another kind than the one asked for, the <c>As</c> accessors throw,
/// the <c>Opt</c> accessors give the caller's default and the <c>Get</c> accessors give null.
/// </summary>
public abstract partial class JToken(JType type)
{
    /// <summary>The key under which the token was last stored in an object.</summary>
    public string? Name { get; set; }

    public JType Type { get; } = type;

    public bool IsNone => Is(JType.None);
    public bool IsNull => Is(JType.Null);
    public bool IsBool => Is(JType.Bool);
    public bool IsNumber => Is(JType.Number);
    public bool IsString => Is(JType.String);
    public bool IsObject => Is(JType.Object);
    public bool IsArray => Is(JType.Array);
    public bool IsValue => this is JValue;
    public bool IsValid => !IsNone && !IsNull;

    public virtual int Count => throw Unsupported();

    [AllowNull]
    public virtual JToken this[int index]
    {
        get => throw Unsupported("Get[int]");
        set => throw Unsupported("Set[int]");
    }

    [AllowNull]
    public virtual JToken this[string key]
    {
        get => throw Unsupported("Get[string]");
        set => throw Unsupported("Set[string]");
    }

    public static bool operator ==(JToken? left, JToken? right) =>
        ReferenceEquals(left, right) || (left is not null && left.Equals(right));

    public static bool operator !=(JToken? left, JToken? right) => !(left == right);

    public bool Is(JType type) => Type == type;

    /// <summary>Follows a "."-separated path of keys and indexes. A dead end gives a <see cref="JNone"/>.</summary>
    public virtual JToken Get(string path) => new JNone(path);

    public virtual int AsInt() => throw Unsupported();
    public virtual long AsLong() => throw Unsupported();
    public virtual float AsFloat() => throw Unsupported();
    public virtual double AsDouble() => throw Unsupported();
    public virtual bool AsBool() => throw Unsupported();
    public virtual string AsString() => throw Unsupported();
    public virtual object? AsValue() => throw Unsupported();
    public virtual JObject AsObject() => throw Unsupported();
    public virtual JArray AsArray() => throw Unsupported();
    public virtual JCollection AsCollection() => throw Unsupported();

    public T AsEnum<T>() where T : struct, Enum => (T)Enum.ToObject(typeof(T), AsInt());

    public virtual int? GetInt() => null;
    public virtual long? GetLong() => null;
    public virtual float? GetFloat() => null;
    public virtual double? GetDouble() => null;
    public virtual bool? GetBool() => null;
    public virtual string? GetString() => null;
    public virtual object? GetValue() => null;
    public virtual JObject? GetObject() => null;
    public virtual JArray? GetArray() => null;
    public virtual JCollection? GetCollection() => null;

    public virtual int OptInt(int def) => GetInt() ?? def;
    public virtual long OptLong(long def) => GetLong() ?? def;
    public virtual float OptFloat(float def) => GetFloat() ?? def;
    public virtual double OptDouble(double def) => GetDouble() ?? def;
    public virtual bool OptBool(bool def) => GetBool() ?? def;
    public virtual object? OptValue(object? def) => def;

    [return: NotNullIfNotNull(nameof(def))]
    public virtual string? OptString(string? def) => def;

    [return: NotNullIfNotNull(nameof(def))]
    public virtual JObject? OptObject(JObject? def) => GetObject() ?? def;

    [return: NotNullIfNotNull(nameof(def))]
    public virtual JArray? OptArray(JArray? def) => GetArray() ?? def;

    [return: NotNullIfNotNull(nameof(def))]
    public virtual JCollection? OptCollection(JCollection? def) => GetCollection() ?? def;

    public string OptString() => OptString(null) ?? "";
    public JObject OptObject() => OptObject(null) ?? new JObject();
    public JArray OptArray() => OptArray(null) ?? new JArray();
    public JCollection OptCollection() => OptCollection(null) ?? new JArray();

    public T OptEnum<T>(T def) where T : struct, Enum => (T)Enum.ToObject(typeof(T), OptInt(Convert.ToInt32(def)));

    /// <summary>A deep copy, without the name.</summary>
    public abstract JToken Copy();

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    private JInvalidTypeException Unsupported([CallerMemberName] string operation = "") => new(this, operation);
}
