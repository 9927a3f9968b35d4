namespace Trefoil.Engine;

/// <summary>Shows a text in its box.</summary>
public sealed class Label : Graphic
{
    private TextLayout? _layout;

    public Label() => TakesHits = false;

    public string Text { get; set => Change(ref field, value); } = "";

    /// <summary>The font; without one, <see cref="Font.Default"/>.</summary>
    public Font? Font { get; set => Change(ref field, value); }

    public float FontSize { get; set => Change(ref field, value); } = 44;

    public bool Bold { get; set => Change(ref field, value); } = true;

    public Alignment Align { get; set => Change(ref field, value); } = Alignment.Center;

    /// <summary>Breaks lines that are wider than the box.</summary>
    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>Makes the text smaller, down to half its size, until it fits the box.</summary>
    public bool Shrink { get; set => Change(ref field, value); } = true;

    /// <summary>Reads colour, size, bold and italic tags. Never set it where a player or a service supplies the text.</summary>
    public bool Markup { get; set => Change(ref field, value); }

    public Color Outline { get; set => Change(ref field, value); } = Color.Black;

    public float OutlineWidth { get; set => Change(ref field, value); }

    /// <summary>How far the outline reaches further down, as a shadow.</summary>
    public float Drop { get; set => Change(ref field, value); }

    /// <summary>Only this many UTF-16 units of the text are drawn; the rest keeps its room.</summary>
    public int VisibleLength { get; set => Change(ref field, value); } = int.MaxValue;

    /// <summary>Makes the box as wide as the text, up to this width; 0 leaves the width alone.</summary>
    public float HugWidth { get; set => Change(ref field, value); }

    /// <summary>Makes the box as high as the text.</summary>
    public bool HugHeight { get; set => Change(ref field, value); }

    /// <summary>Whether the text, at the smallest size allowed, is still larger than the box.</summary>
    public bool Overflows => Layout.Overflows;

    internal TextLayout Layout
    {
        get
        {
            var request = new TextRequest(
                Text, Font ?? Font.Default, new Pen(FontSize, Bold, false, null), Room, TextAlignment, Wrap, Shrink, Markup,
                VisibleLength, Outline, OutlineWidth, Drop);
            return _layout = _layout?.Request == request ? _layout : new TextLayout(request);
        }
    }

    private protected override float Overhang =>
        OutlineWidth + Drop + FontSize / 3 + (Layout.Overflows ? Layout.Size.Length() : 0);

    private Vector2 Room => new(HugWidth > 0 ? HugWidth : Box.Width, HugHeight ? 100_000 : Box.Height);

    private Vector2 TextAlignment => Align.Fractions() with { Y = HugHeight ? 1 : Align.Fractions().Y };

    /// <summary>Lays the text out anew before it is next drawn.</summary>
    public void Rebuild()
    {
        _layout = null;
        Redraw();
    }

    protected override void OnLayout()
    {
        if (HugWidth > 0 || HugHeight)
        {
            Box.Size = new Vector2(HugWidth > 0 ? Layout.Size.X : Box.Width, HugHeight ? Layout.Size.Y : Box.Height);
        }
    }

    private protected override bool Describe(ref DrawItem item)
    {
        // A hugging box is smaller than the room that the text was laid out in, and lies in it where the text does.
        var left = item.Area.X + (item.Area.Width - Room.X) * TextAlignment.X;
        (item.Kind, item.Text, item.Area) = (DrawKind.Text, Layout, item.Area with { X = left, Width = Room.X });
        return Text.Length > 0;
    }
}
