namespace MottUtility;

/// <summary>The numbers from a least one up to, and not including, a greatest one.</summary>
public record struct RangeFloat(float min, float max)
{
    public readonly float Random => Dice.Range(min, max);

    public readonly bool InsideRange(float v) => min <= v && v < max;

    // The generated text would read Random, and so use up a throw of the dice.
    public override readonly string ToString() => $"{min} to {max}";
}
