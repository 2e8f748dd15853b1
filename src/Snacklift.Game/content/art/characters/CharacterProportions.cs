using System.Numerics;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// The chibi body, in metres, each joint relative to its parent joint: about 1.17 m tall, the head
/// about 40 % of it, short limbs. Joints on the character's right are at −X; the left mirrors them.
/// </summary>
internal static class CharacterProportions
{
    /// <summary>Hip joint above the floor.</summary>
    public static readonly Vector3 Hips = new(0f, 0.30f, 0f);

    /// <summary>Right leg joint from the hips.</summary>
    public static readonly Vector3 LegRight = new(-0.08f, 0f, 0f);

    /// <summary>Ankle below the leg joint; the shoe's sole reaches the floor.</summary>
    public const float LegLength = 0.245f;

    public const float LegRadius = 0.058f;

    /// <summary>The waist (bottom of the torso) from the hips.</summary>
    public static readonly Vector3 Torso = new(0f, 0.08f, 0f);

    /// <summary>Height of the torso from the waist to the base of the neck.</summary>
    public const float TorsoHeight = 0.30f;

    /// <summary>Torso radius at the belly; its depth is <see cref="TorsoDepth"/> times that.</summary>
    public const float TorsoRadius = 0.165f;

    public const float TorsoDepth = 0.84f;

    /// <summary>The neck joint from the waist.</summary>
    public static readonly Vector3 Head = new(0f, 0.29f, 0f);

    /// <summary>Centre of the skull from the neck joint, and its half axes.</summary>
    public static readonly Vector3 SkullCentre = new(0f, 0.215f, 0f);

    public static readonly Vector3 SkullRadii = new(0.245f, 0.225f, 0.232f);

    /// <summary>Right shoulder joint from the waist.</summary>
    public static readonly Vector3 ShoulderRight = new(-0.162f, 0.235f, 0.005f);

    public const float UpperArmLength = 0.16f;

    public const float UpperArmRadius = 0.047f;

    public const float ForearmLength = 0.135f;

    public const float ForearmRadius = 0.043f;

    /// <summary>Radius of the round (mitten) hand.</summary>
    public const float HandRadius = 0.05f;

    /// <summary>Where the food sits, from the wrist: in the curl of the fingers, a little towards the palm.</summary>
    public static readonly Vector3 GripRight = new(0.012f, -0.05f, 0.03f);

    /// <summary>A point of the skull's surface in the direction (x, y, z) from its centre (neck-joint space).</summary>
    public static Vector3 OnSkull(float x, float y, float z, float lift = 0f)
    {
        var d = Vector3.Normalize(new Vector3(x, y, z));
        var r = SkullRadii;

        // Where the ray from the centre leaves the ellipsoid.
        var t = 1f / MathF.Sqrt((d.X * d.X / (r.X * r.X)) + (d.Y * d.Y / (r.Y * r.Y)) + (d.Z * d.Z / (r.Z * r.Z)));
        return SkullCentre + (d * (t + lift));
    }

    /// <summary>The outward normal of the skull at <paramref name="point"/> (neck-joint space).</summary>
    public static Vector3 SkullNormal(Vector3 point)
    {
        var p = point - SkullCentre;
        var r = SkullRadii;
        return Vector3.Normalize(new Vector3(p.X / (r.X * r.X), p.Y / (r.Y * r.Y), p.Z / (r.Z * r.Z)));
    }

    /// <summary>The same joint on the character's left.</summary>
    public static Vector3 Mirror(Vector3 right) => right with { X = -right.X };
}
