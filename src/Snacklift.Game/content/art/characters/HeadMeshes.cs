using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Characters.CharacterProportions;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// The head (neck, skull, ears, nose, rosy cheeks) in the neck joint's space, and the face parts
/// that sit on it: dot eyes with a highlight and the mouth. Fat puffs the cheeks and jaw and
/// thickens the neck; thin hollows the cheeks a little.
/// </summary>
internal static class HeadMeshes
{
    private const float CheekPuff = 0.06f;
    private const float JowlSag = 0.022f;
    private const float CheekHollow = 0.022f;
    private const float NeckFat = 0.9f;
    private const float NeckThin = 0.25f;
    private const float BlushRadius = 0.085f;

    /// <summary>Where the cheeks' blush sits (direction from the skull's centre, right side).</summary>
    private static readonly Vector3 CheekDirection = new(-0.56f, -0.3f, 0.78f);

    /// <summary>Where the eyes sit (direction from the skull's centre, right eye).</summary>
    public static readonly Vector3 EyeDirection = new(-0.37f, 0.06f, 0.93f);

    /// <summary>Where the mouth sits (direction from the skull's centre).</summary>
    public static readonly Vector3 MouthDirection = new(0f, -0.42f, 0.91f);

    public static Mesh Head(CharacterLook look)
    {
        var cheekRight = OnSkull(CheekDirection.X, CheekDirection.Y, CheekDirection.Z);
        var cheekLeft = Mirror(cheekRight);
        var nose = OnSkull(0f, -0.17f, 1f);
        var b = new MeshBuilder()
            .Cylinder(0.054f, 0.11f, segments: 14, caps: false).Paint(look.Skin).Translate(0f, 0.025f, 0f).Tag("neck")
            .Ellipsoid(SkullRadii, 36, 22).Translate(SkullCentre).Tag("skull")
            .PaintBy(v => Blushed(look, v.Position, cheekRight, cheekLeft));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            b.Ellipsoid(new Vector3(0.034f, 0.05f, 0.026f), 10, 7).Paint(look.Skin.Scaled(0.97f))
                .Translate(side * (SkullRadii.X - 0.004f), SkullCentre.Y - 0.015f, -0.01f).Tag("ear");
        }

        b.Ellipsoid(new Vector3(0.021f, 0.016f, 0.014f), 10, 6).Paint(Color.Lerp(look.Skin, look.Blush, 0.35f)).Translate(nose).Tag("nose");
        return b
            .AddBlendShape("thin", v => Thin(v))
            .AddBlendShape("fat", v => Fat(v))
            .Build(look.Kind + "Head");
    }

    /// <summary>
    /// One eye: an ink dot, a little taller than wide, with a white highlight towards the light
    /// (upper left of the screen); the girl's have a lash at the outer corner.
    /// </summary>
    public static Mesh Eye(CharacterLook look, bool left)
    {
        var b = new MeshBuilder()
            .Ellipsoid(new Vector3(0.027f, 0.036f, 0.014f), 14, 8).Paint(CharacterLook.Ink)
            .Ellipsoid(new Vector3(0.0095f, 0.011f, 0.006f), 8, 5).Paint(CharacterLook.EyeShine).Translate(-0.009f, 0.012f, 0.011f)
            .Ellipsoid(new Vector3(0.0045f, 0.0045f, 0.003f), 6, 4).Paint(CharacterLook.EyeShine).Translate(0.008f, -0.013f, 0.012f);
        if (look.Kind == CharacterKind.Girl)
        {
            // The outer corner is towards −X for the right eye.
            var outward = left ? 1f : -1f;
            b.Capsule(0.0045f, 0.026f, 6, 2).Paint(CharacterLook.Ink).Rotate(0f, 0f, outward * -50f).Translate(outward * 0.028f, 0.027f, 0.002f);
        }

        return b.Build(look.Kind + (left ? "EyeL" : "EyeR"));
    }

    /// <summary>A small open smile: a half-moon, flat along the top, with a tongue at the bottom.</summary>
    public static Mesh Mouth(CharacterLook look)
    {
        const int Steps = 10;
        const float HalfWidth = 0.036f;
        var outline = new Vector2[Steps + 3];
        outline[0] = new Vector2(-HalfWidth, 0.006f);
        outline[1] = new Vector2(HalfWidth, 0.006f);
        for (var i = 0; i <= Steps; i++)
        {
            // The lower edge, from right to left.
            var a = MathF.PI * i / Steps;
            outline[i + 2] = new Vector2(MathF.Cos(a) * HalfWidth * 0.95f, -MathF.Sin(a) * 0.026f);
        }

        return new MeshBuilder()
            .Extrude(outline, 0.012f).Paint(CharacterLook.Mouth)
            .Ellipsoid(new Vector3(0.018f, 0.008f, 0.005f), 10, 5).Paint(CharacterLook.Tongue).Translate(0f, -0.016f, 0.006f)
            .Build(look.Kind + "Mouth");
    }

    /// <summary>A short brow above each eye, in the hair's colour.</summary>
    public static Mesh Brow(CharacterLook look) =>
        new MeshBuilder()
            .Capsule(0.008f, 0.05f, 8, 2).Rotate(0f, 0f, 90f).Paint(look.Hair.Scaled(0.9f))
            .Build(look.Kind + "Brow");

    private static Color Blushed(CharacterLook look, Vector3 p, Vector3 right, Vector3 left)
    {
        var d = MathF.Min(Vector3.Distance(p, right), Vector3.Distance(p, left));
        var amount = Shapes.SmoothStep(BlushRadius, BlushRadius * 0.25f, d) * 0.9f;
        return Color.Lerp(look.Skin, look.Blush, amount);
    }

    /// <summary>How much a skull vertex belongs to the cheeks and jaw: below the eyes, at the front, more at the sides.</summary>
    private static (float Cheek, float Chin) FaceWeights(Vector3 position)
    {
        var p = position - SkullCentre;
        var y = p.Y / SkullRadii.Y;
        var z = p.Z / SkullRadii.Z;
        var x = MathF.Abs(p.X) / SkullRadii.X;
        var lower = Shapes.SmoothStep(0.12f, -0.5f, y);
        var front = Shapes.SmoothStep(-0.45f, 0.35f, z);
        var side = Shapes.SmoothStep(0.12f, 0.62f, x);

        // The chin swells only below the mouth, so the mouth stays on the surface.
        var underChin = Shapes.SmoothStep(-0.62f, -0.9f, y);
        return (lower * front * side, underChin * front * (1f - side));
    }

    private static Vector3 Thin(MeshVertex v) => v.Tag switch
    {
        "skull" => -SkullNormal(v.Position) * (CheekHollow * FaceWeights(v.Position).Cheek),
        "neck" => -Shapes.Across(v) * NeckThin,
        _ => Vector3.Zero,
    };

    private static Vector3 Fat(MeshVertex v)
    {
        switch (v.Tag)
        {
            case "skull":
                var (cheek, chin) = FaceWeights(v.Position);
                var normal = SkullNormal(v.Position);
                return (normal * ((CheekPuff * cheek) + (CheekPuff * 0.8f * chin))) + new Vector3(0f, -JowlSag * (cheek + chin), 0f);
            case "neck":
                return (Shapes.Across(v) * NeckFat) + new Vector3(0f, 0f, 0.012f);
            default:
                return Vector3.Zero;
        }
    }
}
