namespace KestPlugin.Data.Json;

/// <summary>Malformed JSON text, or a misuse of the writer or the document model.</summary>
public class JsonException(string message) : Exception(message);

/// <summary>A token was asked for something that its kind does not have, or a value has no token form.</summary>
public sealed class JInvalidTypeException(string message) : JsonException(message)
{
    public JInvalidTypeException(JToken token, string operation)
        : this($"Try to do {operation}() on {token.Type} token! (name=\"{token.Name}\")")
    {
    }

    public JInvalidTypeException(object? value, Type targetType)
        : this($"Can not cast from {value?.GetType().Name ?? "null"} to {targetType.Name}!")
    {
    }
}

/// <summary>An index outside a <see cref="JArray"/>.</summary>
public sealed class JIndexOutOfRangeException(string message) : JsonException(message)
{
    public JIndexOutOfRangeException(JArray array, int index)
        : this($"Index {index} out of array range! (count={array.Count},name=\"{array.Name}\")")
    {
    }
}
