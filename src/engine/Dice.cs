namespace Trefoil.Engine;

/// <summary>The run's one source of chance, so that a seed replays a run.</summary>
public static class Dice
{
    public static Random Source => Runtime.Current.Setup.Random;

    /// <summary>A whole number from <paramref name="min"/> up to, and not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Source.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Source.NextSingle());
}
