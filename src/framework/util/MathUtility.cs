namespace MottUtility;

/// <summary>Steady changes that a caller advances once in a frame.</summary>
public static class MathUtility
{
    public static float UniformLerp(float from, float to, ref float timer, float time) =>
        float.Lerp(from, to, Advance(ref timer, time));

    public static Vector3 UniformLerp(Vector3 from, Vector3 to, ref float timer, float time) =>
        Vector3.Lerp(from, to, Advance(ref timer, time));

    public static Quaternion UniformLerp(Quaternion from, Quaternion to, ref float timer, float time) =>
        Quaternion.Lerp(from, to, Advance(ref timer, time));

    /// <summary>Moves each angle towards its target by at most <paramref name="t"/> degrees, the shorter way.</summary>
    public static Vector3 MoveTowardsAngle(Vector3 from, Vector3 to, float t) =>
        from + Vector3.Clamp(Angles.ShortestTurn(from, to), new Vector3(-t), new Vector3(t));

    private static float Advance(ref float timer, float time)
    {
        timer += Clock.Delta;
        return time == 0 ? 1 : Math.Clamp(timer / time, 0, 1);
    }
}
