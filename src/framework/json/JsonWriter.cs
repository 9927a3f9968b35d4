using System.Globalization;
using System.Text;

namespace KestPlugin.Data.Json;

/// <summary>Writes one JSON object or array as pure ASCII text, and refuses calls that would make it malformed.</summary>
public sealed class JsonWriter(bool indented = false)
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    private readonly StringBuilder _text = new();
    private readonly Stack<char> _closers = new();
    private bool _hasSibling;
    private bool _hasName;

    private char? Closer => _closers.TryPeek(out var closer) ? closer : null;

    public void WriteObjectStart() => Open('{', '}');
    public void WriteObjectEnd() => Close('}');
    public void WriteArrayStart() => Open('[', ']');
    public void WriteArrayEnd() => Close(']');

    public void WritePropertyName(string name)
    {
        Require(Closer == '}' && !_hasName, "No property name is due here.");
        BeginChild();
        AppendQuoted(name);
        _text.Append(indented ? ": " : ":");
        _hasName = true;
    }

    public void WriteNull() => BeginValue().Append("null");
    public void Write(bool value) => BeginValue().Append(value ? "true" : "false");
    public void Write(int value) => Write((long)value);
    public void Write(long value) => BeginValue().Append(Culture, $"{value}");
    public void Write(float value) => WriteReal(value, PlainText.FloatFormat);
    public void Write(double value) => WriteReal(value, PlainText.DoubleFormat);

    public void Write(string? value)
    {
        if (value is null)
        {
            WriteNull();
            return;
        }

        BeginValue();
        AppendQuoted(value);
    }

    /// <summary>The text written so far.</summary>
    public override string ToString() => _text.ToString();

    private static void Require(bool condition, string misuse)
    {
        if (!condition)
        {
            throw new JsonException(misuse);
        }
    }

    private void WriteReal(double value, string format)
    {
        // JSON has no literal for these, and one unreadable number would cost the whole document.
        if (!double.IsFinite(value))
        {
            WriteNull();
            return;
        }

        var literal = value.ToString(format, Culture);
        BeginValue().Append(literal).Append(literal.AsSpan().ContainsAny('.', 'E') ? "" : ".0");
    }

    private void Open(char opener, char closer)
    {
        Require(_closers.Count < JsonReader.MaxDepth, "The document is nested too deeply, or holds itself.");
        if (_text.Length > 0)
        {
            BeginValue();
        }

        _text.Append(opener);
        _closers.Push(closer);
        _hasSibling = false;
    }

    private void Close(char closer)
    {
        Require(Closer == closer && !_hasName, "No such closing bracket is due here.");
        _closers.Pop();
        BreakLine();
        _text.Append(closer);
        _hasSibling = true;
    }

    private StringBuilder BeginValue()
    {
        Require(Closer is not null, "The top level holds one object or array and nothing else.");
        if (Closer == ']')
        {
            BeginChild();
        }
        else
        {
            Require(_hasName, "A property name is due here.");
            _hasName = false;
        }

        return _text;
    }

    private void BeginChild()
    {
        if (_hasSibling)
        {
            _text.Append(',');
        }

        _hasSibling = true;
        BreakLine();
    }

    private void BreakLine()
    {
        if (indented)
        {
            _text.Append('\n').Append('\t', _closers.Count);
        }
    }

    private void AppendQuoted(string value)
    {
        _text.Append('"');
        foreach (var character in value)
        {
            AppendEscaped(character);
        }

        _text.Append('"');
    }

    private StringBuilder AppendEscaped(char character) => character switch
    {
        '"' or '\\' => _text.Append('\\').Append(character),
        >= ' ' and <= '~' => _text.Append(character),
        '\b' => _text.Append(@"\b"),
        '\t' => _text.Append(@"\t"),
        '\n' => _text.Append(@"\n"),
        '\f' => _text.Append(@"\f"),
        '\r' => _text.Append(@"\r"),
        _ => _text.Append(Culture, $@"\u{(int)character:X4}"),
    };
}
