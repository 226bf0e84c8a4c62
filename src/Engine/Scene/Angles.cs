namespace Dunmarrow.Engine;

/// <summary>Rotations in degrees. Euler angles turn about z, then x, then y; a positive z turns anticlockwise.</summary>
public static class Angles
{
    private const float STRAIGHT_UP = 0.99999f;

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        float pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var radians = MathF.Abs(m.M32) < STRAIGHT_UP
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
        // Rounding keeps a hair below zero from wrapping round to 360.
        return Wrap(Vector3.Round(Vector3.RadiansToDegrees(radians) * 1e4f) / 1e4f);
    }

    /// <summary>The same angle in [0, 360).</summary>
    public static float Wrap(float degrees) => degrees is >= 0 and < 360 ? degrees : (degrees % 360 + 360) % 360;

    public static Vector3 Wrap(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>The shortest turn from one angle to another, in [-180, 180).</summary>
    public static float Delta(float from, float to) => Wrap(to - from + 180) - 180;

    public static float Between(Quaternion a, Quaternion b) =>
        float.RadiansToDegrees(2 * MathF.Acos(Math.Min(1, MathF.Abs(Quaternion.Dot(a, b)))));

    public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Between(from, to);
        return angle <= maxDegrees ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    /// <summary>The upright rotation whose forward axis is <paramref name="direction"/>.</summary>
    public static Quaternion LookAlong(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);
}
