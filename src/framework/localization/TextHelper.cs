namespace KestLocalization;

/// <summary>Gives its node's label the text of a key when it wakes.</summary>
public sealed class TextHelper : Component
{
    public string Key { get; set; } = "";

    /// <summary>The text as it was authored.</summary>
    public string OriginStringValue { get; set; } = "";

    /// <summary>Puts the authored text back into an empty label.</summary>
    public void DebugRecover()
    {
        if (Node.Get<Label>() is { Text: "" } label)
        {
            label.Text = OriginStringValue;
        }
    }

    /// <summary>Takes the font and the text off the label.</summary>
    public void DebugClean()
    {
        if (Node.Get<Label>() is { } label)
        {
            label.Font = null;
            label.Text = "";
        }
    }

    protected override void OnWake()
    {
        if (Key != "" && Node.Get<Label>() is { } label)
        {
            label.Text = LocalizedUtil.ToLocalized(Key);
        }
    }
}
