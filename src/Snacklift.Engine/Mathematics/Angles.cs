using System.Numerics;

namespace Snacklift.Engine.Mathematics;

/// <summary>
/// Euler angles in degrees. Convention: a rotation (x, y, z) turns first z degrees about the Z axis
/// (roll), then x degrees about the X axis (pitch), then y degrees about the Y axis (yaw).
/// Angles read back lie in [0, 360).
/// </summary>
public static class Angles
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>The rotation of the Euler angles <paramref name="degrees"/> (x pitch, y yaw, z roll).</summary>
    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(
            degrees.Y * DegreesToRadians,
            degrees.X * DegreesToRadians,
            degrees.Z * DegreesToRadians);

    /// <summary>The Euler angles of <paramref name="rotation"/>, each in [0, 360).</summary>
    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var sinPitch = Math.Clamp(-m.M32, -1f, 1f);
        float pitch = MathF.Asin(sinPitch);
        float yaw;
        float roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis; keep it all in yaw.
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0f;
        }

        return new Vector3(
            Normalize360(pitch * RadiansToDegrees),
            Normalize360(yaw * RadiansToDegrees),
            Normalize360(roll * RadiansToDegrees));
    }

    /// <summary>The same angle in [0, 360).</summary>
    public static float Normalize360(float degrees)
    {
        var a = degrees % 360f;
        if (a < 0)
        {
            a += 360f;
        }

        // Values a hair below 360 after rounding read as 0.
        return a >= 359.9999f ? 0f : a;
    }
}
