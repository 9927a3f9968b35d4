namespace Trefoil.Engine;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent, float OutTangent);

/// <summary>
/// A smooth line through keys. Beyond its first and last key it runs straight on, so that an overshoot survives.
/// </summary>
public sealed class Curve
{
    /// <summary>The keys in the order of their times; the two that a new curve has map every number onto itself.</summary>
    public CurveKey[] Keys { get; set; } = [new(0, 0, 0, 1), new(1, 1, 1, 0)];

    public float At(float time)
    {
        if (Keys is not [var first, .., var last])
        {
            return Keys is [var only] ? only.Value : time;
        }

        if (time <= first.Time)
        {
            return first.Value + (time - first.Time) * first.OutTangent;
        }

        for (var i = 1; i < Keys.Length; i++)
        {
            if (time < Keys[i].Time)
            {
                return Between(Keys[i - 1], Keys[i], time);
            }
        }

        return last.Value + (time - last.Time) * last.InTangent;
    }

    // The cubic is written as a chord plus a bulge, which keeps a straight piece free of rounding.
    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var (span, rise) = (to.Time - from.Time, to.Value - from.Value);
        var t = (time - from.Time) / span;
        var bulge = (1 - t) * (from.OutTangent * span - rise) - t * (to.InTangent * span - rise);
        return from.Value + rise * t + t * (1 - t) * bulge;
    }
}
