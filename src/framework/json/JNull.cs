namespace KestPlugin.Data.Json;

/// <summary>An explicit null.</summary>
public sealed class JNull() : JToken(JType.Null)
{
    public JNull(string name) : this() => Name = name;

    public override void Write(JsonWriter writer) => writer.WriteNull();
    public override JNull Copy() => new();
    public override bool Equals(object? obj) => obj is JNull;
    public override int GetHashCode() => 0;
    public override string ToString() => "null";
}

/// <summary>What reading a missing key or path gives, named after it.</summary>
public sealed class JNone() : JToken(JType.None)
{
    public JNone(string name) : this() => Name = name;

    public override void Write(JsonWriter writer) => writer.WriteNull();
    public override JNone Copy() => new();
    public override bool Equals(object? obj) => obj is JNone;
    public override int GetHashCode() => 0;
    public override string ToString() => "null";
}
