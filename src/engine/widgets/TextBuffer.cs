using System.Globalization;

namespace Trefoil.Engine;

/// <summary>
/// A line of text with a caret and a selection. Both stay between whole characters, never inside a surrogate pair.
/// </summary>
internal sealed class TextBuffer
{
    /// <summary>The clipboard may hold a whole book, and laying that out would stall the game.</summary>
    private const int LongestText = 10_000;

    private int _anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(_anchor, Caret);

    public int SelectionEnd => Math.Max(_anchor, Caret);

    public string Selection => Text[SelectionStart..SelectionEnd];

    private IEnumerable<int> Gaps => StringInfo.ParseCombiningCharacters(Text).Append(Text.Length);

    public void Reset(string text) => (Text, Caret, _anchor) = (text, 0, 0);

    public void SelectAll() => (_anchor, Caret) = (0, Text.Length);

    public void MoveTo(int index, bool select)
    {
        Caret = Gaps.LastOrDefault(gap => gap <= index);
        _anchor = select ? _anchor : Caret;
    }

    /// <summary>Moves by one character, or to the near end of a selection that is being dropped.</summary>
    public void Step(bool forward, bool select)
    {
        var dropsSelection = !select && _anchor != Caret;
        var target = forward
            ? dropsSelection ? SelectionEnd : Gaps.FirstOrDefault(gap => gap > Caret, Caret)
            : dropsSelection ? SelectionStart : Caret - 1;
        MoveTo(target, select);
    }

    /// <summary>Removes the selection, or else the character next to the caret.</summary>
    public void Erase(bool forward)
    {
        if (_anchor == Caret)
        {
            Step(forward, select: true);
        }

        Replace("");
    }

    /// <summary>Puts text in place of the selection; control characters, and what is too long, are left out.</summary>
    public void Replace(string text)
    {
        var room = Math.Max(LongestText - Text.Length + Selection.Length, 0);
        var line = string.Concat(text.Where(character => !char.IsControl(character)).Take(room));
        line = line is [.., var last] && char.IsHighSurrogate(last) ? line[..^1] : line;
        (Text, Caret) = (Text[..SelectionStart] + line + Text[SelectionEnd..], SelectionStart + line.Length);
        _anchor = Caret;
    }
}
