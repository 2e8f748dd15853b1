/*
 * Checks the plots by reading the written PNG files back and searching them for each player's
 * colour, so no reference image is needed. Rising makes up results without running a simulation,
 * TimelinePlots.Write draws them into a temporary folder, and Decode and Pixels turn a file into
 * the coordinates of one colour. The assertions then judge a line by its extent and position, with
 * Y counted downwards from the top of the image.
 */
using Snacklift.Simulator.Players;
using Snacklift.Simulator.Reports;
using Snacklift.Simulator.Running;
using StbImageSharp;

namespace Snacklift.Simulator.Tests.Reports;

/// <summary>The plots are PNG files a viewer opens, with every run's line drawn across them in its colour.</summary>
public sealed class TimelinePlotsTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    [Theory]
    [InlineData(TimelinePlots.MoneyFile)]
    [InlineData(TimelinePlots.WeightFile)]
    [InlineData(TimelinePlots.FoodFile)]
    public void Each_plot_is_a_png_with_a_rising_line_per_player_across_the_plot(string file)
    {
        using var folder = new TempFolder();
        // The paces differ so that the lines part after their common start and do not hide one
        // another's colour.
        TimelinePlots.Write(folder.Path, [Rising(PlayerKind.Idle, 1), Rising(PlayerKind.Casual, 2), Rising(PlayerKind.Eager, 3)]);

        var path = Path.Combine(folder.Path, file);
        Assert.Equal(PngSignature, File.ReadAllBytes(path)[..8]);
        var image = Decode(path);
        Assert.Equal((TimelinePlots.Width, TimelinePlots.Height), (image.Width, image.Height));
        foreach (var kind in Enum.GetValues<PlayerKind>())
        {
            var line = Pixels(image, TimelinePlots.ColorOf(kind));

            // Drawn over most of the width, and higher at the end than at the start.
            Assert.True(line.Count > 400, $"{kind}: {line.Count} pixels of its colour");
            Assert.True(line.Max(p => p.X) - line.Min(p => p.X) > image.Width * 0.7, $"{kind}: the line spans {line.Min(p => p.X)} to {line.Max(p => p.X)}");
            // Compares the left third with the right third. Since Y grows downwards, a rising line
            // has the larger average Y on the left.
            var third = image.Width / 3;
            Assert.True(
                line.Where(p => p.X < third).Average(p => p.Y) > line.Where(p => p.X > 2 * third).Average(p => p.Y),
                $"{kind}: the line does not rise");
        }
    }

    [Fact]
    public void A_comparison_draws_the_second_table_sets_lines_dashed_beside_the_firsts()
    {
        using var folder = new TempFolder();
        var other = new TableSet("other", "/nowhere");
        // Both runs are of the eager player and so share a colour; only the table set and the pace
        // differ. At the middle sample, 60, the food rows are 60 × 1 / 15 = 4 and 60 × 3 / 15 =
        // 12, which keeps the lines well apart there.
        TimelinePlots.Write(folder.Path, [Rising(PlayerKind.Eager, 1), Rising(PlayerKind.Eager, 3) with { Setup = Setup(PlayerKind.Eager) with { Tables = other } }]);

        var line = Pixels(Decode(Path.Combine(folder.Path, TimelinePlots.FoodFile)), TimelinePlots.ColorOf(PlayerKind.Eager));

        // Two lines of one colour: at the middle of the plot, one above the other with a gap between.
        var middle = line.Where(p => p.X == TimelinePlots.Width / 2).Select(p => p.Y).Order().ToList();
        Assert.True(middle.Count >= 2 && middle[^1] - middle[0] > 20, $"at the middle: {string.Join(", ", middle)}");
    }

    private static ImageResult Decode(string path)
    {
        using var stream = File.OpenRead(path);
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
    }

    /// <summary>The pixels within a small distance of <paramref name="rgb"/>.</summary>
    private static List<(int X, int Y)> Pixels(ImageResult image, uint rgb)
    {
        var (r, g, b) = ((int)(rgb >> 16) & 0xFF, (int)(rgb >> 8) & 0xFF, (int)rgb & 0xFF);
        var found = new List<(int X, int Y)>();
        for (var i = 0; i < image.Width * image.Height; i++)
        {
            // Decode asks for red, green and blue only, so a pixel takes three bytes.
            var d = image.Data.AsSpan(i * 3, 3);
            // The tolerance of 12 per channel admits slight colour differences but leaves out
            // pixels blended further towards the background.
            if (Math.Abs(d[0] - r) <= 12 && Math.Abs(d[1] - g) <= 12 && Math.Abs(d[2] - b) <= 12)
            {
                // Pixels are stored row by row: in an image 100 wide, index 250 is x 50, y 2.
                found.Add((i % image.Width, i / image.Width));
            }
        }

        return found;
    }

    private static SimulationSetup Setup(PlayerKind kind) => new() { Tables = TableSet.Shipped, Player = kind, Seconds = 600 };

    /// <summary>A made-up run whose money, weight and food rise steadily at <paramref name="pace"/> over ten minutes.</summary>
    private static SimulationResult Rising(PlayerKind kind, int pace)
    {
        // 121 samples 5 s apart cover 0 to 600 s, the Seconds of Setup. Money grows as a power of
        // ten, from 1 to 10^3 at pace 1 and to 10^9 at pace 3. Food uses integer division and ends
        // at 120 × 3 / 15 = 24 for pace 3, the last of the 25 food rows below, so a faster pace
        // would need more rows.
        var timeline = Enumerable.Range(0, 121)
            .Select(i => new Sample(i * 5, (long)Math.Pow(10, i * pace / 40.0), (long)Math.Pow(10, i * pace / 50.0), i * pace / 15, 0, 0, i))
            .ToList();
        // One lift time and one earning row are enough, because both levels stay 0 in the samples.
        var rows = new TableRows([.. Enumerable.Range(0, 25).Select(i => "food " + i)], [2f], [1f]);
        return new SimulationResult(Setup(kind), rows, timeline, [], [], new Dictionary<string, string>());
    }
}
