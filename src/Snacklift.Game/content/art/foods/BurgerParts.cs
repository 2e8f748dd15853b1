/*
 * Stacks burger layers into one shared mesh builder. Each method shapes a layer around the
 * vertical axis, places it by Top, raises Top by the height the layer takes up and returns the
 * same object, so the order of the chained calls is the order of the stack. Widths scale with
 * radius while heights are fixed, so a wider burger gets no taller.
 */
using System.Numerics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Foods.FoodColors;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>Burger layers stacked from the bottom up; each call adds one layer and moves the top.</summary>
internal sealed class BurgerParts(MeshBuilder builder, float radius)
{
    /// <summary>The height the next layer starts at.</summary>
    public float Top { get; private set; }

    public BurgerParts BottomBun()
    {
        Vector2[] profile = [new(0, 0), new(radius * 0.82f, 0), new(radius * 0.96f, 0.05f), new(radius, 0.12f), new(radius * 0.95f, 0.16f), new(0, 0.16f)];
        builder.Lathe(profile, 24).Paint(Bun).Translate(0, Top, 0);
        Top += 0.16f;
        return this;
    }

    public BurgerParts Patty()
    {
        Vector2[] profile = [new(0, 0), new(radius * 0.95f, 0), new(radius * 1.04f, 0.04f), new(radius * 1.04f, 0.1f), new(radius * 0.95f, 0.14f), new(0, 0.14f)];
        // Sunk 0.01 into the layer below, the 0.14 high patty ends at Top + 0.13. Top rises by
        // only 0.12, so the next layer's base height lies 0.01 inside the meat.
        builder.Lathe(profile, 18).Flat().PaintBy(FoodShapes.Speckle(FoodColors.Patty, FoodShapes.Shade(FoodColors.Patty, 0.8f), 9)).Translate(0, Top - 0.01f, 0);
        Top += 0.12f;
        return this;
    }

    public BurgerParts Cheese(float turnDegrees = 45)
    {
        builder.Box(radius * 1.5f, 0.03f, radius * 1.5f).Paint(FoodColors.Cheese).Rotate(0, turnDegrees, 0).Translate(0, Top, 0);
        for (var corner = 0; corner < 4; corner++)
        {
            // The corners melt down over the edge.
            var around = float.DegreesToRadians(turnDegrees + 45 + (corner * 90));
            // The square's corners lie at 0.75 × √2, about 1.06 of the radius, so 1.04 puts each
            // drip just inside a corner. With the default turn of 45 the first angle is 90
            // degrees, the +X corner.
            var reach = radius * 1.04f;
            builder.Capsule(0.035f, 0.13f, 8, 2).Paint(FoodColors.Cheese).Scale(new Vector3(1.4f, 1, 0.5f)).Rotate(0, float.RadiansToDegrees(around), 0)
                .Translate(MathF.Sin(around) * reach, Top - 0.04f, MathF.Cos(around) * reach);
        }

        Top += 0.03f;
        return this;
    }

    public BurgerParts Lettuce()
    {
        // Squashing the ring to 0.6 leaves its 0.05 tube 0.03 high each way, so it ends at Top +
        // 0.05, where the next layer starts. The disc fills the ring's middle.
        builder.Torus(radius * 0.98f, 0.05f, 24, 6).Flat().PaintBy(FoodShapes.Speckle(FoodColors.Lettuce, LeafDark, 13, 0.3f)).Scale(new Vector3(1, 0.6f, 1)).Translate(0, Top + 0.02f, 0)
            .Cylinder(radius, 0.04f, 20).Paint(FoodColors.Lettuce).Translate(0, Top + 0.02f, 0);
        Top += 0.05f;
        return this;
    }

    public BurgerParts Tomato()
    {
        for (var i = 0; i < 3; i++)
        {
            var around = float.DegreesToRadians(20 + (i * 120));
            builder.Cylinder(radius * 0.42f, 0.045f, 14).Paint(FoodColors.Tomato)
                .Translate(MathF.Sin(around) * radius * 0.5f, Top + 0.02f, MathF.Cos(around) * radius * 0.5f);
        }

        Top += 0.05f;
        return this;
    }

    public BurgerParts TopBun(uint seed)
    {
        Vector2[] profile =
        [
            new(0, 0), new(radius * 0.92f, 0), new(radius * 1.0f, 0.05f), new(radius * 0.98f, 0.13f),
            new(radius * 0.85f, 0.25f), new(radius * 0.6f, 0.33f), new(radius * 0.3f, 0.37f), new(0, 0.38f),
        ];
        builder.Lathe(profile, 24).PaintBy(FoodShapes.Gradient(Bun, BunTop, 0.05f, 0.35f)).Translate(0, Top, 0);
        var random = new FoodRandom(seed);
        for (var i = 0; i < 14; i++)
        {
            var around = random.Range(0, MathF.Tau);
            var reach = random.Range(0.12f, 0.78f);
            // A dome curve sets the seed's height: about 0.377 at reach 0.12, falling to 0.228 at
            // 0.78. Max keeps the square root from turning into NaN if the reach range is ever
            // widened past about 0.976.
            var height = 0.38f * MathF.Sqrt(MathF.Max(0, 1 - (reach * reach * 1.05f)));
            builder.Ellipsoid(new Vector3(0.03f, 0.014f, 0.018f), 8, 3).Paint(Sesame)
                .Rotate(reach * 50, float.RadiansToDegrees(around), 0)
                .Translate(MathF.Sin(around) * reach * radius, Top + height, MathF.Cos(around) * reach * radius);
        }

        Top += 0.38f;
        return this;
    }
}
