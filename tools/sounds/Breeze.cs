namespace Trefoil.Tools.Sounds;

/// <summary>A breath of air: noise that swells and fades while a band-pass filter glides across it.</summary>
internal static class Breeze
{
    private const double Bandwidth = 0.7;

    public static double[] Blow(double fromHertz, double toHertz, double seconds, int sampleRate)
    {
        var random = new Random(3);
        var samples = Enumerable.Range(0, (int)Math.Round(seconds * sampleRate)).Select(_ => random.NextDouble() - 0.5).ToArray();

        // One pass would leave a hiss above the band.
        Sweep(samples, fromHertz / sampleRate, toHertz / sampleRate);
        Sweep(samples, fromHertz / sampleRate, toHertz / sampleRate);
        Fade.In(samples, samples.Length / 4);
        Fade.Out(samples, samples.Length * 3 / 4);
        return samples;
    }

    private static void Sweep(double[] samples, double from, double to)
    {
        var (low, band) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var tuning = 2 * Math.Sin(Math.PI * from * Math.Pow(to / from, (double)i / samples.Length));
            low += tuning * band;
            band += tuning * (samples[i] - low - (Bandwidth * band));
            samples[i] = band;
        }
    }
}
