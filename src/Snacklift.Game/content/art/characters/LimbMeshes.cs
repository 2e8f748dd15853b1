using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Characters.CharacterProportions;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// Arms, hands and legs, each in its own joint's space hanging down −Y. Thin and fat scale them
/// about their own axis; the shoes and the hands change less than the limbs.
/// </summary>
internal static class LimbMeshes
{
    /// <summary>Radius factors at full thinness and full fat.</summary>
    public const float LimbThin = 0.52f;
    public const float ArmFat = 0.95f;
    public const float LegFat = 0.9f;
    private const float HandThin = 0.12f;
    private const float HandFat = 0.3f;

    /// <summary>The right upper arm from the shoulder (a round shoulder, a sleeve for the girl); <paramref name="left"/> mirrors it.</summary>
    public static Mesh UpperArm(CharacterLook look, bool left)
    {
        var b = new MeshBuilder()
            .Capsule(UpperArmRadius, UpperArmLength + (2 * UpperArmRadius), segments: 14, rings: 4).Paint(look.Skin).Translate(0f, -UpperArmLength / 2, 0f).Tag("limb");
        if (look.Sleeves)
        {
            b.Capsule(UpperArmRadius + 0.012f, 0.1f, segments: 14, rings: 3).Paint(look.Top).Translate(0f, -0.02f, 0f).Tag("limb")
                .Torus(UpperArmRadius + 0.009f, 0.008f, 14, 5).Paint(look.TopStripe ?? look.Top).Translate(0f, -0.058f, 0f).Tag("limb");
        }

        return Limb(b, left, ArmFat, look.Kind + (left ? "UpperArmL" : "UpperArmR"));
    }

    /// <summary>The right forearm from the elbow, with the boy's sweatband at the wrist.</summary>
    public static Mesh Forearm(CharacterLook look, bool left)
    {
        var b = new MeshBuilder()
            .Capsule(ForearmRadius, ForearmLength + (2 * ForearmRadius), segments: 14, rings: 4).Paint(look.Skin).Translate(0f, -ForearmLength / 2, 0f).Tag("limb");
        if (look.Kind == CharacterKind.Boy)
        {
            b.Cylinder(ForearmRadius + 0.01f, 0.04f, segments: 14).Paint(look.Accent).Translate(0f, -ForearmLength + 0.02f, 0f).Tag("limb");
        }

        return Limb(b, left, ArmFat * 0.9f, look.Kind + (left ? "ForearmL" : "ForearmR"));
    }

    /// <summary>The right hand from the wrist: a round mitten with a thumb on the palm's side (towards the body).</summary>
    public static Mesh Hand(CharacterLook look, bool left)
    {
        var b = new MeshBuilder()
            .Ellipsoid(new Vector3(HandRadius, HandRadius * 1.05f, HandRadius * 0.92f), 14, 9).Paint(look.Skin).Translate(0f, -0.045f, 0f)
            .Ellipsoid(new Vector3(0.019f, 0.03f, 0.02f), 10, 6).Paint(look.Skin).Rotate(0f, 0f, 35f).Translate(0.037f, -0.03f, 0.025f);
        return Limb(b, left, HandFat, HandThin, look.Kind + (left ? "HandL" : "HandR"));
    }

    /// <summary>The right leg from the hip joint: leg, white sock band, shoe with its sole reaching the floor.</summary>
    public static Mesh Leg(CharacterLook look, bool left)
    {
        var ankle = -LegLength;
        var b = new MeshBuilder()
            .Capsule(LegRadius, LegLength + LegRadius, segments: 14, rings: 4).Paint(look.Skin).Translate(0f, ankle / 2 + 0.01f, 0f).Tag("limb")
            .Cylinder(LegRadius + 0.006f, 0.04f, segments: 14).Paint(Color.FromHex("#FFFFFF")).Translate(0f, ankle + 0.035f, 0f).Tag("limb")
            .Ellipsoid(new Vector3(0.07f, 0.05f, 0.1f), 14, 8).Paint(look.Shoes).Translate(0f, ankle - 0.002f, 0.03f).Tag("shoe")
            .Ellipsoid(new Vector3(0.073f, 0.02f, 0.104f), 14, 6).Paint(look.Soles).Translate(0f, ankle - 0.036f, 0.03f).Tag("shoe");
        return Limb(b, left, LegFat, look.Kind + (left ? "LegL" : "LegR"));
    }

    /// <summary>Where the sole's bottom lies below the hip joint.</summary>
    public static float SoleBelowHip => LegLength + 0.056f;

    private static Mesh Limb(MeshBuilder b, bool left, float fat, string name) => Limb(b, left, fat, LimbThin, name);

    private static Mesh Limb(MeshBuilder parts, bool left, float fat, float thin, string name)
    {
        var b = new MeshBuilder().Add(parts);
        if (left)
        {
            b.Scale(new Vector3(-1f, 1f, 1f));
        }

        // Shoes only widen a little: fat feet would sink into each other.
        return b
            .AddBlendShape("thin", v => -Shapes.Across(v) * (v.Tag == "shoe" ? thin * 0.3f : thin))
            .AddBlendShape("fat", v => Shapes.Across(v) * (v.Tag == "shoe" ? fat * 0.25f : fat))
            .Build(name);
    }
}
