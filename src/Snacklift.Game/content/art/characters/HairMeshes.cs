using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Characters.CharacterProportions;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// Hair in the neck joint's space: the boy's short spiky cut with a quiff, the girl's cap with
/// bangs; her two pigtails are separate meshes so they can swing.
/// </summary>
internal static class HairMeshes
{
    /// <summary>Spikes of the boy's hair: direction from the skull's centre, length, base radius.</summary>
    private static readonly (Vector3 Direction, float Length, float Radius)[] BoySpikes =
    [
        (new(0f, 1f, 0.05f), 0.13f, 0.07f),
        (new(0.5f, 0.8f, 0.25f), 0.11f, 0.065f),
        (new(-0.5f, 0.8f, 0.25f), 0.11f, 0.065f),
        (new(0.75f, 0.55f, -0.2f), 0.1f, 0.065f),
        (new(-0.75f, 0.55f, -0.2f), 0.1f, 0.065f),
        (new(0.38f, 0.8f, -0.5f), 0.11f, 0.07f),
        (new(-0.38f, 0.8f, -0.5f), 0.11f, 0.07f),
        (new(0f, 0.55f, -0.85f), 0.1f, 0.075f),
        (new(0f, 0.62f, 0.8f), 0.12f, 0.065f),
        (new(0.3f, 0.55f, 0.8f), 0.1f, 0.058f),
        (new(-0.3f, 0.55f, 0.8f), 0.1f, 0.058f),
        (new(0.62f, 0.3f, 0.55f), 0.07f, 0.05f),
        (new(-0.62f, 0.3f, 0.55f), 0.07f, 0.05f),
    ];

    /// <summary>Where the girl's hair ties sit, from the neck joint (right side).</summary>
    public static readonly Vector3 PigtailRight = new(-0.235f, SkullCentre.Y + 0.1f, -0.04f);

    public static Mesh Boy(CharacterLook look)
    {
        var b = new MeshBuilder();
        Cap(b, look.Hair, scale: new Vector3(1.06f, 1.07f, 1.07f), fromLatitude: 10f, tilt: -20f);
        foreach (var (direction, length, radius) in BoySpikes)
        {
            var d = Vector3.Normalize(direction);
            var basePoint = OnSkull(d.X, d.Y, d.Z, lift: 0.005f);

            // Spikes lean up and back, as if combed with gel.
            var axis = Vector3.Normalize(SkullNormal(basePoint) + new Vector3(0f, 0.55f, -0.2f));
            b.Cone(radius, length, segments: 5).Translate(0f, length / 2, 0f).Rotate(Shapes.FromUp(axis)).Translate(basePoint).Paint(look.Hair).Flat();
        }

        return b.Build(look.Kind + "Hair");
    }

    public static Mesh Girl(CharacterLook look)
    {
        var b = new MeshBuilder();
        Cap(b, look.Hair, scale: new Vector3(1.07f, 1.08f, 1.08f), fromLatitude: -12f, tilt: -30f);

        // Bangs: soft locks along the hairline, the middle ones shorter.
        for (var i = -2; i <= 2; i++)
        {
            var x = i * 0.24f;
            var point = OnSkull(x, 0.5f - (MathF.Abs(i) * 0.06f), 0.85f, lift: 0.008f);
            var normal = SkullNormal(point);
            var length = 0.05f + (MathF.Abs(i) * 0.012f);
            b.Ellipsoid(new Vector3(0.055f, length, 0.025f), 10, 6).Paint(look.Hair)
                .Rotate(LockTurn(normal, i * -12f)).Translate(point - new Vector3(0f, length * 0.35f, 0f));
        }

        // A little volume at the back of the head.
        b.Ellipsoid(new Vector3(0.2f, 0.16f, 0.12f), 16, 8).Paint(look.Hair).Translate(SkullCentre + new Vector3(0f, -0.05f, -0.16f));
        return b.Build(look.Kind + "Hair");
    }

    /// <summary>One pigtail from its tie (origin), hanging down −Y: the tie in the accent colour and a plump lock.</summary>
    public static Mesh Pigtail(CharacterLook look)
    {
        ReadOnlySpan<Vector2> lock_ =
        [
            new(0f, -0.2f), new(0.02f, -0.19f), new(0.048f, -0.15f), new(0.066f, -0.095f),
            new(0.068f, -0.045f), new(0.052f, -0.01f), new(0.03f, 0.012f), new(0f, 0.02f),
        ];
        return new MeshBuilder()
            .Lathe(lock_, 14).Paint(look.Hair).Scale(new Vector3(1f, 1f, 0.85f))
            .Sphere(0.034f, 12, 7).Paint(look.Accent).Translate(0f, 0.005f, 0f)
            .Build(look.Kind + "Pigtail");
    }

    /// <summary>The top of an ellipsoid a little larger than the skull, tilted back so the hairline rises at the front.</summary>
    private static void Cap(MeshBuilder b, Color hair, Vector3 scale, float fromLatitude, float tilt)
    {
        const int Rings = 9;
        var profile = new Vector2[Rings + 1];
        for (var j = 0; j <= Rings; j++)
        {
            var latitude = float.Lerp(fromLatitude, 90f, j / (float)Rings) * (MathF.PI / 180f);
            profile[j] = new Vector2(MathF.Cos(latitude), MathF.Sin(latitude));
        }

        profile[Rings] = new Vector2(0f, 1f);
        b.Lathe(profile, 30).Scale(SkullRadii * scale).Rotate(tilt, 0f, 0f).Translate(SkullCentre + new Vector3(0f, 0.008f, -0.006f)).Paint(hair);
    }

    /// <summary>A lock lying on the surface with normal <paramref name="normal"/>, turned by <paramref name="roll"/> degrees about it.</summary>
    private static Quaternion LockTurn(Vector3 normal, float roll)
    {
        // The lock's flat side (its +Z) faces out of the head.
        var face = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(normal.X, normal.Z));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * (MathF.PI / 180f));
        return Quaternion.Concatenate(turn, face);
    }
}
