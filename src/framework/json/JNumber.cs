namespace KestPlugin.Data.Json;

/// <summary>A number. Read as an integer, a fraction is cut toward zero and a long keeps its low 32 bits.</summary>
public abstract class JNumber<T>(T number) : JValue(JType.Number) where T : struct, INumber<T>
{
    public override object Value => Number;

    protected T Number { get; } = number;

    public override int AsInt() => int.CreateTruncating(Number);
    public override long AsLong() => long.CreateTruncating(Number);
    public override float AsFloat() => float.CreateTruncating(Number);
    public override double AsDouble() => double.CreateTruncating(Number);
    public override int? GetInt() => AsInt();
    public override long? GetLong() => AsLong();
    public override float? GetFloat() => AsFloat();
    public override double? GetDouble() => AsDouble();
    public override bool Equals(object? obj) => obj is JNumber<T> other && other.Number == Number;
    public override int GetHashCode() => Number.GetHashCode();
}

/// <summary>A 32-bit integer.</summary>
public sealed class JInt(int value) : JNumber<int>(value)
{
    public override void Write(JsonWriter writer) => writer.Write(Number);
    public override JInt Copy() => new(Number);
}

/// <summary>A 64-bit integer.</summary>
public sealed class JLong(long value) : JNumber<long>(value)
{
    public override void Write(JsonWriter writer) => writer.Write(Number);
    public override JLong Copy() => new(Number);
}

/// <summary>A 32-bit float.</summary>
public sealed class JFloat(float value) : JNumber<float>(value)
{
    public override void Write(JsonWriter writer) => writer.Write(Number);
    public override JFloat Copy() => new(Number);
}

/// <summary>A 64-bit float.</summary>
public sealed class JDouble(double value) : JNumber<double>(value)
{
    public override void Write(JsonWriter writer) => writer.Write(Number);
    public override JDouble Copy() => new(Number);
}
