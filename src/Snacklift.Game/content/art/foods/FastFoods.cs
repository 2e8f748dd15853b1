/*
 * Models each quick meal from simple shapes added to a MeshBuilder and returns the finished, named
 * Mesh. Paint, scale, rotate and translate calls apply to the shape added just before them, so
 * their place in the chain matters; Whole comes first where the closing turn is meant for the
 * entire food. Scattered pieces draw from a FoodRandom with a fixed seed, in sequence, so adding
 * or moving one draw changes the pieces after it. Drumstick returns an unbuilt MeshBuilder, so
 * that another food can place it inside its own mesh.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Foods.FoodColors;
using static Snacklift.Game.Content.Art.Foods.FoodShapes;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>Quick meals: sandwich, hot dog, taco, pizza slice, burrito, fried chicken.</summary>
internal static class FastFoods
{
    public static Mesh Sandwich()
    {
        Vector2[] triangle = [new(-0.5f, -0.36f), new(0.5f, -0.36f), new(0, 0.44f)];
        var slice = RoundedPolygon(triangle, 0.09f);
        var wavy = Wavy(RoundedPolygon(triangle, 0.07f, 3), 0.035f, 1.06f);
        var crumb = RoundedPolygon([new(-0.4f, -0.3f), new(0.4f, -0.3f), new(0, 0.34f)], 0.07f);
        // The layers stack along Z, from the front bread at 0.15 to the back bread at -0.12. Each
        // crumb sits at the crust's outer face and stands 0.005 proud of it, 0.2 against 0.195 at
        // the front, so the two faces don't coincide.
        return new MeshBuilder()
            .Extrude(slice, 0.09f).Paint(Crust).Translate(0, 0, 0.15f)
            .Extrude(crumb, 0.02f).Paint(Bread).Translate(0, -0.005f, 0.19f)
            .Extrude(wavy, 0.05f).Paint(Lettuce).Translate(0, -0.01f, 0.075f)
            .Extrude(slice, 0.035f).Paint(Tomato).Scale(new Vector3(0.96f, 0.96f, 1)).Translate(0.015f, -0.02f, 0.035f)
            .Extrude(slice, 0.05f).Paint(Ham).Scale(new Vector3(1.02f, 1.02f, 1)).Translate(-0.01f, 0, -0.01f)
            .Extrude(RoundedPolygon([new(-0.56f, -0.4f), new(0.56f, -0.4f), new(0, 0.5f)], 0.04f), 0.03f).Paint(Cheese).Rotate(0, 0, 6).Translate(0, -0.02f, -0.055f)
            .Extrude(slice, 0.09f).Paint(Crust).Translate(0, 0, -0.12f)
            .Extrude(crumb, 0.02f).Paint(Bread).Translate(0, -0.005f, -0.16f)
            .Build("Sandwich");
    }

    public static Mesh HotDog()
    {
        // Capsules stand upright until turned 90 degrees about Z. The bun is scaled after that
        // turn, so the factors flatten its height and widen it in Z without changing its length.
        var hotDog = new MeshBuilder()
            .Capsule(0.17f, 0.92f, 16, 5).Paint(Bun).Rotate(0, 0, 90).Scale(new Vector3(1, 0.75f, 1.25f)).Translate(0, -0.06f, 0)
            .Capsule(0.1f, 1.08f, 14, 5).Paint(Sausage).Rotate(0, 0, 90).Translate(0, 0.06f, 0);
        for (var i = 0; i < 8; i++)
        {
            var x = -0.36f + (i * 0.1f);
            // Each stroke is laid along Z, then swung 40 degrees one way or the other by turns,
            // which makes a zigzag from x = -0.36 to 0.34.
            hotDog.Capsule(0.022f, 0.13f, 6, 2).Paint(Mustard).Rotate(90, i % 2 == 0 ? 40 : -40, 0).Translate(x, 0.16f, 0);
        }

        return Whole(hotDog).Rotate(0, 0, 8).Build("Hot Dog");
    }

    public static Mesh Taco()
    {
        var half = Arc(Vector2.Zero, 0.5f, 180, 360, 14);
        // Each shell half is a half disc with its round side down. It is raised by 0.5 so its
        // lowest point is at the origin, tilted there, then lowered again, so the halves hinge at
        // the fold: 14 degrees moves the top edge about 0.12 outwards, on top of the 0.04 offset.
        var taco = new MeshBuilder()
            .Ellipsoid(new Vector3(0.46f, 0.16f, 0.12f), 16, 6).Paint(Meat).Translate(0, -0.1f, 0)
            .Extrude(half, 0.04f).Paint(Shell).Translate(0, 0.5f, 0).Rotate(14, 0, 0).Translate(0, -0.5f, 0.04f)
            .Extrude(half, 0.04f).Paint(Shade(Shell, 0.95f)).Translate(0, 0.5f, 0).Rotate(-14, 0, 0).Translate(0, -0.5f, -0.04f);
        var random = new FoodRandom(7);
        for (var i = 0; i < 9; i++)
        {
            var x = -0.38f + (i * 0.095f);
            // Lettuce sinks by a fifth of its distance from the middle, 0.076 at either end, so
            // the heap is highest at the centre.
            taco.Ellipsoid(new Vector3(0.07f, 0.06f, 0.1f), 8, 4).Flat().Paint(i % 3 == 1 ? LeafDark : Lettuce)
                .Translate(x, random.Range(-0.02f, 0.03f) - (MathF.Abs(x) * 0.2f), random.Range(-0.03f, 0.03f));
        }

        for (var i = 0; i < 5; i++)
        {
            taco.RoundedBox(new Vector3(0.06f), 0.015f, 1).Paint(Tomato).Rotate(random.Range(0, 90), random.Range(0, 90), 0)
                .Translate(-0.26f + (i * 0.13f), 0.04f - (MathF.Abs(i - 2) * 0.02f), random.Range(-0.04f, 0.04f));
            taco.Box(0.02f, 0.05f, 0.02f).Paint(Cheese).Rotate(0, random.Range(0, 90), random.Range(-50, 50))
                .Translate(-0.2f + (i * 0.11f), 0.06f - (MathF.Abs(i - 2) * 0.02f), random.Range(-0.03f, 0.03f));
        }

        return Whole(taco).Rotate(0, -25, 0).Build("Taco");
    }

    public static Mesh PizzaSlice()
    {
        var apex = new Vector2(0, 0.6f);
        var arc = Arc(apex, 1.05f, 245, 295, 8);
        Vector2[] wedge = [apex, .. arc];
        var slice = new MeshBuilder()
            .Extrude(wedge, 0.07f).PaintBy(v => v.Normal.Z > 0.5f ? PizzaCheese : Crust);
        for (var i = 0; i < 4; i++)
        {
            var a = float.DegreesToRadians(250 + (i * 13.3f));
            var p = apex + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.05f);
            // Turning an upright capsule by its own arc angle lays it along the rim: at 270
            // degrees it lies flat in X. Centres are about 0.24 apart and each piece is 0.36 long,
            // so the four overlap into one crust.
            slice.Capsule(0.07f, 0.36f, 10, 3).Paint(Crust).Rotate(0, 0, float.RadiansToDegrees(a)).Translate(p.X, p.Y + 0.02f, 0);
        }

        Vector2[] toppings = [new(0, 0.05f), new(-0.16f, -0.2f), new(0.15f, -0.22f), new(0.02f, -0.34f)];
        foreach (var p in toppings)
        {
            slice.Cylinder(0.085f, 0.025f, 14).Paint(Pepperoni).Rotate(90, 0, 0).Translate(p.X, p.Y, 0.045f);
        }

        slice.Ellipsoid(new Vector3(0.05f, 0.025f, 0.01f), 8, 3).Paint(Leaf).Rotate(0, 0, 30).Translate(-0.05f, -0.1f, 0.04f)
            .Capsule(0.025f, 0.12f, 8, 2).Paint(PizzaCheese).Translate(0.26f, -0.18f, 0.025f)
            .Capsule(0.02f, 0.09f, 8, 2).Paint(PizzaCheese).Translate(-0.31f, -0.22f, 0.025f);
        return slice.Build("Pizza Slice");
    }

    public static Mesh Burrito()
    {
        Vector2[] wrap = [new(0, -0.47f), new(0.17f, -0.46f), new(0.22f, -0.38f), new(0.23f, 0.3f), new(0.22f, 0.4f), new(0.2f, 0.43f), new(0.17f, 0.42f)];
        Vector2[] foil = [new(0, -0.5f), new(0.19f, -0.49f), new(0.245f, -0.4f), new(0.25f, -0.02f), new(0.26f, 0.0f), new(0.235f, 0.0f)];
        // The wrap's profile stops at an open mouth of radius 0.17 instead of closing on the axis.
        // The rice disc at y = 0.41 fills that mouth, and the fillings are centred within 0.15 of
        // the axis, on top of the rice.
        var burrito = new MeshBuilder()
            .Lathe(wrap, 16).PaintBy(v => MathF.Sin((v.Position.Y * 14) + (Around(v.Position) * 2)) > 0.85f ? Shade(Tortilla, 0.9f) : Tortilla)
            .Lathe(foil, 10).Flat().PaintBy(Speckle(Foil, Shade(Foil, 1.15f), 31, 0.4f))
            .Cylinder(0.18f, 0.04f, 16).Paint(Rice).Translate(0, 0.41f, 0);
        var random = new FoodRandom(19);
        Color[] fillings = [Beans, Tomato, Lettuce, Cheese, Beans, Meat];
        for (var i = 0; i < 14; i++)
        {
            var around = random.Range(0, MathF.Tau);
            var reach = random.Range(0, 0.15f);
            burrito.Sphere(random.Range(0.025f, 0.04f), 8, 4).Paint(random.Pick(fillings))
                .Translate(MathF.Sin(around) * reach, 0.43f, MathF.Cos(around) * reach);
        }

        return Whole(burrito).Rotate(0, 0, -15).Build("Burrito");
    }

    public static Mesh FriedChicken() => Whole(Drumstick(1f)).Rotate(0, 0, -30).Build("Fried Chicken");

    /// <summary>A crispy drumstick, bone down, its meat ending at y = 0.6 × <paramref name="size"/>.</summary>
    public static MeshBuilder Drumstick(float size, Color? crust = null)
    {
        var color = crust ?? FriedCrust;
        Vector2[] meat = [new(0.06f, -0.16f), new(0.12f, -0.06f), new(0.21f, 0.12f), new(0.27f, 0.3f), new(0.27f, 0.45f), new(0.2f, 0.56f), new(0, 0.6f)];
        for (var i = 0; i < meat.Length; i++)
        {
            meat[i] *= size;
        }

        // The meat's profile is open at the bottom, and the bone's upper end reaches y = -0.14 ×
        // size, just past the opening at -0.16 × size, so the joint is covered. Two side-by-side
        // spheres form the knuckle.
        return new MeshBuilder()
            .Lathe(meat, 9).Flat().PaintBy(Speckle(color, Shade(color, 0.8f), 41))
            .Cylinder(0.05f * size, 0.045f * size, 0.32f * size, 8).Paint(Bone).Translate(0, -0.3f * size, 0)
            .Sphere(0.065f * size, 10, 6).Paint(Bone).Translate(0.045f * size, -0.47f * size, 0)
            .Sphere(0.065f * size, 10, 6).Paint(Bone).Translate(-0.045f * size, -0.47f * size, 0);
    }

    /// <summary>Makes an outline's edge ripple (lettuce): points every few centimetres, pushed out and in from the centre.</summary>
    private static Vector2[] Wavy(Vector2[] outline, float depth, float grow)
    {
        var points = new List<Vector2>();
        for (var i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            // Rounding up keeps the spacing at 0.06 or less: an edge of 0.2 gets 4 steps of 0.05.
            // The minimum of 1 keeps the corner even when two outline points coincide.
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / 0.06f));
            for (var k = 0; k < steps; k++)
            {
                // The edge's end point is left out because the next edge adds it as its start; the
                // modulo above closes the loop.
                points.Add(Vector2.Lerp(a, b, k / (float)steps));
            }
        }

        var result = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            // Normalizing a zero vector would give NaN, so a point at the centre is pushed
            // straight up instead.
            var outward = p.LengthSquared() > 0 ? Vector2.Normalize(p) : Vector2.UnitY;
            // With depth 0.035 and grow 1.06, a point 0.4 from the centre lands at 0.459 if even
            // and 0.4135 if odd. Distances are measured from the origin, so the outline has to
            // surround it.
            result[i] = (p * grow) + (outward * (i % 2 == 0 ? depth : -depth * 0.3f));
        }

        return result;
    }
}
