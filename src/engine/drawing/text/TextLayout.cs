using SkiaSharp;

namespace Trefoil.Engine;

/// <summary>Everything that decides how a label's text is laid out and decorated.</summary>
internal readonly record struct TextRequest(
    string Text,
    Font Font,
    Pen Pen,
    Vector2 Room,
    Vector2 Alignment,
    bool Wraps,
    bool Shrinks,
    bool HasMarkup,
    int VisibleLength,
    Color Outline,
    float OutlineWidth,
    float Drop);

/// <summary>A text broken into lines and placed in its room, counted from the room's top left. It never changes.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.25f;

    // A fixed share of the size in place of each font's own metrics, so that text is centred alike on every system.
    private const float BaselineBelowMiddle = 0.36f;
    private const float ShrinkStep = 0.95f;
    private const float SmallestScale = 0.5f;
    private const float Slack = 0.5f;

    private readonly List<Letter> _letters;
    private readonly Glyph[] _glyphs;
    private readonly Vector2[] _origins;
    private List<Line> _lines = [];

    public TextLayout(in TextRequest request)
    {
        Request = request;
        var font = request.Font;
        var known = font.GlyphCount;
        _letters = Markup.Read(request.Text, request.Pen, request.HasMarkup);
        _glyphs = [.. _letters.Select(letter =>
            font.GlyphOf(letter.CodePoint == '\n' ? ' ' : letter.CodePoint, letter.Pen.Bold))];
        _origins = new Vector2[_letters.Count];
        Fit();
        Place();
        if (font.GlyphCount != known)
        {
            font.AnnounceGlyphs();
        }
    }

    public TextRequest Request { get; }

    /// <summary>By how much the text was shrunk to fit.</summary>
    public float Scale { get; private set; } = 1;

    public Vector2 Size { get; private set; }

    /// <summary>The first and last line may lose their leading, which holds no ink.</summary>
    public bool Overflows =>
        Size.X > Request.Room.X + Slack || Size.Y - (LineHeight - 1) * Request.Pen.Size * Scale > Request.Room.Y + Slack;

    /// <summary>The visible glyphs, one blob for each typeface and pen.</summary>
    public List<(SKTextBlob Blob, Color? Color)> Runs => field ??= BuildRuns();

    /// <summary>How far from the start of a one-line text the character at a UTF-16 index begins.</summary>
    public float OffsetOf(int index) => Width(0, _letters.Count(letter => letter.Index < index));

    /// <summary>The UTF-16 index of the gap between characters nearest to an offset in a one-line text.</summary>
    public int IndexAt(float offset)
    {
        for (var i = 0; i < _letters.Count; i++)
        {
            if (offset < Advance(i) / 2)
            {
                return _letters[i].Index;
            }

            offset -= Advance(i);
        }

        return Request.Text.Length;
    }

    private float Advance(int i) => _glyphs[i].Advance * _letters[i].Pen.Size * Scale;

    private float Width(int start, int end) => Enumerable.Range(start, end - start).Sum(Advance);

    private void Fit()
    {
        while (true)
        {
            var canShrink = Request.Shrinks && Scale * ShrinkStep >= SmallestScale;
            _lines = BreakLines(splitWords: !canShrink);
            Size = new Vector2(_lines.Max(line => line.Width), _lines.Sum(line => line.FontSize * LineHeight));
            if (!canShrink || !Overflows)
            {
                return;
            }

            Scale *= ShrinkStep;
        }
    }

    private List<Line> BreakLines(bool splitWords)
    {
        var lines = new List<Line>();
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < _letters.Count; i++)
        {
            var codePoint = _letters[i].CodePoint;
            if (codePoint == '\n')
            {
                lines.Add(MakeLine(start, i));
                (start, width) = (i + 1, 0);
                continue;
            }

            if (i > start && LineBreaks.IsAllowed(_letters[i - 1].CodePoint, codePoint))
            {
                lastBreak = i;
            }

            width += Advance(i);
            var end = lastBreak > start ? lastBreak : splitWords ? i : start;
            if (Request.Wraps && width > Request.Room.X + Slack && codePoint != ' ' && end > start)
            {
                lines.Add(MakeLine(start, end));
                (start, width) = (end, Width(end, i + 1));
            }
        }

        lines.Add(MakeLine(start, _letters.Count));
        return lines;
    }

    private Line MakeLine(int start, int end)
    {
        var inked = end;
        while (inked > start && _letters[inked - 1].CodePoint == ' ')
        {
            inked--;
        }

        var size = end > start ? _letters[start..end].Max(letter => letter.Pen.Size) : Request.Pen.Size;
        return new Line(start, end, Width(start, inked), size * Scale);
    }

    private void Place()
    {
        var top = (Request.Room.Y - Size.Y) * (1 - Request.Alignment.Y);
        foreach (var line in _lines)
        {
            var x = (Request.Room.X - line.Width) * Request.Alignment.X;
            for (var i = line.Start; i < line.End; x += Advance(i++))
            {
                _origins[i] = new Vector2(x, top + line.FontSize * (LineHeight / 2 + BaselineBelowMiddle));
            }

            top += line.FontSize * LineHeight;
        }
    }

    private List<(SKTextBlob, Color?)> BuildRuns()
    {
        var visible = Enumerable.Range(0, _letters.Count)
            .Where(i => _letters[i].Index < Request.VisibleLength && _letters[i].CodePoint != '\n');
        var runs = new List<(SKTextBlob, Color?)>();
        foreach (var run in visible.GroupBy(i => (_glyphs[i].Face, _letters[i].Pen)))
        {
            using var font = Font.Sized(run.Key.Face, run.Key.Pen.Size * Scale, run.Key.Pen.Italic);
            using var builder = new SKTextBlobBuilder();
            SKPoint[] origins = [.. run.Select(i => new SKPoint(_origins[i].X, _origins[i].Y))];
            builder.AddPositionedRun([.. run.Select(i => _glyphs[i].Id)], font, origins);
            if (builder.Build() is { } blob)
            {
                runs.Add((blob, run.Key.Pen.Color));
            }
        }

        return runs;
    }

    private readonly record struct Line(int Start, int End, float Width, float FontSize);
}
