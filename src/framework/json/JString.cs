using System.Diagnostics.CodeAnalysis;

namespace KestPlugin.Data.Json;

/// <summary>A text, which the lenient accessors also read as a number or a boolean. An absent text is written as null.</summary>
public sealed class JString(string? text) : JValue(JType.String)
{
    private readonly string? _text = text;

    public override object? Value => _text;

    public override string AsString() => _text!;
    public override string? GetString() => _text;
    public override int OptInt(int def) => PlainText.ToInteger<int>(_text) ?? def;
    public override long OptLong(long def) => PlainText.ToInteger<long>(_text) ?? def;
    public override float OptFloat(float def) => PlainText.ToReal<float>(_text) ?? def;
    public override double OptDouble(double def) => PlainText.ToReal<double>(_text) ?? def;
    public override bool OptBool(bool def) => PlainText.ToBool(_text) ?? def;

    [return: NotNullIfNotNull(nameof(def))]
    public override string? OptString(string? def) => _text!;

    public override void Write(JsonWriter writer) => writer.Write(_text);
    public override JString Copy() => new(_text);
    public override bool Equals(object? obj) => obj is JString other && other._text == _text;
    public override int GetHashCode() => _text?.GetHashCode() ?? 0;
}
