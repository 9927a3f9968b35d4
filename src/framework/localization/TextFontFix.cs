namespace KestPlugin.UI;

/// <summary>Refreshes every <see cref="TextFontReassign"/> at or below its node when a font's glyphs change.</summary>
public sealed class TextFontFix : Component
{
    protected override void OnWake() => Font.GlyphsChanged += OnGlyphsChanged;

    protected override void OnDestroy() => Font.GlyphsChanged -= OnGlyphsChanged;

    private void OnGlyphsChanged(Font font)
    {
        foreach (var reassign in Node.GetAllBelow<TextFontReassign>())
        {
            reassign.UpdateFont(font);
        }
    }
}
