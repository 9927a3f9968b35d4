/*
 * Turns a label's text into letters that each carry their own pen, in one pass from left to right.
 * At an angle bracket Read has the regular expression look for a tag and Apply try its effect;
 * what either refuses goes on as ordinary characters. The stack holds the pens that closing tags
 * return to.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Trefoil.Engine;

/// <summary>How a stretch of text looks; without a colour it takes the label's.</summary>
internal readonly record struct Pen(float Size, bool Bold, bool Italic, Color? Color);

/// <summary>A character with its look and its index in the text.</summary>
internal readonly record struct Letter(int CodePoint, int Index, Pen Pen);

/// <summary>Reads the tags <c>color</c>, <c>size</c>, <c>b</c> and <c>i</c>. Anything else in angle brackets is text.</summary>
internal static partial class Markup
{
    public static List<Letter> Read(string text, Pen pen, bool hasTags)
    {
        var letters = new List<Letter>(text.Length);
        var outer = new Stack<Pen>();
        for (var index = 0; index < text.Length;)
        {
            if (hasTags && text[index] == '<' && Tag().Match(text, index) is { Success: true } tag && Apply(tag, ref pen, outer))
            {
                index += tag.Length;
                continue;
            }

            // A lone surrogate decodes to the replacement character with a length of 1, so the
            // index still moves on.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var rune, out var length);
            if (rune.Value == '\n' || !Rune.IsControl(rune))
            {
                // The index counts UTF-16 units of the raw text, tags included: after an opening b
                // tag the next letter has index 3.
                letters.Add(new Letter(rune.Value, index, pen));
            }

            index += length;
        }

        return letters;
    }

    /// <summary>
    /// A closing tag restores the last pushed pen whatever its name, and is plain text when nothing
    /// is open. A size of 0 is refused too and shows as typed.
    /// </summary>
    private static bool Apply(Match tag, ref Pen pen, Stack<Pen> outer)
    {
        var value = tag.Groups["value"].Value.Trim('"');
        Pen? next = (tag.Groups["end"].Success, tag.Groups["name"].Value.ToLowerInvariant()) switch
        {
            (true, _) => outer.Count > 0 ? outer.Pop() : null,
            (_, "b") => pen with { Bold = true },
            (_, "i") => pen with { Italic = true },
            (_, "color") when Color.Parse(value) is { } color => pen with { Color = color },
            (_, "size") when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and < 1000 =>
                pen with { Size = size },
            _ => null,
        };
        if (next != null && !tag.Groups["end"].Success)
        {
            outer.Push(pen);
        }

        pen = next ?? pen;
        return next != null;
    }

    /// <summary>
    /// The \G ties the match to the given index; without it a tag further on would match here.
    /// </summary>
    [GeneratedRegex(
        @"\G<(?<end>/)?(?<name>b|i|color|size)(=(?<value>[^<>]+))?>",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tag();
}
