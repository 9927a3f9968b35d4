using System.Diagnostics.CodeAnalysis;

namespace KestPlugin.Data.Json;

/// <summary>A token that holds a text, a number or a boolean. Two are equal when class and value are.</summary>
public abstract class JValue(JType type) : JToken(type)
{
    public abstract object? Value { get; }

    public static implicit operator JValue(int value) => new JInt(value);
    public static implicit operator JValue(long value) => new JLong(value);
    public static implicit operator JValue(float value) => new JFloat(value);
    public static implicit operator JValue(double value) => new JDouble(value);
    public static implicit operator JValue(bool value) => new JBool(value);
    public static implicit operator JValue(string? value) => new JString(value);

    public override object? AsValue() => Value;
    public override object? GetValue() => Value;
    public override object? OptValue(object? def) => Value;

    [return: NotNullIfNotNull(nameof(def))]
    public override string? OptString(string? def) => ToString();

    /// <summary>The value as plain text in the current culture, not as JSON.</summary>
    public override string ToString() => PlainText.Of(Value);
}
