using System.Globalization;
using ScottPlot;
using ScottPlot.TickGenerators;
using Snacklift.Simulator.Players;
using Snacklift.Simulator.Running;

namespace Snacklift.Simulator.Reports;

/// <summary>
/// The timeline as PNG plots over game minutes, one line per run, coloured by player kind (the
/// second table set of a comparison dashed): the money and the weight currency on a log scale
/// (0 drawn as 1), and the food reached.
/// </summary>
public static class TimelinePlots
{
    public const string MoneyFile = "money.png";
    public const string WeightFile = "weight.png";
    public const string FoodFile = "food.png";

    /// <summary>The sans-serif face the game's text uses where the system has it.</summary>
    public const string PreferredFont = "DejaVu Sans";

    public const int Width = 1000;
    public const int Height = 600;

    /// <summary>The line colour of each player kind, as RGB.</summary>
    public static uint ColorOf(PlayerKind kind) => kind switch
    {
        PlayerKind.Idle => 0x3B6FB6,
        PlayerKind.Casual => 0x2E9E48,
        _ => 0xD4412F,
    };

    /// <summary>Writes the three plots into <paramref name="folder"/>; returns their paths.</summary>
    public static IReadOnlyList<string> Write(string folder, IReadOnlyList<SimulationResult> results)
    {
        var money = Path.Combine(folder, MoneyFile);
        var weight = Path.Combine(folder, WeightFile);
        var food = Path.Combine(folder, FoodFile);
        LogPlot(results, "Money over game time", "money (log scale)", s => s.Money).SavePng(money, Width, Height);
        LogPlot(results, "Weight currency over game time", "weight currency (log scale)", s => s.Weight).SavePng(weight, Width, Height);
        FoodPlot(results).SavePng(food, Width, Height);
        return [money, weight, food];
    }

    private static Plot LogPlot(IReadOnlyList<SimulationResult> results, string title, string axis, Func<Sample, long> value)
    {
        var plot = Frame(results, title, axis, s => Math.Log10(Math.Max(1, value(s))), ConnectStyle.Straight);
        plot.Axes.Left.TickGenerator = new NumericAutomatic
        {
            MinorTickGenerator = new LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = PowerOfTen,
        };
        return plot;
    }

    private static Plot FoodPlot(IReadOnlyList<SimulationResult> results)
    {
        var plot = Frame(results, "Food reached over game time", "food (row of the weights table)", s => s.Food, ConnectStyle.StepHorizontal);
        plot.Axes.Left.TickGenerator = new NumericAutomatic { IntegerTicksOnly = true };
        plot.Axes.SetLimitsY(0, results.Max(r => r.Rows.Foods.Count - 1) + 0.5);
        return plot;
    }

    private static Plot Frame(IReadOnlyList<SimulationResult> results, string title, string axis, Func<Sample, double> y, ConnectStyle connect)
    {
        var plot = new Plot();
        plot.Font.Set(Fonts.GetTypeface(PreferredFont, false, false)?.FamilyName == PreferredFont ? PreferredFont : Fonts.Sans);
        var comparing = RunNames.Comparing(results);
        var first = results[0].Setup.Tables;
        foreach (var result in results)
        {
            var xs = result.Timeline.Select(s => s.Seconds / 60).ToArray();
            var ys = result.Timeline.Select(y).ToArray();
            var line = plot.Add.ScatterLine(xs, ys);
            line.ConnectStyle = connect;
            line.LineWidth = 2.5f;
            line.Color = Color.FromHex(ColorOf(result.Setup.Player).ToString("X6", CultureInfo.InvariantCulture));
            line.LinePattern = result.Setup.Tables == first ? LinePattern.Solid : LinePattern.Dashed;
            line.LegendText = RunNames.Of(result.Setup, comparing);
        }

        plot.Axes.SetLimitsX(0, results.Max(r => r.Setup.Seconds) / 60);
        plot.Title(title);
        plot.XLabel("game time (minutes)");
        plot.YLabel(axis);
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    /// <summary>A tick at 10^n as its short number: 1, 10, 100, 1k … 100k, 1M, 1G, 1T, then 10^n.</summary>
    private static string PowerOfTen(double exponent)
    {
        var n = (int)Math.Round(exponent);
        string[] units = ["", "k", "M", "G", "T", "P", "E"];
        if (n < 0 || n / 3 >= units.Length)
        {
            return "10^" + n.ToString(CultureInfo.InvariantCulture);
        }

        var digits = (n % 3) switch { 0 => "1", 1 => "10", _ => "100" };
        return digits + units[n / 3];
    }
}
