using KestPlugin.Localization;

namespace KestPlugin.UI;

/// <summary>Gives a label the current language's font at a resource path when it wakes.</summary>
public sealed class TextFontReassign : Component
{
    private static readonly PerRun<Func<string, Font?>?> _supplier = new(() => null);

    public string fontPath { get; set; } = "";

    /// <summary>The label; by default the one on this node.</summary>
    public Label? text { get; set; }

    /// <summary>When set, supplies the font for a path in place of the resources.</summary>
    public static Func<string, Font?>? onFontReq
    {
        get => _supplier.Value;
        set => _supplier.Value = value;
    }

    public void ReAssign()
    {
        text ??= Node.Get<Label>();
        text?.Font = onFontReq is { } supplier ? supplier(fontPath) : LResources.Load<Font>(fontPath);
    }

    /// <summary>Has the label laid out anew if it is drawn in that font.</summary>
    public void UpdateFont(Font font)
    {
        if (text is not null && (text.Font ?? Font.Default) == font)
        {
            text.Rebuild();
        }
    }

    protected override void OnWake() => ReAssign();
}
