namespace KestUI;

/// <summary>Counts from one number to another in the label on its node.</summary>
public sealed class TweenText : NumberTween
{
    private const int MostDigits = 15;
    private const int LongestText = 64;

    /// <summary>The decimals that the number is rounded to.</summary>
    public int digits { get; set; }

    public static TweenText Begin(Label label, float duration, float delay, float from, float to) =>
        Begin<TweenText>(label, duration, delay, from, to);

    public override void ValueUpdate(float value, bool isFinished)
    {
        if (Node.Get<Label>() is not { } label)
        {
            Log.Error("Text null");
            return;
        }

        // Adding zero turns the "-0" of a small negative number into "0".
        var rounded = Math.Round(value, Math.Clamp(digits, 0, MostDigits)) + 0.0;
        Span<char> text = stackalloc char[LongestText];
        if (rounded.TryFormat(text, out var length) && !text[..length].SequenceEqual(label.Text))
        {
            label.Text = text[..length].ToString();
        }
    }
}
