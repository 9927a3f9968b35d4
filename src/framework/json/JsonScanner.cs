using System.Buffers;
using System.Globalization;
using System.Text;

namespace KestPlugin.Data.Json;

/// <summary>Takes punctuation and literals off the front of a JSON text, passing over white space and comments.</summary>
internal sealed class JsonScanner(string text)
{
    private const int End = -1;

    private static readonly SearchValues<char> StringStops =
        SearchValues.Create([.. Enumerable.Range(0, ' ').Select(code => (char)code), '"', '\'', '\\']);

    private readonly StringBuilder _unescaped = new();
    private int _position;

    public bool AtEnd => Peek() == End;

    private int Current => _position < text.Length ? text[_position] : End;

    private ReadOnlySpan<char> Rest => text.AsSpan(_position);

    /// <summary>Takes the punctuation mark if it comes next.</summary>
    public bool Take(char mark)
    {
        Peek();
        return Accept(mark);
    }

    /// <summary>Takes a string, a number, true, false or null.</summary>
    public object? ReadLiteral() => Peek() switch
    {
        '"' or '\'' => ReadString(),
        '-' or (>= '0' and <= '9') => ReadNumber(),
        _ when Accept("true") => true,
        _ when Accept("false") => false,
        _ when Accept("null") => null,
        _ => throw Expected("a value"),
    };

    /// <summary>Takes whatever token comes next, if any.</summary>
    public void SkipToken()
    {
        if (!AtEnd && !"{}[],:".Any(Accept))
        {
            ReadLiteral();
        }
    }

    public JsonException Expected(string what) => new($"Expected {what} at character {_position + 1} of the JSON text.");

    private static object Classify(ReadOnlySpan<char> literal, bool isReal)
    {
        var culture = CultureInfo.InvariantCulture;
        if (isReal)
        {
            if (float.TryParse(literal, culture, out var single) && float.IsFinite(single))
            {
                return single;
            }

            if (double.TryParse(literal, culture, out var wide) && double.IsFinite(wide))
            {
                return wide;
            }
        }

        if (int.TryParse(literal, culture, out var small))
        {
            return small;
        }

        if (long.TryParse(literal, culture, out var large))
        {
            return large;
        }

        return ulong.TryParse(literal, culture, out var unsigned) ? unsigned : (object)0;
    }

    private int Peek()
    {
        while (true)
        {
            switch (Current)
            {
                case ' ' or '\t' or '\n' or '\r':
                    _position++;
                    break;
                case '/':
                    SkipComment();
                    break;
                case var next:
                    return next;
            }
        }
    }

    private void SkipComment()
    {
        if (Accept("//"))
        {
            var length = Rest.IndexOfAny('\n', '\r');
            _position = length < 0 ? text.Length : _position + length;
        }
        else if (Accept("/*") && Rest.IndexOf("*/") is >= 0 and var length)
        {
            _position += length + "*/".Length;
        }
        else
        {
            throw Expected("a complete comment");
        }
    }

    private object ReadNumber()
    {
        var start = _position;
        Accept('-');
        if (!Accept('0'))
        {
            ReadDigits();
        }

        var integerEnd = _position;
        if (Accept('.'))
        {
            ReadDigits();
        }

        if (Accept('e') || Accept('E'))
        {
            _ = Accept('+') || Accept('-');
            ReadDigits();
        }

        return Classify(text.AsSpan(start.._position), isReal: _position > integerEnd);
    }

    private void ReadDigits()
    {
        var start = _position;
        while (Current is >= '0' and <= '9')
        {
            _position++;
        }

        if (_position == start)
        {
            throw Expected("a digit");
        }
    }

    private string ReadString()
    {
        var quote = text[_position++];
        _unescaped.Clear();
        while (true)
        {
            var length = Rest.IndexOfAny(StringStops);
            var run = length < 0 ? Rest : Rest[..length];
            _position += run.Length;
            if (Accept(quote))
            {
                return _unescaped.Length == 0 ? run.ToString() : _unescaped.Append(run).ToString();
            }

            _unescaped.Append(run).Append(Accept('\\') ? ReadEscape(quote) : ReadCharacter());
        }
    }

    private char ReadCharacter() => Current >= ' ' ? text[_position++] : throw Expected("the rest of the string");

    private char ReadEscape(char quote) => ReadCharacter() switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ReadCodeUnit(),
        var mark when mark is '"' or '\\' or '/' || mark == quote => mark,
        _ => throw Expected("an escape"),
    };

    private char ReadCodeUnit()
    {
        const int digits = 4;
        if (Rest.Length < digits || !ushort.TryParse(Rest[..digits], NumberStyles.AllowHexSpecifier, null, out var code))
        {
            throw Expected("four hexadecimal digits");
        }

        _position += digits;
        return (char)code;
    }

    private bool Accept(char character)
    {
        var found = Current == character;
        _position += found ? 1 : 0;
        return found;
    }

    private bool Accept(string word)
    {
        var found = Rest.StartsWith(word);
        _position += found ? word.Length : 0;
        return found;
    }
}
