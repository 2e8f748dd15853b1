/*
 * Builds the meal meshes in code. A method adds a basic shape to a MeshBuilder, then paints and
 * moves it before the next shape follows; those calls act on the shape just added, so their place
 * in the chain matters. Whole(...) widens that reach to everything built so far, which lets the
 * last Rotate tilt the finished dish before Build names and returns the mesh. Scattered toppings
 * draw from a FoodRandom made with a constant, so adding, removing or reordering draws moves the
 * toppings that come after.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;
using static Snacklift.Game.Content.Art.Foods.FoodColors;
using static Snacklift.Game.Content.Art.Foods.FoodShapes;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>Meals: burger, giant burger, whole pizza, spaghetti, roast chicken, lasagna.</summary>
internal static class MealFoods
{
    public static Mesh Burger()
    {
        var builder = new MeshBuilder();
        // The parts go into the builder passed in and stack in call order, so the chain reads from
        // the bottom of the burger to the top.
        new BurgerParts(builder, 0.48f).BottomBun().Patty().Cheese().Lettuce().Tomato().TopBun(29);
        return Whole(builder).Rotate(12, 0, 0).Build("Burger");
    }

    public static Mesh GiantBurger()
    {
        var builder = new MeshBuilder();
        var stack = new BurgerParts(builder, 0.48f).BottomBun().Lettuce().Patty().Cheese(30).Patty().Cheese(60).Tomato().Patty().Cheese().Lettuce().TopBun(37);
        // Read after TopBun, so it covers the finished stack and the flag follows when layers are
        // added or taken out.
        var top = stack.Top;
        Vector2[] flag = [new(0, 0), new(0.3f, 0.08f), new(0, 0.16f)];
        // A cylinder is centred on its own height, so the pole runs from 0.1 to top + 0.3; the
        // ball sits at top + 0.31 and the flag spans top + 0.12 to top + 0.28.
        builder.Cylinder(0.014f, top + 0.2f, 6).Paint(Bone).Translate(0.05f, (top / 2) + 0.2f, 0.05f)
            .Extrude(flag, 0.02f).Paint(Coral).Translate(0.05f, top + 0.12f, 0.05f)
            .Sphere(0.03f, 8, 5).Paint(Sunshine).Translate(0.05f, top + 0.31f, 0.05f);
        return Whole(builder).Rotate(10, 0, 0).Build("Giant Burger");
    }

    public static Mesh WholePizza()
    {
        // The normal tells the upward face, painted as cheese, from the side and underside,
        // painted as crust.
        var pizza = new MeshBuilder()
            .Cylinder(0.55f, 0.06f, 32).PaintBy(v => v.Normal.Y > 0.5f ? PizzaCheese : Crust)
            .Torus(0.54f, 0.065f, 32, 8).Paint(Crust).Translate(0, 0.03f, 0);
        var random = new FoodRandom(43);
        for (var i = 0; i < 9; i++)
        {
            var around = (MathF.Tau * i / 9) + random.Range(-0.2f, 0.2f);
            // Slices 0, 3 and 6 form an inner ring; the other six go to 0.36, where their outer
            // edge at 0.44 stays clear of the rim, which begins at 0.54 - 0.065 = 0.475.
            var reach = i % 3 == 0 ? 0.15f : 0.36f;
            pizza.Cylinder(0.08f, 0.02f, 14).Paint(Pepperoni).Translate(MathF.Sin(around) * reach, 0.035f, MathF.Cos(around) * reach);
        }

        for (var i = 0; i < 6; i++)
        {
            var around = random.Range(0, MathF.Tau);
            var reach = random.Range(0.1f, 0.42f);
            pizza.Ellipsoid(new Vector3(0.045f, 0.012f, 0.025f), 8, 3).Paint(Leaf).Rotate(0, random.Range(0, 180), 0)
                .Translate(MathF.Sin(around) * reach, 0.04f, MathF.Cos(around) * reach);
        }

        // A bar spans the full width, so four bars at 45 degree steps mark eight slices.
        for (var i = 0; i < 4; i++)
        {
            // Cut lines between the slices.
            pizza.Box(1.0f, 0.012f, 0.012f).Paint(Shade(PizzaCheese, 0.8f)).Rotate(0, i * 45, 0).Translate(0, 0.031f, 0);
        }

        return Whole(pizza).Rotate(55, 0, 0).Build("Whole Pizza");
    }

    public static Mesh SpaghettiBowl()
    {
        // Radius and height pairs: up the outside from the centre of the base to the rim, then
        // down the inside to the axis, which gives the wall its thickness.
        Vector2[] bowl =
        [
            new(0, -0.3f), new(0.22f, -0.3f), new(0.25f, -0.27f), new(0.42f, -0.08f), new(0.5f, 0.1f), new(0.52f, 0.14f),
            new(0.49f, 0.15f), new(0.45f, 0.1f), new(0.36f, -0.06f), new(0, -0.14f),
        ];
        // A normal pointing away from the axis marks the outside, and a height above 0.13 marks
        // the rim; both are blue, the rest white.
        var dish = new MeshBuilder()
            .Lathe(bowl, 28).PaintBy(v => Vector3.Dot(new Vector3(v.Position.X, 0, v.Position.Z), v.Normal) > 0 || v.Position.Y > 0.13f ? Sky : FoodColors.White)
            .Ellipsoid(new Vector3(0.43f, 0.14f, 0.43f), 20, 8).Paint(Noodle).Translate(0, 0.06f, 0);
        var random = new FoodRandom(47);
        for (var i = 0; i < 16; i++)
        {
            var around = random.Range(0, MathF.Tau);
            var reach = random.Range(0, 0.32f);
            // Lays the strands on a dome: 0.2 high at the centre and about 0.16 at reach 0.32. The
            // root needs reach² below 0.2, so keep reach under about 0.44.
            var height = 0.08f + (0.12f * MathF.Sqrt(1 - (reach * reach / 0.2f)));
            dish.Torus(random.Range(0.06f, 0.11f), 0.02f, 14, 5).Paint(Shade(Noodle, random.Range(0.92f, 1.05f)))
                .Rotate(random.Range(-60, 60), random.Range(0, 180), random.Range(-60, 60))
                .Translate(MathF.Sin(around) * reach, height, MathF.Cos(around) * reach);
        }

        dish.Ellipsoid(new Vector3(0.22f, 0.07f, 0.22f), 16, 6).Paint(Sauce).Translate(0, 0.2f, 0);
        for (var i = 0; i < 3; i++)
        {
            var around = float.DegreesToRadians(30 + (i * 120));
            dish.Sphere(0.085f, 12, 8).PaintBy(Speckle(Patty, Shade(Patty, 0.8f), 53)).Translate(MathF.Sin(around) * 0.15f, 0.26f, MathF.Cos(around) * 0.15f);
        }

        dish.Ellipsoid(new Vector3(0.03f, 0.01f, 0.02f), 6, 3).Paint(Leaf).Translate(0, 0.33f, 0.02f)
            .Ellipsoid(new Vector3(0.03f, 0.01f, 0.02f), 6, 3).Paint(Leaf).Rotate(0, 60, 0).Translate(0.05f, 0.31f, -0.04f);
        return Whole(dish).Rotate(22, 0, 0).Build("Spaghetti Bowl");
    }

    public static Mesh RoastChicken()
    {
        var chicken = new MeshBuilder()
            .Ellipsoid(new Vector3(0.45f, 0.3f, 0.36f), 20, 10).PaintBy(Gradient(RoastDeep, Roast, -0.3f, 0.25f))
            .Ellipsoid(new Vector3(0.2f, 0.08f, 0.25f), 12, 5).Paint(Shade(Roast, 1.12f)).Rotate(0, 0, -10).Translate(0.05f, 0.26f, 0);
        foreach (var side in new[] { -1f, 1f })
        {
            // Legs at the front, bones up and out, with paper frills.
            var leg = FastFoods.Drumstick(0.7f, Roast)
                .Cylinder(0.05f, 0.065f, 0.08f, 10).Paint(FoodColors.White).Translate(0, -0.52f * 0.7f, 0);
            // The frill is already part of the leg, so it swings along with it. The sign of side
            // mirrors both the tilt and the offset.
            chicken.Add(leg).Rotate(side * 18, 0, 130).Translate(0.2f, 0.04f, side * 0.2f);
        }

        return Whole(chicken).Rotate(0, 20, 0).Build("Roast Chicken");
    }

    public static Mesh LasagnaTray()
    {
        var tray = new MeshBuilder()
            .RoundedBox(new Vector3(1.0f, 0.26f, 0.7f), 0.06f, 3).Paint(Coral)
            .RoundedBox(new Vector3(0.9f, 0.3f, 0.6f), 0.03f, 2)
            .PaintBy(v =>
            {
                if (v.Normal.Y > 0.5f)
                {
                    return Speckle(FoodColors.Cheese, Shade(CheeseDeep, 0.85f), 59, 0.4f)(v);
                }

                // Painting comes before the move up by 0.1, so y runs from -0.15 to 0.15 and the
                // bands from 0 upwards. A height of 0.02 gives 3.4, hence band 3 and sauce.
                var band = (int)MathF.Floor((v.Position.Y + 0.15f) / 0.05f);
                return band % 2 == 0 ? Pasta : Sauce;
            })
            .Translate(0, 0.1f, 0)
            .Box(0.12f, 0.06f, 0.3f).Paint(Shade(Coral, 0.85f)).Translate(0.55f, 0.06f, 0)
            .Box(0.12f, 0.06f, 0.3f).Paint(Shade(Coral, 0.85f)).Translate(-0.55f, 0.06f, 0);
        var random = new FoodRandom(61);
        for (var i = 0; i < 7; i++)
        {
            // The pasta's top lies at 0.1 + 0.15 = 0.25, so a centre at 0.255 leaves the flakes
            // partly sunk. The ranges keep them inside the pasta's edge at any turn.
            tray.Ellipsoid(new Vector3(0.06f, 0.015f, 0.035f), 8, 3).Paint(i % 2 == 0 ? Leaf : Sauce).Rotate(0, random.Range(0, 180), 0)
                .Translate(random.Range(-0.35f, 0.35f), 0.255f, random.Range(-0.22f, 0.22f));
        }

        return Whole(tray).Rotate(25, 0, 0).Build("Lasagna Tray");
    }
}
