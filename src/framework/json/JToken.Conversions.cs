using System.Collections;

namespace KestPlugin.Data.Json;

public abstract partial class JToken
{
    public static implicit operator JToken(int value) => new JInt(value);
    public static implicit operator JToken(long value) => new JLong(value);
    public static implicit operator JToken(float value) => new JFloat(value);
    public static implicit operator JToken(double value) => new JDouble(value);
    public static implicit operator JToken(bool value) => new JBool(value);
    public static implicit operator JToken(string? value) => Create(value);
    public static implicit operator JToken(int? value) => Create(value);
    public static implicit operator JToken(long? value) => Create(value);
    public static implicit operator JToken(float? value) => Create(value);
    public static implicit operator JToken(double? value) => Create(value);
    public static implicit operator JToken(bool? value) => Create(value);

    public static explicit operator int(JToken token) => token.AsInt();
    public static explicit operator long(JToken token) => token.AsLong();
    public static explicit operator float(JToken token) => token.AsFloat();
    public static explicit operator double(JToken token) => token.AsDouble();
    public static explicit operator bool(JToken token) => token.AsBool();
    public static explicit operator string(JToken token) => token.AsString();
    public static explicit operator int?(JToken token) => token.GetInt();
    public static explicit operator long?(JToken token) => token.GetLong();
    public static explicit operator float?(JToken token) => token.GetFloat();
    public static explicit operator double?(JToken token) => token.GetDouble();
    public static explicit operator bool?(JToken token) => token.GetBool();

    /// <summary>The token for an untyped value. Lists become arrays, to any depth.</summary>
    public static JToken Create(object? value) => value switch
    {
        null => new JNull(),
        JToken token => token,
        string text => new JString(text),
        bool flag => new JBool(flag),
        int number => new JInt(number),
        float number => new JFloat(number),
        long number => new JLong(number),
        double number => new JDouble(number),
        IEnumerable items => new JArray(items),
        _ => throw new JInvalidTypeException(value, typeof(JToken)),
    };
}
