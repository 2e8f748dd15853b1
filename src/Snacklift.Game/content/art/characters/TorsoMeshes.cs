using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Characters.CharacterProportions;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// The torso (the top, with the belly that grows) and the hips (the shorts). Thin narrows them;
/// fat gives a round belly that pushes forward and out, and wider hips.
/// </summary>
internal static class TorsoMeshes
{
    /// <summary>Height of the belly's fullest point above the waist.</summary>
    private const float BellyHeight = 0.09f;

    /// <summary>Outward growth at full fat as a fraction of the radius: at the belly, at the shoulders.</summary>
    private const float BellyGrowth = 0.78f;
    private const float ChestGrowth = 0.2f;

    /// <summary>Extra forward push of the belly's front at full fat, as a fraction of its depth.</summary>
    private const float BellyForward = 0.7f;

    /// <summary>Where the tank top ends below the neck.</summary>
    private const float TankTopLine = 0.235f;

    /// <summary>Inward pull at full thinness, as a fraction of the radius.</summary>
    private const float WaistThinning = 0.5f;
    private const float ChestThinning = 0.34f;

    /// <summary>How much wider the hips get at full fat, and narrower at full thinness (fractions of the radius).</summary>
    public const float HipGrowth = 0.55f;
    public const float HipThinning = 0.4f;

    private static readonly Vector2[] TorsoProfile =
    [
        new(0f, -0.03f), new(0.09f, -0.027f), new(0.135f, -0.008f), new(0.157f, 0.03f),
        new(TorsoRadius, 0.08f), new(0.163f, 0.14f), new(0.156f, 0.19f), new(0.143f, 0.228f),
        new(0.118f, 0.262f), new(0.078f, 0.286f), new(0.035f, 0.298f), new(0f, TorsoHeight),
    ];

    private static readonly Vector2[] ShortsProfile =
    [
        new(0f, -0.07f), new(0.1f, -0.068f), new(0.15f, -0.045f), new(0.168f, -0.01f),
        new(0.17f, 0.04f), new(0.164f, 0.085f), new(0.155f, 0.105f), new(0f, 0.11f),
    ];

    /// <summary>The top, in the torso's space (the waist at the origin).</summary>
    public static Mesh Torso(CharacterLook look)
    {
        var bands = look.TopStripe is { } stripe
            ? new (float, Color)[] { (0.105f, look.Top), (0.15f, stripe), (float.PositiveInfinity, look.Top) }
            : [(float.PositiveInfinity, look.Top)];
        if (!look.Sleeves)
        {
            // A tank top: bare skin above the chest, crossed by two straps.
            bands = [.. bands[..^1], (TankTopLine, look.Top), (float.PositiveInfinity, look.Skin)];
        }

        var body = Shapes.BandedLathe(TorsoProfile, bands, segments: 22);
        body.Scale(new Vector3(1f, 1f, TorsoDepth));
        if (!look.Sleeves)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                foreach (var face in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // From the tank top's edge over the shoulder's top, front and back.
                    Shapes.Segment(body, new Vector3(side * 0.085f, TankTopLine - 0.01f, face * 0.088f), new Vector3(side * 0.085f, 0.287f, face * 0.012f), 0.017f, 0.6f)
                        .Paint(look.Top).Tag("strap");
                }
            }
        }

        return body
            .AddBlendShape("thin", v => -Shapes.Across(v) * Thinning(v.Position.Y))
            .AddBlendShape("fat", v => Fat(v.Position))
            .Build(look.Kind + "Torso");
    }

    /// <summary>The shorts, in the hips' space: a rounded seat with two short legs and a waistband.</summary>
    public static Mesh Hips(CharacterLook look)
    {
        var darker = look.Shorts.Scaled(0.82f);
        var builder = new MeshBuilder()
            .Add(Shapes.BandedLathe(ShortsProfile, [(0.08f, look.Shorts), (float.PositiveInfinity, darker)], segments: 22))
            .Scale(new Vector3(1f, 1f, TorsoDepth));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var tag = side < 0 ? "legR" : "legL";
            builder.Cylinder(0.071f, 0.066f, 0.105f, segments: 14).Paint(look.Shorts).Translate(side * -LegRight.X, -0.095f, 0f).Tag(tag);
            builder.Torus(0.069f, 0.009f, 14, 6).Paint(darker).Translate(side * -LegRight.X, -0.145f, 0f).Tag(tag);
        }

        return builder
            .AddBlendShape("thin", v => (-Shapes.Across(v) * HipThinning) - (AcrossLeg(v) * LimbMeshes.LimbThin * 0.5f))
            .AddBlendShape("fat", v => (Shapes.Across(v) * HipGrowth) + (AcrossLeg(v) * LimbMeshes.LegFat * 0.55f) + new Vector3(0f, 0f, MathF.Max(0f, v.Position.Z) * 0.12f))
            .Build(look.Kind + "Hips");
    }

    /// <summary>A shorts leg's vertex from that leg's own axis, so it thickens with the leg inside it; zero for the seat.</summary>
    private static Vector3 AcrossLeg(MeshVertex v) => v.Tag switch
    {
        "legR" => Shapes.Radial(v.Position, new Vector2(LegRight.X, 0f)),
        "legL" => Shapes.Radial(v.Position, new Vector2(-LegRight.X, 0f)),
        _ => Vector3.Zero,
    };

    private static float Thinning(float y) => float.Lerp(WaistThinning, ChestThinning, Shapes.SmoothStep(0.12f, 0.26f, y));

    /// <summary>Out and forward around the belly, a little at the chest, the bottom sagging over the shorts.</summary>
    private static Vector3 Fat(Vector3 p)
    {
        var belly = Shapes.Bump(p.Y, BellyHeight, 0.16f);
        var growth = ChestGrowth + ((BellyGrowth - ChestGrowth) * belly);
        var across = new Vector3(p.X, 0f, p.Z) * growth;
        var forward = new Vector3(0f, 0f, MathF.Max(0f, p.Z) * BellyForward * belly);
        var sag = new Vector3(0f, -0.035f * Shapes.SmoothStep(0.06f, -0.03f, p.Y), 0f);
        return across + forward + sag;
    }
}
