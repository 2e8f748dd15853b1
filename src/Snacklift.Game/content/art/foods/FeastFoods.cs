/*
 * Models the large foods, each public method assembling one from simple shapes on a MeshBuilder
 * and returning it as a named Mesh. Placement and paint calls affect the latest shape, and Whole
 * widens the closing turn to the entire food. Paint rules that test a vertex position depend on
 * where the shape is at that moment, so they must keep their place before or after the moves
 * around them. Random details come from fixed seeds and are drawn in sequence, so an extra draw
 * alters the ones after it.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Foods.FoodColors;
using static Snacklift.Game.Content.Art.Foods.FoodShapes;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>The big late foods: sushi platter, cheese wheel, roast pig, feast platter, mountain of fries, golden banquet.</summary>
internal static class FeastFoods
{
    public static Mesh SushiPlatter()
    {
        var board = new MeshBuilder()
            .RoundedBox(new Vector3(1.1f, 0.07f, 0.55f), 0.025f, 2).PaintBy(v => MathF.Sin(v.Position.Z * 60) > 0.7f ? Shade(Wood, 0.9f) : Wood)
            .Box(0.07f, 0.08f, 0.5f).Paint(Shade(Wood, 0.8f)).Translate(-0.42f, -0.07f, 0)
            .Box(0.07f, 0.08f, 0.5f).Paint(Shade(Wood, 0.8f)).Translate(0.42f, -0.07f, 0);
        for (var i = 0; i < 3; i++)
        {
            var x = -0.35f + (i * 0.23f);
            var fish = i == 1 ? Tuna : Salmon;
            // The rice is centred 0.085 up, so its underside meets the board's top at 0.035. The
            // fish starts at about 0.128, slightly below the rice's top at 0.135, which leaves no
            // gap between them.
            board.RoundedBox(new Vector3(0.2f, 0.1f, 0.13f), 0.045f, 2).Paint(Rice).Translate(x, 0.085f, 0.08f)
                .RoundedBox(new Vector3(0.24f, 0.045f, 0.15f), 0.02f, 2)
                .PaintBy(v => fish == Salmon && MathF.Sin((v.Position.X + v.Position.Z) * 70) > 0.6f ? FoodColors.White : fish)
                .Rotate(0, 0, 4).Translate(x, 0.15f, 0.08f);
        }

        for (var i = 0; i < 3; i++)
        {
            var x = -0.3f + (i * 0.2f);
            // Wrapper, rice and filling share one axis, and each inner cylinder is 0.002 taller
            // than the one around it. That lifts its end 0.001 clear, so the rings show without
            // faces fighting for the same plane.
            board.Cylinder(0.085f, 0.13f, 16).Paint(Nori).Translate(x, 0.1f, -0.14f)
                .Cylinder(0.07f, 0.132f, 16).Paint(Rice).Translate(x, 0.1f, -0.14f)
                .Cylinder(0.03f, 0.134f, 10).Paint(i == 1 ? Wasabi : Salmon).Translate(x, 0.1f, -0.14f);
        }

        board.Ellipsoid(new Vector3(0.06f, 0.04f, 0.05f), 10, 5).Paint(Wasabi).Translate(0.38f, 0.07f, 0.1f)
            .Ellipsoid(new Vector3(0.07f, 0.025f, 0.05f), 10, 4).Flat().Paint(FoodColors.IcingPink).Translate(0.38f, 0.06f, -0.13f);
        return Whole(board).Rotate(30, -10, 0).Build("Sushi Platter");
    }

    public static Mesh CheeseWheel()
    {
        // The disc is drawn in XY, laid flat, then turned by -70 degrees, which puts the middle of
        // its 50 degree gap at 20 degrees from +Z and the cut faces at -5 and 45. In the paint
        // rule, the dot product is about 0.5 on the round rim and near 0 on the cut faces, which
        // run through the centre, so only the rim gets the deeper colour.
        var wheel = new MeshBuilder()
            .Extrude(CutCircle(0.5f, 50, 28), 0.34f).Rotate(-90, 0, 0).Rotate(0, -70, 0)
            .PaintBy(v => Vector3.Dot(new Vector3(v.Position.X, 0, v.Position.Z), v.Normal) > 0.45f && MathF.Abs(v.Normal.Y) < 0.5f ? CheeseDeep : FoodColors.Cheese);
        var random = new FoodRandom(67);
        for (var i = 0; i < 12; i++)
        {
            // Holes: dark dimples on the top and on the cut faces.
            var onTop = i < 6;
            // Holes on top stay between 60 and 330 degrees, clear of the gap from -5 to 45.
            var around = float.DegreesToRadians(onTop ? random.Range(60, 330) : random.Range(0, 360));
            var reach = random.Range(0.1f, 0.4f);
            // The top lies at 0.17, half of the 0.34 thickness. Holes on the sides alternate
            // between the two cut faces, and their heights stop at 0.12 to stay off the edges.
            var position = onTop
                ? new Vector3(MathF.Sin(around) * reach, 0.17f, MathF.Cos(around) * reach)
                : CutFacePoint(i % 2 == 0 ? -5 : 45, random.Range(0.12f, 0.42f), random.Range(-0.12f, 0.12f));
            wheel.Sphere(random.Range(0.03f, 0.055f), 10, 6).Paint(CheeseDeep).Scale(new Vector3(1, onTop ? 0.5f : 1, 1)).Translate(position);
        }

        Vector2[] wedge = [Vector2.Zero, .. Arc(Vector2.Zero, 0.5f, -25, 25, 6)];
        // The missing piece takes the same two turns as the wheel, so it points at 20 degrees too,
        // and then slides 0.4 out in that direction and 0.02 down. It is painted before the slide
        // because the rim test measures from the wheel's centre. Changing the gap or the turn
        // means changing the arc, the 20 here and the angles given to CutFacePoint together.
        wheel.Extrude(wedge, 0.34f).Rotate(-90, 0, 0).Rotate(0, -70, 0)
            .PaintBy(v => Vector3.Dot(new Vector3(v.Position.X, 0, v.Position.Z), v.Normal) > 0.45f && MathF.Abs(v.Normal.Y) < 0.5f ? CheeseDeep : FoodColors.Cheese)
            .Translate(new Vector3(MathF.Sin(float.DegreesToRadians(20)), 0, MathF.Cos(float.DegreesToRadians(20))) * 0.4f + new Vector3(0, -0.02f, 0));
        return wheel.Build("Cheese Wheel");
    }

    public static Mesh RoastPig()
    {
        // The pig faces +X: head, snout and apple follow one another in that direction, and the
        // tail sits at the -X end.
        var pig = new MeshBuilder()
            .Ellipsoid(new Vector3(0.5f, 0.3f, 0.32f), 20, 10).PaintBy(Gradient(Pig, PigDeep, -0.2f, 0.3f))
            .Sphere(0.24f, 16, 10).PaintBy(Gradient(Pig, PigDeep, -0.1f, 0.35f)).Translate(0.45f, 0.08f, 0)
            .Cylinder(0.11f, 0.1f, 0.12f, 14).Paint(Shade(Pig, 1.1f)).Rotate(0, 0, 90).Translate(0.69f, 0.05f, 0)
            .Sphere(0.09f, 12, 8).Paint(AppleRed).Translate(0.78f, 0.02f, 0)
            .Cylinder(0.012f, 0.05f, 6).Paint(Stem).Translate(0.79f, 0.12f, 0);
        foreach (var side in new[] { -1f, 1f })
        {
            // Multiplying by side mirrors both the tilt and the Z position, so the ears lean away
            // from each other.
            pig.Cone(0.08f, 0.14f, 8).Paint(PigDeep).Rotate(side * 35, 0, -20).Translate(0.4f, 0.31f, side * 0.13f)
                .Ellipsoid(new Vector3(0.035f, 0.012f, 0.03f), 8, 3).Paint(Ink).Translate(0.62f, 0.16f, side * 0.11f);
            for (var end = 0; end < 2; end++)
            {
                pig.Capsule(0.07f, 0.2f, 10, 3).Paint(PigDeep).Translate(end == 0 ? 0.28f : -0.28f, -0.26f, side * 0.16f);
            }
        }

        pig.Torus(0.05f, 0.017f, 12, 6).Paint(PigDeep).Rotate(0, 0, 90).Translate(-0.53f, 0.12f, 0)
            .Cylinder(0.65f, 0.04f, 28).Paint(Silver).Scale(new Vector3(1.05f, 1, 0.65f)).Translate(0.06f, -0.36f, 0);
        for (var i = 0; i < 6; i++)
        {
            // The half step puts the leaves at 30, 90, 150 degrees and so on. They follow an
            // ellipse of 0.55 by 0.33 around x = 0.06, the plate's own centre, inside its rim of
            // about 0.68 by 0.42.
            var around = MathF.Tau * (i + 0.5f) / 6;
            pig.Ellipsoid(new Vector3(0.12f, 0.03f, 0.07f), 10, 4).Flat().Paint(i % 2 == 0 ? Lettuce : LeafDark)
                .Rotate(0, float.RadiansToDegrees(around), 0).Translate(0.06f + (MathF.Sin(around) * 0.55f), -0.33f, MathF.Cos(around) * 0.33f);
        }

        return Whole(pig).Rotate(0, -30, 0).Build("Roast Pig");
    }

    public static Mesh FeastPlatter()
    {
        var platter = new MeshBuilder()
            .Cylinder(0.6f, 0.05f, 32).Paint(Silver).Scale(new Vector3(1, 1, 0.72f))
            .Torus(0.6f, 0.03f, 32, 6).Paint(Shade(Silver, 0.9f)).Scale(new Vector3(1, 1, 0.72f)).Translate(0, 0.03f, 0)
            .Ellipsoid(new Vector3(0.24f, 0.17f, 0.2f), 16, 8).PaintBy(Gradient(RoastDeep, Roast, 0, 0.3f)).Translate(-0.15f, 0.17f, -0.04f)
            .Add(FastFoods.Drumstick(0.45f, Roast)).Rotate(0, 0, 125).Translate(0.02f, 0.14f, 0.1f);
        // A bunch of grapes: rows of balls narrowing towards the front, the back ones higher.
        int[] rowCounts = [4, 3, 3, 2, 1];
        for (var row = 0; row < rowCounts.Length; row++)
        {
            for (var k = 0; k < rowCounts[row]; k++)
            {
                // Subtracting half of the count less one centres each row on x = 0.3: four grapes
                // run from 0.1575 to 0.4425, and a single one sits at 0.3. The 2f matters, since
                // integer division would push even rows off centre.
                var x = 0.3f + ((k - ((rowCounts[row] - 1) / 2f)) * 0.095f);
                platter.Sphere(0.055f, 10, 6).Paint((row + k) % 3 == 0 ? Shade(Grape, 0.82f) : Grape)
                    .Translate(x, 0.09f + ((rowCounts.Length - row) * 0.018f), -0.2f + (row * 0.075f));
            }
        }

        platter.Cylinder(0.012f, 0.08f, 6).Paint(Stem).Rotate(-60, 0, 0).Translate(0.3f, 0.2f, -0.26f);
        for (var i = 0; i < 2; i++)
        {
            // Orange halves, cut side up.
            var at = new Vector3(0.12f + (i * 0.16f), 0.05f, 0.2f + (i * 0.04f));
            // The disc is painted before it moves to its place, because the 0.06 limit for the
            // white edge is measured from the disc's own axis.
            platter.Ellipsoid(new Vector3(0.08f, 0.07f, 0.08f), 14, 6).Paint(Orange).Translate(at)
                .Cylinder(0.075f, 0.012f, 14).PaintBy(v => new Vector2(v.Position.X, v.Position.Z).Length() > 0.06f ? FoodColors.White : Shade(Orange, 1.2f)).Translate(at + new Vector3(0, 0.005f, 0));
        }

        // Cutting 300 degrees out of the circle leaves a 60 degree wedge, which is laid flat like
        // the big cheese wheel.
        platter.Extrude(CutCircle(0.14f, 300, 3), 0.1f).Paint(FoodColors.Cheese).Rotate(-90, 0, 0).Rotate(0, -120, 0).Translate(-0.38f, 0.06f, 0.2f);
        return Whole(platter).Rotate(28, 0, 0).Build("Feast Platter");
    }

    public static Mesh MountainOfFries()
    {
        // Four segments make the cylinder a tapered square box, and the 45 degree turn brings a
        // flat side round to +Z. Painting comes after the turn and Flat because the rule reads the
        // face normals they produce.
        var box = new MeshBuilder()
            .Cylinder(0.3f, 0.4f, 0.6f, 4).Rotate(0, 45, 0).Flat()
            .PaintBy(v => v.Normal.Z > 0.5f && MathF.Abs(v.Position.X) < 0.12f && v.Position.Y > -0.15f && v.Position.Y < 0.12f ? Sunshine : Coral);
        var random = new FoodRandom(71);
        for (var i = 0; i < 46; i++)
        {
            // Fries heaped into a mountain: taller and denser in the middle.
            var x = random.Range(-0.34f, 0.34f);
            var z = random.Range(-0.26f, 0.26f);
            // This runs from 1 on the axis down to 0 at a distance of 0.42. The inner Min holds it
            // at 0 for the far corners, where the distance reaches about 0.428.
            var centre = 1 - MathF.Min(1, MathF.Sqrt((x * x) + (z * z)) / 0.42f);
            var length = random.Range(0.45f, 0.6f);
            var top = 0.3f + (centre * 0.55f) + random.Range(-0.05f, 0.05f);
            // Placing the centre half a length below top makes the length affect only the lower
            // end: with top 0.3 and length 0.5, the fry reaches down to -0.2, inside the box. The
            // gradient is applied before the tilt, so it runs along the fry itself.
            box.RoundedBox(new Vector3(0.065f, length, 0.065f), 0.012f, 1).PaintBy(Gradient(Fries, Shade(Fries, 1.12f), -length / 2, length / 2))
                .Rotate(random.Range(-18, 18), random.Range(0, 90), random.Range(-22, 22)).Translate(x * 0.85f, top - (length / 2), z * 0.85f);
        }

        return box.Build("Mountain of Fries");
    }

    public static Mesh GoldenBanquet()
    {
        var stand = new MeshBuilder()
            .Cylinder(0.045f, 1.12f, 10).Paint(GoldDeep).Translate(0, 0.04f, 0)
            .Cylinder(0.22f, 0.12f, 0.08f, 20).Paint(GoldDeep).Translate(0, -0.52f, 0)
            .Sphere(0.07f, 12, 8).Paint(Gold).Translate(0, 0.64f, 0);
        (float Radius, float Y)[] plates = [(0.55f, -0.42f), (0.42f, -0.02f), (0.29f, 0.36f)];
        var random = new FoodRandom(73);
        foreach (var (radius, y) in plates)
        {
            stand.Cylinder(radius, radius * 0.8f, 0.04f, 28).PaintBy(v => v.Normal.Y > 0.5f ? Gold : GoldDeep).Translate(0, y, 0)
                .Torus(radius, 0.02f, 28, 6).Paint(Gold).Translate(0, y + 0.02f, 0);
            // The cast drops the fraction, so the plates hold 7, 5 and 4 treats from the bottom
            // up.
            var treats = (int)(radius * 14);
            for (var i = 0; i < treats; i++)
            {
                var around = (MathF.Tau * i / treats) + 0.3f;
                // The plate is 0.04 thick and centred on y, so y + 0.02 is its upper surface. The
                // treats stand in a ring at 0.68 of the plate's radius.
                var at = new Vector3(MathF.Sin(around) * radius * 0.68f, y + 0.02f, MathF.Cos(around) * radius * 0.68f);
                Treat(stand, i % 3, at, random.Pick(Sprinkles));
            }
        }

        return stand.Build("Golden Banquet");
    }

    /// <summary>One treat standing on a plate at <paramref name="at"/>: a macaron, a strawberry or a little cupcake.</summary>
    private static void Treat(MeshBuilder builder, int kind, Vector3 at, Color color)
    {
        // Offsets count up from the plate's surface at y = 0 and let neighbouring pieces overlap
        // slightly, as with the macaron's filling, which starts at 0.0325 while the shell below
        // ends at 0.035. The color argument affects only kind 0, and any kind other than 0 or 1
        // gives the cupcake.
        switch (kind)
        {
            case 0:
                builder.Cylinder(0.06f, 0.03f, 12).Paint(color).Translate(at + new Vector3(0, 0.02f, 0))
                    .Cylinder(0.05f, 0.025f, 12).Paint(FoodColors.White).Translate(at + new Vector3(0, 0.045f, 0))
                    .Cylinder(0.06f, 0.03f, 12).Paint(color).Translate(at + new Vector3(0, 0.07f, 0));
                break;
            case 1:
                builder.Cone(0.055f, 0.12f, 10).Paint(Strawberry).Rotate(180, 0, 0).Translate(at + new Vector3(0, 0.07f, 0))
                    .Cone(0.05f, 0.03f, 6).Flat().Paint(Leaf).Translate(at + new Vector3(0, 0.14f, 0));
                break;
            default:
                builder.Cylinder(0.045f, 0.06f, 0.07f, 10).Flat().Paint(Sky).Translate(at + new Vector3(0, 0.035f, 0))
                    .Sphere(0.055f, 10, 6).Paint(FoodColors.Frosting).Translate(at + new Vector3(0, 0.09f, 0))
                    .Sphere(0.02f, 8, 4).Paint(Cherry).Translate(at + new Vector3(0, 0.15f, 0));
                break;
        }
    }

    /// <summary>A point on one cut face of the cheese wheel: the face at <paramref name="degrees"/> around (from +Z), <paramref name="reach"/> from the centre.</summary>
    private static Vector3 CutFacePoint(float degrees, float reach, float height)
    {
        var a = float.DegreesToRadians(degrees);
        // Sine goes to X and cosine to Z, so 0 degrees is +Z and 90 is +X. For -5 degrees and a
        // reach of 0.42 the point is at about x = -0.037, z = 0.418.
        return new Vector3(MathF.Sin(a) * reach, height, MathF.Cos(a) * reach);
    }
}
