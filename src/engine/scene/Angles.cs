namespace Trefoil.Engine;

/// <summary>Euler angles in degrees, applied about z, then x, then y.</summary>
public static class Angles
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));

        // Looking straight up or down, y and z turn about the same axis: all of the turn goes to y.
        var radians = MathF.Abs(m.M32) < 0.999999f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        var degrees = Vector3.RadiansToDegrees(radians);
        return new Vector3(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));
    }

    /// <summary>What to add to each angle, from -180 to 180, to reach its target by the shorter way.</summary>
    public static Vector3 ShortestTurn(Vector3 from, Vector3 to) => to - from - 360 * Vector3.Round((to - from) / 360);

    private static float Wrap(float degrees) => (degrees + 360) % 360;
}
