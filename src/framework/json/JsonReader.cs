namespace KestPlugin.Data.Json;

/// <summary>
/// Reads one JSON object or array token by token, checking its grammar. Comments and single-quoted strings are allowed.
/// </summary>
public sealed class JsonReader(string json)
{
    /// <summary>The deepest nesting that is read or written. Without a limit, a hostile text would overflow the stack.</summary>
    public const int MaxDepth = 512;

    private readonly JsonScanner _scanner = new(json ?? throw new ArgumentNullException(nameof(json)));
    private readonly Stack<char> _closers = new();
    private bool _finished;

    public JsonToken Token { get; private set; }

    /// <summary>The current name, text, boolean or number. A <see cref="JsonToken.Long"/> may hold an unsigned one.</summary>
    public object? Value { get; private set; }

    /// <summary>Moves to the next token; false once the top-level value has closed, or when the text holds none.</summary>
    public bool Read()
    {
        Value = null;
        Token = _closers.TryPeek(out var closer) ? ReadInside(closer) : ReadTopLevel();
        return Token != JsonToken.None;
    }

    private JsonToken ReadTopLevel() =>
        _finished || _scanner.AtEnd ? JsonToken.None : TryOpen() ?? throw _scanner.Expected("an object or an array");

    private JsonToken ReadInside(char closer)
    {
        if (Token == JsonToken.PropertyName)
        {
            return ReadValue();
        }

        if (_scanner.Take(closer))
        {
            return Close();
        }

        if (Token is not (JsonToken.ObjectStart or JsonToken.ArrayStart) && !_scanner.Take(','))
        {
            throw _scanner.Expected($"',' or '{closer}'");
        }

        return closer == '}' ? ReadPropertyName() : ReadValue();
    }

    private JsonToken ReadPropertyName()
    {
        Value = _scanner.ReadLiteral() as string ?? throw _scanner.Expected("a quoted name");
        return _scanner.Take(':') ? JsonToken.PropertyName : throw _scanner.Expected("':'");
    }

    private JsonToken ReadValue() => TryOpen() ?? ReadLiteral();

    private JsonToken ReadLiteral()
    {
        Value = _scanner.ReadLiteral();
        return Value switch
        {
            string => JsonToken.String,
            int => JsonToken.Int,
            float => JsonToken.Float,
            bool => JsonToken.Boolean,
            long or ulong => JsonToken.Long,
            double => JsonToken.Double,
            _ => JsonToken.Null,
        };
    }

    private JsonToken? TryOpen()
    {
        if (_scanner.Take('{'))
        {
            return Open('}', JsonToken.ObjectStart);
        }

        return _scanner.Take('[') ? Open(']', JsonToken.ArrayStart) : null;
    }

    private JsonToken Open(char closer, JsonToken token)
    {
        _closers.Push(closer);
        return _closers.Count <= MaxDepth ? token : throw _scanner.Expected($"no more than {MaxDepth} levels of nesting");
    }

    private JsonToken Close()
    {
        var closer = _closers.Pop();
        if (_closers.Count == 0)
        {
            // What follows the document is ignored, provided that it begins like JSON.
            _finished = true;
            _scanner.SkipToken();
        }

        return closer == '}' ? JsonToken.ObjectEnd : JsonToken.ArrayEnd;
    }
}
