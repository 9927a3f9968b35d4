namespace Trefoil.Tools.Sounds;

/// <summary>Half-cosine ramps from and to silence; having no corners, they make no click.</summary>
internal static class Fade
{
    public static void In(double[] samples, int length)
    {
        for (var i = 0; i < length; i++)
        {
            samples[i] *= Ramp(i, length);
        }
    }

    public static void Out(double[] samples, int length)
    {
        for (var i = 0; i < length; i++)
        {
            samples[^(i + 1)] *= Ramp(i, length);
        }
    }

    private static double Ramp(int position, int length) => (1 - Math.Cos(Math.PI * position / length)) / 2;
}
