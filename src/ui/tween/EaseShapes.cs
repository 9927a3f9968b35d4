namespace KestUI;

/// <summary>The families of easing curves from 0 to 1, each as it eases in, and the two ways of mirroring one.</summary>
internal static class EaseShapes
{
    private const float Overshoot = 1.70158f;
    private const float SwingPeriod = 0.3f;

    public static float Out(Func<float, float> shape, float t) => 1 - shape(1 - t);

    public static float InOut(Func<float, float> shape, float t) => t < 0.5f ? shape(2 * t) / 2 : 1 - shape(2 - 2 * t) / 2;

    public static float Quad(float t) => t * t;

    public static float Cubic(float t) => t * t * t;

    public static float Quart(float t) => Quad(t) * Quad(t);

    public static float Quint(float t) => Quad(t) * Cubic(t);

    public static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    public static float Expo(float t) => Decay(1 - t);

    public static float Circ(float t) => 1 - MathF.Sqrt(1 - t * t);

    public static float Bounce(float t) => 1 - Hops(1 - t);

    public static float Back(float t) => Recoil(t, Overshoot);

    public static float WideBack(float t) => Recoil(t, Overshoot * 1.525f);

    public static float Elastic(float t) => t is 0 or 1 ? t : -Expo(t) * Swing(t - 1 - SwingPeriod / 4);

    /// <summary>The elastic curve that eases in and out, for a time from -1 to 1.</summary>
    public static float ElasticBothWays(float t)
    {
        var swing = Decay(MathF.Abs(t)) * Swing(t - SwingPeriod / 4) / 2;
        return t < 0 ? -swing : swing + 1;
    }

    public static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * Cubic(t))) * MathF.Pow(1 - t, 2.2f) + t) * (1 + 1.2f * (1 - t));

    /// <summary>A fall from 0 to 1 with three ever smaller rebounds.</summary>
    public static float Hops(float t)
    {
        var (middle, height) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return Quad(t * 2.75f - middle) + height;
    }

    public static float Decay(float t) => MathF.Pow(2, -10 * t);

    public static float Swing(float t) => MathF.Sin(t * MathF.Tau / SwingPeriod);

    private static float Recoil(float t, float overshoot) => t * t * ((overshoot + 1) * t - overshoot);
}
