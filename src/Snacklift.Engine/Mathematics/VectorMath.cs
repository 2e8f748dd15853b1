using System.Numerics;

namespace Snacklift.Engine.Mathematics;

/// <summary>Vector helpers that System.Numerics lacks.</summary>
public static class VectorMath
{
    /// <summary>
    /// Spherical interpolation: the direction turns along the arc from <paramref name="from"/> to
    /// <paramref name="to"/> and the length moves linearly. <paramref name="t"/> is clamped to 0..1.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var fromLength = from.Length();
        var toLength = to.Length();
        if (fromLength < 1e-6f || toLength < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }

        var a = from / fromLength;
        var b = to / toLength;
        var length = fromLength + ((toLength - fromLength) * t);
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(dot);
        if (angle < 1e-5f)
        {
            return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        }

        Vector3 direction;
        if (MathF.PI - angle < 1e-4f)
        {
            // Opposite directions: any perpendicular axis gives a valid arc.
            var axis = Vector3.Cross(a, Vector3.UnitY);
            if (axis.LengthSquared() < 1e-8f)
            {
                axis = Vector3.Cross(a, Vector3.UnitX);
            }

            direction = Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t));
        }
        else
        {
            var sinAngle = MathF.Sin(angle);
            direction = (a * (MathF.Sin((1f - t) * angle) / sinAngle)) + (b * (MathF.Sin(t * angle) / sinAngle));
        }

        return direction * length;
    }
}
