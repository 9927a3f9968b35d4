namespace Trefoil.Tools.Sounds;

/// <summary>One sine of a tone: its multiple of the pitch, its level, and the seconds in which it falls to 1/e.</summary>
internal readonly record struct Overtone(double Ratio, double Level, double Decay);

/// <summary>Something struck or plucked: decaying sines under a rounded attack and release, both in seconds.</summary>
internal sealed record Instrument(double Attack, double Release, Overtone[] Overtones)
{
    public static Instrument Woodblock { get; } =
        new(0.0015, 0.03, [new(1, 1, 0.014), new(1.58, 0.35, 0.008), new(2.7, 0.15, 0.005), new(0.5, 0.4, 0.018)]);

    public static Instrument FeltMallet { get; } = new(0.006, 0.1, [new(1, 1, 0.04), new(2, 0.12, 0.025), new(4, 0.05, 0.012)]);

    public static Instrument Marimba { get; } = new(
        0.004, 0.6, [new(1, 1, 0.75), new(1.003, 0.15, 0.9), new(2, 0.07, 0.4), new(4, 0.16, 0.1), new(9.2, 0.025, 0.025)]);

    public static Instrument Kalimba { get; } =
        new(0.003, 0.25, [new(1, 1, 0.16), new(2, 0.18, 0.09), new(3, 0.06, 0.06), new(5.9, 0.07, 0.018)]);

    public static Instrument Chime { get; } =
        new(0.003, 0.9, [new(1, 1, 0.55), new(1.002, 0.3, 0.7), new(2.76, 0.12, 0.15), new(5.4, 0.03, 0.05)]);

    public static Instrument Coin { get; } =
        new(0.001, 0.25, [new(1, 1, 0.07), new(1.007, 0.5, 0.11), new(2.32, 0.3, 0.04), new(3.9, 0.1, 0.02)]);

    public static Instrument Harp { get; } = new(0.006, 1.1, PluckedString(harmonics: 6, pluckedAt: 0.3, decay: 1.1));

    public static Instrument Zither { get; } = new(0.004, 0.7, PluckedString(harmonics: 7, pluckedAt: 0.17, decay: 1.0));

    // Its upper harmonics carry the line on speakers too small for the fundamental.
    public static Instrument Bass { get; } = new(0.014, 0.2, [new(1, 1, 1.5), new(2, 0.5, 0.9), new(3, 0.18, 0.5)]);

    public static Instrument Glass { get; } = new(1.1, 0.9, [new(1, 1, 4), new(1.004, 0.35, 4), new(2, 0.12, 3)]);

    /// <summary>One note, held for <paramref name="seconds"/> and then released.</summary>
    public double[] Play(double frequency, double seconds, int sampleRate)
    {
        var samples = new double[(int)Math.Round((seconds + Release) * sampleRate)];
        foreach (var overtone in Overtones.Where(overtone => overtone.Ratio * frequency < sampleRate / 2.0))
        {
            Ring(samples, overtone, frequency, sampleRate);
        }

        Fade.In(samples, (int)Math.Round(Attack * sampleRate));
        Fade.Out(samples, (int)Math.Round(Release * sampleRate));
        return samples;
    }

    // A two-pole resonator gives a decaying sine without a call to Sin and Exp for every sample.
    private static void Ring(double[] samples, Overtone overtone, double frequency, int sampleRate)
    {
        var turn = Math.Tau * overtone.Ratio * frequency / sampleRate;
        var damping = Math.Exp(-1 / (overtone.Decay * sampleRate));
        var feedback = 2 * damping * Math.Cos(turn);
        var (current, next) = (0.0, overtone.Level * damping * Math.Sin(turn));
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += current;
            (current, next) = (next, (feedback * next) - (damping * damping * current));
        }
    }

    // A pluck nearer the string's end (0) than its middle (0.5) is brighter; higher harmonics die sooner.
    private static Overtone[] PluckedString(int harmonics, double pluckedAt, double decay) =>
    [
        .. Enumerable.Range(1, harmonics).Select(n =>
            new Overtone(n, Math.Sin(Math.PI * n * pluckedAt) / Math.Sin(Math.PI * pluckedAt) / (n * n), decay / Math.Sqrt(n))),
    ];
}
