/*
 * Checks the food catalogue, models and icons against the weight rows of the real balance tables.
 * The rows are loaded once and shared, and they supply both the names and the theory cases.
 * Lookups go through FoodCatalog, while FoodArt turns an index and a name into a template, a mesh
 * or an icon. The icon test also writes a contact sheet into the run folder and prints its path.
 */
using System.Numerics;
using Snacklift.Engine.World;
using Snacklift.Game.Content;
using Snacklift.Game.Content.Art.Foods;
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Content.Art.Foods;

public sealed class FoodArtTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static IReadOnlyList<WeightData> Rows { get; } =
        BalanceTableReader.ReadWeights(BalanceTables.Load(Path.Combine(GameContent.DefaultFolder, "tables")).Weight).WeightData;

    /// <summary>
    /// One case per table row, so a new row is tested without touching this class. It is static
    /// because MemberData requires that.
    /// </summary>
    public static TheoryData<int> RowIndices => [.. Enumerable.Range(0, Rows.Count)];

    [Fact]
    public void Every_weight_row_has_its_own_food_by_name()
    {
        Assert.Equal(Rows.Count, FoodCatalog.All.Count);
        Assert.Equal(Rows.Select(r => r.weightName), Rows.Select((r, i) => FoodCatalog.For(i, r.weightName).Name));
    }

    /// <summary>
    /// Letter case and outer spaces in the name must not matter. An unknown name falls back on the
    /// row, and rows 2 and 30 must both give Carrot.
    /// </summary>
    [Theory]
    [InlineData(0, "apple", "Apple")]
    [InlineData(5, "  Hot Dog ", "Hot Dog")]
    [InlineData(2, "Something New", "Carrot")]
    [InlineData(30, "Something New", "Carrot")]
    public void A_food_is_found_by_its_name_else_by_its_row(int index, string name, string expected)
    {
        Assert.Equal(expected, FoodCatalog.For(index, name).Name);
    }

    [Theory]
    [MemberData(nameof(RowIndices))]
    public void A_food_template_holds_its_model_hand_sized_around_the_grip(int index)
    {
        GameWorld.Bare();
        var name = Rows[index].weightName;
        var template = FoodArt.BuildTemplate(index, name);

        Assert.True(template.IsTemplate);
        var mesh = template.GetRequiredComponent<MeshRenderer>().Mesh!;
        var size = mesh.Bounds.Size;
        var widest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        // The longest side of the box sets the food's size, compared to three decimals.
        Assert.Equal(FoodArt.SizeAt(index), widest, 3);
        Assert.InRange(widest, 0.13f, 0.2f);
        Assert.True(mesh.Bounds.Contains(Vector3.Zero), $"{name}: the grip point lies inside the food's box.");
        Assert.InRange(mesh.TriangleCount, 100, 12000);
    }

    [Fact]
    public void Icons_are_opaque_enough_and_told_apart_from_their_neighbours()
    {
        var icons = Rows.Select((r, i) => FoodArt.Icon(i, r.weightName)).ToArray();
        var sheet = Path.Combine(RunFolder.Path, "food-icons.png");
        // Written before the checks, so the sheet is there to look at even when an icon fails.
        WriteContactSheet(icons.Select(i => i.Pixels.ToArray()).ToArray(), sheet);
        output.WriteLine($"Contact sheet of the food icons: {sheet}");
        var colours = new List<HashSet<int>>();
        foreach (var icon in icons)
        {
            Assert.Equal((FoodArt.IconSize, FoodArt.IconSize), (icon.Width, icon.Height));
            var pixels = icon.Pixels;
            var opaque = 0;
            var hues = new HashSet<int>();
            for (var i = 0; i < pixels.Length; i += 4)
            {
                // Only fully opaque pixels count, which keeps blended edge pixels from adding
                // colours.
                if (pixels[i + 3] == 255)
                {
                    opaque++;
                    // Keeps the top three bits of each channel and packs them into nine, so near
                    // shades share a key. For (255, 128, 0) that is 7, 4 and 0, giving 448 + 32 +
                    // 0 = 480.
                    hues.Add(((pixels[i] >> 5) << 6) | ((pixels[i + 1] >> 5) << 3) | (pixels[i + 2] >> 5));
                }
            }

            Assert.True(opaque > icon.Width * icon.Height / 8, $"{icon.Id} has {opaque} opaque pixels.");
            Assert.True(hues.Count >= 8, $"{icon.Id} shows only {hues.Count} colours.");
            colours.Add(hues);
        }

        // Compares each icon with the one before it, not with all the others.
        for (var i = 1; i < icons.Length; i++)
        {
            Assert.False(icons[i].Pixels.SequenceEqual(icons[i - 1].Pixels), $"{icons[i].Id} looks like {icons[i - 1].Id}.");
        }
    }

    [Fact]
    public void The_same_row_gives_the_same_icon_and_model_every_time()
    {
        Assert.Same(FoodArt.Icon(3, "Donut"), FoodArt.Icon(3, "Donut"));
        // The differing case must still lead to the same mesh instance.
        Assert.Same(FoodArt.Model(3, "Donut"), FoodArt.Model(3, "donut"));
        Assert.Equal(FoodArt.RenderIcon(FoodCatalog.All[3], FoodArt.Model(3, "Donut")), FoodArt.RenderIcon(FoodCatalog.All[3], FoodArt.Model(3, "Donut")));
    }

    /// <summary>All icons on a cream sheet, seven a row, for a person to look at.</summary>
    private static void WriteContactSheet(byte[][] icons, string path)
    {
        const int columns = 7;
        var size = FoodArt.IconSize;
        // Rounds up so that a part-filled last row gets its space: 30 icons give 36 / 7 = 5 rows.
        var rows = (icons.Length + columns - 1) / columns;
        var width = columns * size;
        var height = rows * size;
        var sheet = new byte[width * height * 4];
        for (var i = 0; i < sheet.Length; i += 4)
        {
            (sheet[i], sheet[i + 1], sheet[i + 2], sheet[i + 3]) = ((byte)0xFF, (byte)0xF6, (byte)0xE5, (byte)255);
        }

        for (var n = 0; n < icons.Length; n++)
        {
            // The remainder is taken first, so icon 9 goes to column 2 and, by the division below,
            // row 1.
            var ox = n % columns * size;
            var oy = n / columns * size;
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var s = ((y * size) + x) * 4;
                    var d = (((oy + y) * width) + ox + x) * 4;
                    var a = icons[n][s + 3] / 255f;
                    // Blends the three colour channels over the cream by the icon's alpha. The
                    // sheet's own alpha is left at 255, so the picture stays opaque.
                    for (var c = 0; c < 3; c++)
                    {
                        sheet[d + c] = (byte)MathF.Round((icons[n][s + c] * a) + (sheet[d + c] * (1 - a)));
                    }
                }
            }
        }

        PngFile.Write(path, width, height, sheet);
    }
}
