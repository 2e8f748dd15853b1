/*
 * Models the gym's loose equipment as single meshes, which GymArt then sets on the floor with a
 * position, turn and scale. Shapes are centred on their own origin, so a part stands on the ground
 * when it is moved up by half its height. Within a chain, turning and scaling come before
 * Translate, so they act about the part's own centre. The rack draws its dumbbells through a
 * helper that adds to the caller's builder, and it shares its colours with the plate stack.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Gym;

/// <summary>
/// Free-standing gym things, each standing on y = 0 of its own space and facing +Z: a two-tier
/// dumbbell rack with candy-coloured dumbbells, a padded bench, a potted plant, a kettlebell, a
/// water bottle and a stack of weight plates.
/// </summary>
internal static class GymProps
{
    /// <summary>
    /// The rack indexes this with 0 to 3 and wraps at 4, and the plate stack uses entries 0, 1 and
    /// 3, so keep at least four and mind their order.
    /// </summary>
    private static readonly Color[] DumbbellColours =
    [
        Color.FromHex("#FF7B6B"), Color.FromHex("#FFC93C"), Color.FromHex("#8E6CF0"), Color.FromHex("#7EC8FF"),
    ];

    public static Mesh DumbbellRack()
    {
        const float Width = 0.95f;
        var b = new MeshBuilder();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Two slanted legs at each end.
            b.Box(new Vector3(0.05f, 0.62f, 0.05f)).Rotate(-12f, 0f, 0f).Paint(GymPalette.Metal).Translate(side * Width / 2, 0.3f, 0.1f)
                .Box(new Vector3(0.05f, 0.62f, 0.05f)).Rotate(12f, 0f, 0f).Paint(GymPalette.Metal).Translate(side * Width / 2, 0.3f, -0.1f)
                .Box(new Vector3(0.06f, 0.03f, 0.36f)).Paint(GymPalette.Metal).Translate(side * Width / 2, 0.015f, 0f);
        }

        // Two shelves, the upper one further back.
        foreach (var (y, z) in new[] { (0.26f, 0.07f), (0.52f, -0.05f) })
        {
            // At 1.01 wide, the shelf just covers the outer faces of the legs, which are 1.0
            // apart.
            b.RoundedBox(new Vector3(Width + 0.06f, 0.035f, 0.2f), 0.012f, 1).Rotate(-10f, 0f, 0f).Paint(GymPalette.MetalLight).Translate(0f, y, z);
        }

        for (var i = 0; i < 4; i++)
        {
            // Centres the row at -0.33, -0.11, 0.11 and 0.33. The largest dumbbell is about 0.2
            // long, so neighbours 0.22 apart do not touch.
            var x = -0.33f + (i * 0.22f);
            Dumbbell(b, DumbbellColours[i], 0.055f - (i * 0.004f), new Vector3(x, 0.32f, 0.07f));
            // Shifting the colour by two keeps a dumbbell from matching the one below it: slot 0
            // takes entry 2, slot 3 entry 1.
            Dumbbell(b, DumbbellColours[(i + 2) % 4], 0.045f, new Vector3(x, 0.575f, -0.05f));
        }

        return b.Build("GymDumbbellRack");
    }

    /// <summary>A flat bench: grape pad on a dark frame.</summary>
    public static Mesh Bench()
    {
        // Neighbouring parts overlap a little so no gap shows: the legs reach 0.36, inside the
        // frame from 0.34 to 0.38, and the pad starts at 0.375.
        return new MeshBuilder()
            .RoundedBox(new Vector3(0.36f, 0.09f, 1.1f), 0.04f, 2).Paint(GymPalette.Grape).Translate(0f, 0.42f, 0f)
            .Box(new Vector3(0.3f, 0.04f, 1.0f)).Paint(GymPalette.Metal).Translate(0f, 0.36f, 0f)
            .Box(new Vector3(0.06f, 0.36f, 0.06f)).Paint(GymPalette.Metal).Translate(0f, 0.18f, 0.4f)
            .Box(new Vector3(0.06f, 0.36f, 0.06f)).Paint(GymPalette.Metal).Translate(0f, 0.18f, -0.4f)
            .Box(new Vector3(0.4f, 0.04f, 0.08f)).Paint(GymPalette.Metal).Translate(0f, 0.02f, 0.4f)
            .Box(new Vector3(0.4f, 0.04f, 0.08f)).Paint(GymPalette.Metal).Translate(0f, 0.02f, -0.4f)
            .Build("GymBench");
    }

    /// <summary>A round leafy plant in a terracotta pot, <paramref name="height"/> tall in all.</summary>
    public static Mesh Plant(float height)
    {
        // The measures below are for a plant 0.9 tall; a height of 0.28 scales them by about 0.31.
        var s = height / 0.9f;
        var b = new MeshBuilder()
            .Cylinder(0.15f * s, 0.19f * s, 0.26f * s, 16).Paint(GymPalette.Pot).Translate(0f, 0.13f * s, 0f)
            .Torus(0.19f * s, 0.025f * s, 16, 6).Paint(GymPalette.Pot.Scaled(0.9f)).Translate(0f, 0.26f * s, 0f)
            .Cylinder(0.17f * s, 0.01f * s, 16).Paint(GymPalette.WoodSeam).Translate(0f, 0.255f * s, 0f);
        (Vector3 At, float Size, bool Dark)[] leaves =
        [
            (new(0f, 0.62f, 0f), 0.2f, false), (new(-0.14f, 0.5f, 0.06f), 0.15f, true), (new(0.15f, 0.52f, 0.04f), 0.16f, false),
            (new(0.02f, 0.76f, -0.04f), 0.13f, true), (new(-0.08f, 0.42f, 0.12f), 0.12f, false), (new(0.1f, 0.4f, -0.1f), 0.12f, true),
        ];
        foreach (var (at, size, dark) in leaves)
        {
            // Size and position take the same factor, so the crown keeps its shape. The highest
            // ball ends at 0.76 + 0.13 = 0.89, just under the full height.
            b.Sphere(size * s, 7, 5).Paint(dark ? GymPalette.LeafDark : GymPalette.Leaf).Flat().Translate(at * s);
        }

        return b.Build("GymPlant");
    }

    public static Mesh Kettlebell(Color color)
    {
        // Flattening comes before the move, so the ball spans 0.003 to 0.187 and the disc below
        // forms a level foot. The handle's ring dips into the ball.
        return new MeshBuilder()
            .Sphere(0.1f, 12, 8).Scale(new Vector3(1f, 0.92f, 1f)).Paint(color).Translate(0f, 0.095f, 0f)
            .Torus(0.055f, 0.016f, 12, 5).Rotate(90f, 0f, 0f).Paint(color.Scaled(0.85f)).Translate(0f, 0.2f, 0f)
            .Cylinder(0.06f, 0.012f, 16).Paint(color.Scaled(0.8f)).Translate(0f, 0.006f, 0f)
            .Build("GymKettlebell");
    }

    public static Mesh WaterBottle()
    {
        // The white band is 0.001 wider than the bottle, which keeps the two surfaces from
        // coinciding and flickering.
        return new MeshBuilder()
            .Cylinder(0.035f, 0.19f, 14).Paint(GymPalette.Sky).Translate(0f, 0.095f, 0f)
            .Cylinder(0.036f, 0.03f, 14).Paint(GymPalette.White).Translate(0f, 0.12f, 0f)
            .Cylinder(0.02f, 0.03f, 10).Paint(GymPalette.Green).Translate(0f, 0.205f, 0f)
            .Build("GymWaterBottle");
    }

    /// <summary>A short stack of weight plates lying flat.</summary>
    public static Mesh PlateStack()
    {
        var b = new MeshBuilder();
        (float Radius, Color Color)[] plates = [(0.2f, GymPalette.Metal), (0.17f, DumbbellColours[0]), (0.14f, DumbbellColours[1]), (0.11f, DumbbellColours[3])];
        var y = 0f;
        foreach (var (radius, color) in plates)
        {
            b.Cylinder(radius, 0.04f, 20).Paint(color).Translate(0f, y + 0.02f, 0f);
            // Steps 0.002 more than a plate's thickness, leaving a thin gap between plates. After
            // four plates y is 0.168, where the centre pin starts.
            y += 0.042f;
        }

        b.Cylinder(0.025f, 0.04f, 10).Paint(GymPalette.MetalLight).Translate(0f, y + 0.02f, 0f);
        return b.Build("GymPlates");
    }

    /// <summary>A dumbbell lying along X at <paramref name="at"/>: a handle and two rounded hexagonal heads.</summary>
    private static void Dumbbell(MeshBuilder b, Color color, float radius, Vector3 at)
    {
        // Built along Y, then laid along X. The open ends at 0.08 from the middle are hidden
        // inside the heads, so caps would be wasted.
        b.Cylinder(radius * 0.32f, 0.16f, 6, caps: false).Rotate(0f, 0f, 90f).Paint(GymPalette.MetalLight).Translate(at);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // A head's thickness grows with its radius, while its centre stays 0.075 from the
            // middle, so larger dumbbells are slightly longer.
            b.Cylinder(radius, radius * 0.95f, 6).Rotate(0f, 0f, 90f).Paint(color).Flat().Translate(at + new Vector3(side * 0.075f, 0f, 0f));
        }
    }
}
