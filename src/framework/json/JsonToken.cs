namespace KestPlugin.Data.Json;

/// <summary>What a <see cref="JsonReader"/> stands on.</summary>
public enum JsonToken
{
    None,
    ObjectStart,
    PropertyName,
    ObjectEnd,
    ArrayStart,
    ArrayEnd,
    Int,
    Long,
    Float,
    Double,
    String,
    Boolean,
    Null,
}
