/*
 * Holds the shared colours that food builders read by bare name through a static using. Most are
 * fixed hex values, while a few are taken from HousePalette and follow it when it changes. Static
 * fields initialise from top to bottom, so White and Mint must stay above Sprinkles, which reads
 * both. A builder method with the same name as a colour hides it, which is why FruitFoods writes
 * FoodColors.Banana and FoodColors.Carrot in full.
 */
using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Rendering;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>The foods' own natural colours, bright and a little sweetened to sit in the candy gym.</summary>
internal static class FoodColors
{
    /// <summary>
    /// Upper end of the apple's gradient, reached at height 0.175 and kept from there to the top.
    /// </summary>
    public static readonly Color AppleRed = Color.FromHex("#EE4236");
    /// <summary>
    /// Lower end of the same gradient, seen undiluted only at the apple's lowest point.
    /// </summary>
    public static readonly Color AppleDeep = Color.FromHex("#B8262A");
    /// <summary>
    /// Shared by the apple and the watermelon, so a change shows on both.
    /// </summary>
    public static readonly Color Stem = Color.FromHex("#7A4E2D");
    /// <summary>
    /// Colours the apple's leaf and the even-numbered carrot leaves; LeafDark takes the odd ones.
    /// </summary>
    public static readonly Color Leaf = Color.FromHex("#5DBB46");
    public static readonly Color LeafDark = Color.FromHex("#3E9A3A");
    /// <summary>
    /// The banana blends from this at mid-height towards a 0.93 shade of it, so its darker tone
    /// follows automatically.
    /// </summary>
    public static readonly Color Banana = Color.FromHex("#FFD84D");
    public static readonly Color BananaTip = Color.FromHex("#6B4A2B");
    /// <summary>
    /// Covers only the neck between heights 0.5 and 0.66, because the tip colour is tested first.
    /// </summary>
    public static readonly Color BananaGreen = Color.FromHex("#C4D240");
    public static readonly Color Carrot = Color.FromHex("#FF8C2E");
    public static readonly Color CarrotDark = Color.FromHex("#E8701C");
    public static readonly Color Dough = Color.FromHex("#E4A35A");
    public static readonly Color IcingPink = Color.FromHex("#FF8FB8");
    /// <summary>
    /// Also one of the sprinkle colours. FoodShapes.Shade lightens towards Color.White, not towards
    /// this warmer tone.
    /// </summary>
    public static readonly Color White = Color.FromHex("#FFFDF7");
    public static readonly Color Cake = Color.FromHex("#C98A4B");
    public static readonly Color Chocolate = Color.FromHex("#6E3B23");
    public static readonly Color Frosting = Color.FromHex("#FFB3CC");
    public static readonly Color Cherry = Color.FromHex("#D7263D");
    public static readonly Color Bread = Color.FromHex("#F6D493");
    public static readonly Color Crust = Color.FromHex("#D9954A");
    public static readonly Color Bun = Color.FromHex("#EDA54E");
    public static readonly Color BunTop = Color.FromHex("#E08F35");
    public static readonly Color Sesame = Color.FromHex("#FFF3CF");
    public static readonly Color Lettuce = Color.FromHex("#7BC950");
    public static readonly Color Tomato = Color.FromHex("#E8473A");
    /// <summary>
    /// Has the same value as Gold but is a separate field, so changing one leaves the other alone.
    /// </summary>
    public static readonly Color Cheese = Color.FromHex("#FFC93C");
    public static readonly Color CheeseDeep = Color.FromHex("#F2A93B");
    public static readonly Color Patty = Color.FromHex("#7A4328");
    public static readonly Color Ham = Color.FromHex("#F7A1A1");
    public static readonly Color Sausage = Color.FromHex("#D2553A");
    public static readonly Color Mustard = Color.FromHex("#FFD23F");
    public static readonly Color Shell = Color.FromHex("#F4C255");
    public static readonly Color Meat = Color.FromHex("#8A4B2A");
    /// <summary>
    /// Equal to Fries in value, yet likewise independent of it.
    /// </summary>
    public static readonly Color PizzaCheese = Color.FromHex("#FFD45C");
    public static readonly Color Sauce = Color.FromHex("#D9442F");
    public static readonly Color Pepperoni = Color.FromHex("#C2352A");
    public static readonly Color Tortilla = Color.FromHex("#F0D6A0");
    public static readonly Color Foil = Color.FromHex("#C9D1DB");
    public static readonly Color Rice = Color.FromHex("#FFF9EE");
    public static readonly Color Beans = Color.FromHex("#6B3A2A");
    public static readonly Color FriedCrust = Color.FromHex("#D0832F");
    public static readonly Color FriedDeep = Color.FromHex("#A9601F");
    public static readonly Color Bone = Color.FromHex("#FFF3DC");
    public static readonly Color Cone = Color.FromHex("#DDA35C");
    public static readonly Color ConeDeep = Color.FromHex("#B97D3A");
    public static readonly Color Mint = Color.FromHex("#9BE3C4");
    public static readonly Color Vanilla = Color.FromHex("#FFF1C9");
    public static readonly Color Noodle = Color.FromHex("#F7D57A");
    public static readonly Color Roast = Color.FromHex("#D68A3C");
    public static readonly Color RoastDeep = Color.FromHex("#A95E25");
    /// <summary>
    /// Paints the slice's outer rind; the whole melon's skin uses MelonStripe with FruitFoods' own
    /// lighter green.
    /// </summary>
    public static readonly Color Melon = Color.FromHex("#3FA34D");
    public static readonly Color MelonStripe = Color.FromHex("#24703A");
    public static readonly Color Pasta = Color.FromHex("#F5C26B");
    public static readonly Color PieFilling = Color.FromHex("#C2185B");
    public static readonly Color Salmon = Color.FromHex("#FF8A5B");
    public static readonly Color Tuna = Color.FromHex("#E2445C");
    public static readonly Color Nori = Color.FromHex("#2F3E36");
    public static readonly Color Wasabi = Color.FromHex("#9CCB45");
    public static readonly Color Pig = Color.FromHex("#EBA077");
    public static readonly Color PigDeep = Color.FromHex("#C8743E");
    public static readonly Color Silver = Color.FromHex("#D9DEE5");
    /// <summary>
    /// Sprinkles takes HousePalette.Grape instead, so editing this value does not recolour them.
    /// </summary>
    public static readonly Color Grape = Color.FromHex("#8E6CF0");
    public static readonly Color Orange = Color.FromHex("#FFA332");
    public static readonly Color Fries = Color.FromHex("#FFD45C");
    public static readonly Color Gold = Color.FromHex("#FFC93C");
    public static readonly Color GoldDeep = Color.FromHex("#D99A1E");
    public static readonly Color Strawberry = Color.FromHex("#F2384B");
    public static readonly Color Ink = HousePalette.Ink;
    public static readonly Color Coral = HousePalette.Coral;
    public static readonly Color Sky = HousePalette.Sky;
    public static readonly Color Sunshine = HousePalette.Sunshine;
    /// <summary>
    /// Takes the palette's WoodDark entry under a shorter name.
    /// </summary>
    public static readonly Color Wood = HousePalette.WoodDark;

    /// <summary>Sprinkle and candy colours.</summary>
    public static readonly Color[] Sprinkles = [HousePalette.Sky, HousePalette.Sunshine, HousePalette.Grape, White, Mint, HousePalette.Coral];
}
