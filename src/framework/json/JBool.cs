namespace KestPlugin.Data.Json;

/// <summary>A boolean.</summary>
public sealed class JBool(bool value) : JValue(JType.Bool)
{
    private readonly bool _value = value;

    public override object Value => _value;

    public override bool AsBool() => _value;
    public override bool? GetBool() => _value;
    public override void Write(JsonWriter writer) => writer.Write(_value);
    public override JBool Copy() => new(_value);
    public override bool Equals(object? obj) => obj is JBool other && other._value == _value;
    public override int GetHashCode() => _value.GetHashCode();
}
