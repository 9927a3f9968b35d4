namespace KestPlugin.Data.Json;

public abstract partial class JToken
{
    /// <summary>Reads a text that holds an object or an array. A text that holds nothing gives null.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static JToken? Parse(string json)
    {
        var reader = new JsonReader(json);
        reader.Read();
        return ParseToken(reader);
    }

    /// <summary>As <see cref="Parse"/>, but a text that is absent or malformed gives <paramref name="def"/>.</summary>
    public static JToken? OptParse(string? json, JToken? def)
    {
        try
        {
            return json is null ? def : Parse(json);
        }
        catch (JsonException)
        {
            return def;
        }
    }

    /// <summary>Builds the value that begins at the reader's current token; null when no value begins there.</summary>
    public static JToken? ParseToken(JsonReader reader) => reader.Token switch
    {
        JsonToken.ObjectStart => ParseMembers(reader),
        JsonToken.ArrayStart => ParseElements(reader),
        JsonToken.Long when reader.Value is ulong tooLarge => throw new JsonException($"The number {tooLarge} is too large."),
        JsonToken.None or JsonToken.PropertyName or JsonToken.ObjectEnd or JsonToken.ArrayEnd => null,
        _ => Create(reader.Value),
    };

    public abstract void Write(JsonWriter writer);

    /// <summary>The compact JSON text.</summary>
    public override string ToString() => WrittenBy(new JsonWriter());

    /// <summary>The indented JSON text of an object or an array.</summary>
    public string ToFormatString() => WrittenBy(new JsonWriter(indented: true));

    private static JObject ParseMembers(JsonReader reader)
    {
        var members = new JObject();
        while (reader.Read() && reader is { Token: JsonToken.PropertyName, Value: string key })
        {
            reader.Read();
            members[key] = ParseToken(reader);
        }

        return members;
    }

    private static JArray ParseElements(JsonReader reader)
    {
        var elements = new JArray();
        while (reader.Read() && ParseToken(reader) is { } element)
        {
            elements.Add(element);
        }

        return elements;
    }

    private string WrittenBy(JsonWriter writer)
    {
        Write(writer);
        return writer.ToString();
    }
}
