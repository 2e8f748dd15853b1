/*
 * Builds the sweet meshes in code, shape by shape on a MeshBuilder, with paint and moves applied
 * to the shape just added. Patterns such as icing edges, paper stripes and waffle lines come from
 * PaintBy functions that work out a colour from a vertex's position or normal, so a Rotate or
 * Translate placed before PaintBy changes what they see. Sprinkles and other loose pieces are
 * placed by angle and reach around the Y axis. The donut and the pie are tilted as a whole before
 * Build; the others stay upright.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Foods.FoodColors;
using static Snacklift.Game.Content.Art.Foods.FoodShapes;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>Sweets: donut, cupcake, ice cream, layer cake, cherry pie, wedding cake.</summary>
internal static class SweetFoods
{
    public static Mesh Donut()
    {
        const float major = 0.34f;
        const float minor = 0.17f;
        var donut = new MeshBuilder()
            .Torus(major, minor, 28, 14)
            .PaintBy(v =>
            {
                // The icing's edge waves between -0.015 and 0.055. Seven is a whole number of
                // waves, so the edge meets itself after a full turn.
                var edge = 0.02f + (0.035f * MathF.Sin(Around(v.Position) * 7));
                return v.Position.Y > edge ? IcingPink : Dough;
            });
        var random = new FoodRandom(11);
        for (var i = 0; i < 22; i++)
        {
            var around = random.Range(0, MathF.Tau);
            // Angle around the dough's cross-section, where 90 is the crown and 0 the outer side.
            // Even at 35 the height is about 0.1, above the icing's highest edge, so no sprinkle
            // lands on bare dough.
            var tube = float.DegreesToRadians(random.Range(35, 145));
            var reach = major + (MathF.Cos(tube) * minor);
            // The extra 0.004 lifts the sprinkle slightly off the surface.
            var position = new Vector3(MathF.Sin(around) * reach, (MathF.Sin(tube) * minor) + 0.004f, MathF.Cos(around) * reach);
            donut.Capsule(0.016f, 0.075f, 6, 2).Paint(random.Pick(Sprinkles))
                .Rotate(90, random.Range(0, 360), 0).Translate(position);
        }

        return Whole(donut).Rotate(55, 0, 0).Build("Donut");
    }

    public static Mesh Cupcake()
    {
        // The paper has 18 sides and 18 stripes, and the even count lets the two blues alternate
        // across the seam too. Adding 1 keeps the value positive for negative angles: a quarter
        // turn gives 1.25 * 18 = 22.5, so stripe 22, the darker blue.
        var cupcake = new MeshBuilder()
            .Cylinder(0.28f, 0.37f, 0.4f, 18).Flat()
            .PaintBy(v => ((int)MathF.Floor(((Around(v.Position) / MathF.Tau) + 1) * 18)) % 2 == 0 ? Sky : Shade(Sky, 1.35f))
            .Ellipsoid(new Vector3(0.39f, 0.12f, 0.39f), 18, 6).Paint(Cake).Translate(0, 0.2f, 0)
            .Torus(0.28f, 0.12f, 20, 10).Paint(Frosting).Translate(0, 0.3f, 0)
            .Torus(0.18f, 0.11f, 18, 10).Paint(Shade(Frosting, 1.1f)).Translate(0, 0.43f, 0)
            .Torus(0.08f, 0.09f, 14, 8).Paint(Frosting).Translate(0, 0.54f, 0)
            .Sphere(0.08f, 12, 6).Paint(Shade(Frosting, 1.1f)).Translate(0, 0.6f, 0)
            .Sphere(0.09f, 14, 8).Paint(Cherry).Translate(0.02f, 0.72f, 0.02f)
            .Cylinder(0.012f, 0.01f, 0.14f, 6).Paint(Stem).Rotate(0, 0, -25).Translate(0.05f, 0.83f, 0.02f);
        var random = new FoodRandom(5);
        for (var i = 0; i < 12; i++)
        {
            var around = random.Range(0, MathF.Tau);
            var height = random.Range(0.33f, 0.5f);
            // Pulls the sprinkles inwards as they climb, following the narrowing frosting: reach
            // 0.347 at height 0.33 and 0.16 at 0.5.
            var reach = 0.38f - ((height - 0.3f) * 1.1f);
            cupcake.Capsule(0.014f, 0.06f, 6, 2).Paint(random.Pick(Sprinkles))
                .Rotate(random.Range(0, 180), random.Range(0, 360), 90).Translate(MathF.Sin(around) * reach, height, MathF.Cos(around) * reach);
        }

        return cupcake.Build("Cupcake");
    }

    public static Mesh IceCream()
    {
        return new MeshBuilder()
            .Cylinder(0.02f, 0.25f, 0.66f, 14).Flat()
            .PaintBy(v =>
            {
                // A waffle grid of two crossing spirals.
                var turn = Around(v.Position) / MathF.Tau * 8;
                // Height shifts the two fractions in opposite directions, so their lines cross.
                // With eight cells to the turn, a whole number, the grid closes at the seam.
                var a = (turn + (v.Position.Y * 6)) % 1;
                var b = (turn - (v.Position.Y * 6)) % 1;
                // The remainder keeps its sign in C#, so adding 1 and taking it again folds -0.4
                // to 0.6. The first 0.18 of a cell in either direction is a dark line.
                return (a + 1) % 1 < 0.18f || (b + 1) % 1 < 0.18f ? ConeDeep : Cone;
            })
            .Torus(0.235f, 0.05f, 20, 8).Paint(FoodColors.IcingPink).Translate(0, 0.35f, 0)
            .Sphere(0.26f, 18, 10).Paint(FoodColors.IcingPink).Translate(0, 0.42f, 0)
            .Sphere(0.22f, 18, 10).Paint(Mint).Translate(0.02f, 0.7f, 0.01f)
            .Sphere(0.06f, 10, 6).Paint(Cherry).Translate(0.03f, 0.93f, 0.02f)
            .Build("Ice Cream");
    }

    public static Mesh LayerCake()
    {
        var outline = CutCircle(0.5f, 60, 30);
        // The first Rotate lays the outline flat, turning its thickness into the cake's height
        // from -0.25 to 0.25. Painting must follow it, since the colours depend on which way is
        // up.
        var cake = new MeshBuilder()
            .Extrude(outline, 0.5f).Rotate(-90, 0, 0).Rotate(0, -60, 0)
            .PaintBy(v =>
            {
                var y = v.Position.Y;
                if (v.Normal.Y > 0.5f)
                {
                    return Frosting;
                }

                var radial = new Vector3(v.Position.X, 0, v.Position.Z);
                // Picks the round outside, where the normal is within about 45 degrees of straight
                // out; the cut faces fail this and show their layers. The length test comes first
                // and so spares Normalize a zero vector on the axis.
                var outer = radial.Length() > 0.45f && Vector3.Dot(Vector3.Normalize(radial), v.Normal) > 0.7f;
                if (outer)
                {
                    return Frosting;
                }

                // Splits the height into layers of 0.1 counted from the bottom: y = 0 falls in
                // layer 2, chocolate, and y = 0.1 in layer 3, white.
                var layer = (int)MathF.Floor((y + 0.25f) / 0.1f);
                return layer % 2 == 1 ? White : Chocolate;
            });
        var random = new FoodRandom(17);
        for (var i = 0; i < 12; i++)
        {
            // The drips run from 75 to 344.5 degrees, which leaves the rest of the circle free of
            // them.
            var around = float.DegreesToRadians(75 + (i * 24.5f));
            cake.Capsule(0.035f, random.Range(0.1f, 0.2f), 8, 3).Paint(Frosting)
                .Translate(MathF.Sin(around) * 0.5f, 0.2f, MathF.Cos(around) * 0.5f);
        }

        for (var i = 0; i < 3; i++)
        {
            var around = float.DegreesToRadians(150 + (i * 90));
            cake.Sphere(0.07f, 12, 8).Paint(Cherry).Translate(MathF.Sin(around) * 0.3f, 0.31f, MathF.Cos(around) * 0.3f)
                .Torus(0.05f, 0.035f, 12, 6).Paint(White).Translate(MathF.Sin(around) * 0.3f, 0.27f, MathF.Cos(around) * 0.3f);
        }

        // The candle's foot is at 0.35 - 0.1 = 0.25, exactly the cake's top, and the flame
        // overlaps its tip.
        cake.Cylinder(0.03f, 0.2f, 8).Paint(Sky).Translate(-0.05f, 0.35f, -0.05f)
            .Ellipsoid(new Vector3(0.035f, 0.06f, 0.035f), 8, 5).Paint(Sunshine).Translate(-0.05f, 0.5f, -0.05f);
        return cake.Build("Layer Cake");
    }

    public static Mesh CherryPie()
    {
        Vector2[] dish = [new(0, -0.16f), new(0.4f, -0.16f), new(0.5f, 0.02f), new(0.56f, 0.04f), new(0.56f, 0.06f), new(0, 0.06f)];
        var pie = new MeshBuilder()
            .Lathe(dish, 24).Paint(Silver)
            .Cylinder(0.5f, 0.06f, 24).Paint(PieFilling).Translate(0, 0.04f, 0)
            .Torus(0.5f, 0.065f, 28, 6).Flat().Paint(Crust).Translate(0, 0.08f, 0);
        for (var i = -2; i <= 2; i++)
        {
            var offset = i * 0.18f;
            // The chord of a circle of radius 0.5 at this offset, so strips end at the crust: 1 in
            // the middle, about 0.69 at offset 0.36. An offset beyond 0.5 would make the root NaN.
            var length = 2 * MathF.Sqrt((0.5f * 0.5f) - (offset * offset));
            // The crossing strips lie 0.02 higher, so they pass over the first set.
            pie.RoundedBox(new Vector3(length, 0.035f, 0.08f), 0.015f, 1).Paint(Shade(Crust, 1.15f)).Translate(0, 0.1f, offset)
                .RoundedBox(new Vector3(0.08f, 0.035f, length), 0.015f, 1).Paint(Shade(Crust, 1.1f)).Translate(offset, 0.12f, 0);
        }

        var random = new FoodRandom(23);
        for (var i = 0; i < 5; i++)
        {
            // Integer division makes two rows, at z -0.18 and 0.18 before the jitter, and the
            // remainder sets the column: cherry 4 lands at x 0.09 in the second row.
            pie.Sphere(0.045f, 10, 6).Paint(Cherry).Translate(((i % 3) - 1) * 0.18f + 0.09f, 0.09f, ((i / 3) - 0.5f) * 0.36f + random.Range(-0.01f, 0.01f));
        }

        return Whole(pie).Rotate(35, 0, 0).Build("Cherry Pie");
    }

    public static Mesh WeddingCake()
    {
        var cake = new MeshBuilder();
        (float Radius, float Height, float Y)[] tiers = [(0.5f, 0.3f, -0.35f), (0.37f, 0.27f, -0.065f), (0.24f, 0.24f, 0.19f)];
        // Y is a tier's centre, chosen so tiers touch: the bottom one ends at -0.35 + 0.15 = -0.2,
        // where the next begins. Changing a height means moving the centres above it.
        foreach (var (radius, height, y) in tiers)
        {
            cake.Cylinder(radius, height, 28).Paint(Cream).Translate(0, y, 0)
                .Torus(radius, 0.03f, 28, 6).Paint(FoodColors.IcingPink).Translate(0, y - (height / 2) + 0.03f, 0);
            // The count follows the radius, 22, 16 and 10 pearls, so their spacing stays about
            // equal on all three tiers.
            var pearls = (int)(radius * 44);
            for (var i = 0; i < pearls; i++)
            {
                var around = MathF.Tau * i / pearls;
                cake.Sphere(0.025f, 8, 5).Paint(White).Translate(MathF.Sin(around) * radius, y + (height / 2), MathF.Cos(around) * radius);
            }
        }

        for (var i = 0; i < 3; i++)
        {
            // Three roses at -30, 0 and 30 degrees, on the ledge between the bottom two tiers'
            // radii.
            var around = float.DegreesToRadians(-30 + (i * 30));
            cake.Sphere(0.06f, 10, 6).Paint(i == 1 ? Frosting : Shade(Frosting, 0.9f)).Translate(MathF.Sin(around) * 0.43f, -0.12f, MathF.Cos(around) * 0.43f);
        }

        Vector2[] heart =
        [
            new(0, -0.1f), new(0.07f, -0.03f), new(0.1f, 0.02f), new(0.1f, 0.06f), new(0.07f, 0.09f), new(0.035f, 0.09f),
            new(0, 0.06f), new(-0.035f, 0.09f), new(-0.07f, 0.09f), new(-0.1f, 0.06f), new(-0.1f, 0.02f), new(-0.07f, -0.03f),
        ];
        // Scaling before the move enlarges the heart about its own centre, so its tip ends at 0.44
        // - 0.13 = 0.31, the top tier's top.
        cake.Extrude(heart, 0.05f).Paint(Coral).Scale(1.3f).Translate(0, 0.44f, 0)
            .Cylinder(0.012f, 0.08f, 6).Paint(Cream).Translate(0, 0.33f, 0);
        return cake.Build("Wedding Cake");
    }

    /// <summary>
    /// Takes its value from FoodColors, so a change to that white also recolours the tiers and the
    /// heart's stick.
    /// </summary>
    private static readonly Color Cream = FoodColors.White;
}
