namespace UI;

/// <summary>The way of one coin or diamond: it drifts a little from its start, then sweeps to the counter.</summary>
internal sealed class CurrencyFlight(Vector3 from, Vector3 to)
{
    public const float Seconds = 1;

    private const float Drift = 50;

    private readonly Curve _x = Through(from.X, from.X + Dice.Range(-Drift, Drift), to.X);
    private readonly Curve _y = Through(from.Y, from.Y + Dice.Range(-Drift, 0), to.Y);

    public Vector3 At(float seconds) => new(_x.At(seconds), _y.At(seconds), 0);

    private static Curve Through(float start, float midway, float end)
    {
        var slope = (end - start) / Seconds;
        return new Curve { Keys = [new(0, start, 0, 0), new(Seconds / 2, midway, slope, slope), new(Seconds, end, 0, 0)] };
    }
}
