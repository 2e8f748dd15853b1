using System.Globalization;
using System.Text;
using Snacklift.Simulator.Running;

namespace Snacklift.Simulator.Reports;

/// <summary>The timeline of every run as CSV: one row per run and sample, numbers in the invariant culture.</summary>
public static class TimelineCsv
{
    public const string Header = "tables,player,seed,seconds,money,weight,food,lift_time_level,earning_level,lifts";

    public static void Write(string path, IReadOnlyList<SimulationResult> results)
    {
        using var writer = new StreamWriter(path, append: false, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        writer.NewLine = "\n";
        writer.WriteLine(Header);
        foreach (var result in results)
        {
            var setup = result.Setup;
            var tables = Field(setup.Tables.Name);
            var player = RunNames.Kind(setup);
            foreach (var s in result.Timeline)
            {
                writer.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"{tables},{player},{setup.Seed},{s.Seconds:0.###},{s.Money},{s.Weight},{s.Food},{s.LiftTime},{s.Earning},{s.Lifts}"));
            }
        }
    }

    /// <summary>A text field, quoted when it holds a comma, a quote or a line break.</summary>
    private static string Field(string text) =>
        text.AsSpan().IndexOfAny(",\"\r\n") < 0 ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
