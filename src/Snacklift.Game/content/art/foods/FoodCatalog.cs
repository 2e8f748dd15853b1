/*
 * Resolves a weight row and its name to a food design, matching the name first and using the row
 * number only when no name fits. FoodArt calls the lookup for both models and icons, then keys its
 * caches by the design's own name plus the row. The list order matters twice: it decides the
 * fallback food, and FoodArt.SizeAt spreads sizes over its count, so adding an entry resizes foods
 * in between.
 */
using System.Numerics;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>Every food the game can show, in the order of the weight table's rows.</summary>
public static class FoodCatalog
{
    /// <summary>The foods, row 0 first.</summary>
    public static IReadOnlyList<FoodDesign> All { get; } =
    [
        new("Apple", FruitFoods.Apple),
        new("Banana", FruitFoods.Banana),
        new("Carrot", FruitFoods.Carrot, new Vector3(0.5f, 0.4f, 0.5f)),
        new("Donut", SweetFoods.Donut),
        new("Cupcake", SweetFoods.Cupcake, new Vector3(0.5f, 0.3f, 0.5f)),
        new("Sandwich", FastFoods.Sandwich),
        new("Burger", MealFoods.Burger),
        new("Hot Dog", FastFoods.HotDog),
        new("Taco", FastFoods.Taco),
        new("Pizza Slice", FastFoods.PizzaSlice, new Vector3(0.5f, 0.12f, 0.5f)),
        new("Burrito", FastFoods.Burrito, new Vector3(0.5f, 0.3f, 0.5f)),
        new("Fried Chicken", FastFoods.FriedChicken, new Vector3(0.25f, 0.2f, 0.5f)),
        new("Ice Cream", SweetFoods.IceCream, new Vector3(0.5f, 0.2f, 0.5f)),
        new("Whole Pizza", MealFoods.WholePizza),
        new("Spaghetti Bowl", MealFoods.SpaghettiBowl, new Vector3(0.5f, 0.3f, 0.5f)),
        new("Roast Chicken", MealFoods.RoastChicken),
        new("Layer Cake", SweetFoods.LayerCake, new Vector3(0.5f, 0.3f, 0.5f)),
        new("Watermelon", FruitFoods.Watermelon),
        new("Lasagna Tray", MealFoods.LasagnaTray),
        new("Cherry Pie", SweetFoods.CherryPie),
        new("Giant Burger", MealFoods.GiantBurger, new Vector3(0.5f, 0.35f, 0.5f)),
        new("Sushi Platter", FeastFoods.SushiPlatter),
        new("Cheese Wheel", FeastFoods.CheeseWheel),
        new("Wedding Cake", SweetFoods.WeddingCake, new Vector3(0.5f, 0.3f, 0.5f)),
        new("Roast Pig", FeastFoods.RoastPig),
        new("Feast Platter", FeastFoods.FeastPlatter),
        new("Mountain of Fries", FeastFoods.MountainOfFries, new Vector3(0.5f, 0.3f, 0.5f)),
        new("Golden Banquet", FeastFoods.GoldenBanquet, new Vector3(0.5f, 0.35f, 0.5f)),
    ];

    /// <summary>The food named <paramref name="name"/> (case and outer spaces ignored), else the one at <paramref name="index"/>, wrapping round past the end.</summary>
    public static FoodDesign For(int index, string name)
    {
        // Only the outer spaces go: " hot dog " finds "Hot Dog", while "HotDog" falls through to
        // the row number. A null name throws here.
        var wanted = name.Trim();
        foreach (var design in All)
        {
            if (string.Equals(design.Name, wanted, StringComparison.OrdinalIgnoreCase))
            {
                return design;
            }
        }

        // C# keeps the sign of a remainder, so the second step lifts negatives back into range.
        // With 28 foods, 28 gives 0 (Apple) and -1 gives 27 (Golden Banquet).
        return All[((index % All.Count) + All.Count) % All.Count];
    }
}
