/*
 * Builds the fruit and vegetable meshes that FoodCatalog refers to as delegates, so each is
 * modelled when FoodArt first needs it. Builders work in their own units with +Y up, and FoodArt
 * later scales the widest side to hand size, so only proportions matter here. In a builder chain,
 * paint, turns and moves act on the part added last, which makes call order significant. Scattered
 * details draw from fixed seeds and come out the same every run.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Foods.FoodColors;
using static Snacklift.Game.Content.Art.Foods.FoodShapes;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>Fruit and vegetables: apple, banana, carrot, watermelon.</summary>
internal static class FruitFoods
{
    public static Mesh Apple()
    {
        // Each pair is radius, then height, from bottom to top. Radius 0 at both ends closes the
        // skin, and the ends sit inside the rim (0.32 against 0.42 on top) to form the dimples.
        Vector2[] profile =
        [
            new(0, -0.40f), new(0.16f, -0.45f), new(0.34f, -0.39f), new(0.46f, -0.20f), new(0.50f, 0.02f),
            new(0.47f, 0.22f), new(0.38f, 0.36f), new(0.23f, 0.42f), new(0.10f, 0.38f), new(0, 0.32f),
        ];
        // The blend is 0 at height -0.45 and reaches 1 at 0.175, since 0.625 * 1.6 = 1.
        return new MeshBuilder()
            .Lathe(profile, 20).PaintBy(v => Color.Lerp(AppleDeep, AppleRed, Math.Clamp((v.Position.Y + 0.45f) * 1.6f, 0, 1)))
            .Cylinder(0.035f, 0.025f, 0.24f, 8).Paint(Stem).Rotate(0, 0, -12).Translate(0.02f, 0.44f, 0)
            .Ellipsoid(new Vector3(0.16f, 0.025f, 0.08f), 10, 4).Paint(Leaf).Rotate(0, -20, 28).Translate(0.16f, 0.48f, 0.02f)
            .Build("Apple");
    }

    public static Mesh Banana()
    {
        Vector2[] profile =
        [
            new(0, -0.60f), new(0.035f, -0.59f), new(0.07f, -0.52f), new(0.11f, -0.36f), new(0.135f, -0.15f),
            new(0.14f, 0.05f), new(0.13f, 0.25f), new(0.10f, 0.42f), new(0.06f, 0.54f), new(0.04f, 0.58f),
            new(0.035f, 0.70f), new(0, 0.71f),
        ];
        // Painted while still upright, because the colour limits are heights along the straight
        // fruit and would land elsewhere after bending.
        var straight = new MeshBuilder()
            .Lathe(profile, 6).Flat()
            .PaintBy(v => v.Position.Y < -0.53f || v.Position.Y > 0.66f ? BananaTip
                : v.Position.Y > 0.5f ? BananaGreen
                : Color.Lerp(FoodColors.Banana, Shade(FoodColors.Banana, 0.93f), MathF.Abs(v.Position.Y)))
            .Build("Banana");
        // Bend turns each height by height / 0.85 radians, so the top at 0.71 swings about 48
        // degrees. The radius must stay above the profile's widest 0.14, or the inner side would
        // fold over.
        return Transformed(Bend(straight, 0.85f, "Banana"), Matrix4x4.CreateRotationZ(float.DegreesToRadians(-10)), "Banana");
    }

    public static Mesh Carrot()
    {
        Vector2[] profile =
        [
            new(0, -0.62f), new(0.04f, -0.55f), new(0.08f, -0.38f), new(0.12f, -0.18f), new(0.16f, 0.05f),
            new(0.19f, 0.25f), new(0.2f, 0.36f), new(0.17f, 0.44f), new(0, 0.46f),
        ];
        // Height 0.05 gives sin(2) = 0.91 and is dark; height 0.25 gives sin(10) = -0.54 and stays
        // light.
        var carrot = new MeshBuilder()
            .Lathe(profile, 10).Flat().PaintBy(v => MathF.Sin(v.Position.Y * 40) > 0.75f ? CarrotDark : FoodColors.Carrot);
        var random = new FoodRandom(3);
        for (var i = 0; i < 4; i++)
        {
            // Fans the leaves out at -36, -12, 12 and 36 degrees, each off by up to 4. This draw
            // comes before the lean below, and swapping them would change the look.
            var turn = -36 + (i * 24) + random.Range(-4, 4);
            // Raising the leaf before turning it puts the pivot near its base; the last move sets
            // that base at the crown.
            carrot.Ellipsoid(new Vector3(0.05f, 0.22f, 0.03f), 8, 5).Paint(i % 2 == 0 ? Leaf : LeafDark)
                .Translate(0, 0.2f, 0).Rotate(random.Range(-15, 15), i * 45, turn).Translate(0, 0.44f, 0);
        }

        // Without Whole, the tilt would reach only the last leaf.
        return Whole(carrot).Rotate(0, 0, -18).Build("Carrot");
    }

    public static Mesh Watermelon()
    {
        var melon = new MeshBuilder()
            .Ellipsoid(new Vector3(0.56f, 0.42f, 0.42f), 28, 14)
            .PaintBy(v =>
            {
                // Wavy dark stripes running from end to end.
                var around = MathF.Atan2(v.Position.Z, v.Position.Y);
                // A whole number of waves, here 6, makes the stripes meet where the angle jumps
                // from pi to -pi.
                var wave = MathF.Sin((around * 6) + (MathF.Sin(v.Position.X * 10) * 0.6f));
                return wave > 0.2f ? MelonStripe : MelonLight;
            })
            .Cylinder(0.03f, 0.02f, 0.08f, 6).Paint(Stem).Rotate(0, 0, 90).Translate(-0.58f, 0.02f, 0);

        // A slice leaning on the front: red flesh, white and green rind, black seeds.
        var slice = new MeshBuilder()
            .Extrude(FoodShapes.Arc(Vector2.Zero, 0.34f, 180, 360, 14).Append(Vector2.Zero).ToArray(), 0.09f)
            .PaintBy(v =>
            {
                // Distance from the slice's centre picks the layer: 0.30 is white, 0.33 is green.
                var reach = new Vector2(v.Position.X, v.Position.Y).Length();
                return reach > 0.325f ? Melon : reach > 0.29f ? FoodColors.White : MelonRed;
            });
        var random = new FoodRandom(13);
        for (var i = 0; i < 7; i++)
        {
            // Seeds sit near 200 to 320 degrees, inside the half disc's 180 to 360.
            var a = float.DegreesToRadians(200 + (i * 20) + random.Range(-5, 5));
            // Staying below 0.29 keeps seeds within the red flesh.
            var reach = random.Range(0.12f, 0.22f);
            // The extra 90 degrees points each seed's long side at the centre.
            slice.Ellipsoid(new Vector3(0.018f, 0.03f, 0.01f), 6, 4).Paint(Ink).Rotate(0, 0, float.RadiansToDegrees(a) + 90)
                .Translate(MathF.Cos(a) * reach, MathF.Sin(a) * reach, 0.046f);
        }

        // Added as one part, the slice turns alone, and the half turn puts its round edge on top.
        melon.Add(slice).Rotate(-20, 0, 180).Translate(0.05f, -0.1f, 0.45f);
        return melon.Build("Watermelon");
    }

    private static readonly Color MelonLight = Color.FromHex("#74C655");
    private static readonly Color MelonRed = Color.FromHex("#F4514B");
}
