using System.Globalization;
using System.Text;
using Snacklift.Simulator.Running;

namespace Snacklift.Simulator.Reports;

/// <summary>
/// The table of when each food, lift-time level and earning level was first reached, one column
/// per run, as game time (m:ss, or h:mm:ss from an hour on); "—" for a row never reached.
/// </summary>
public static class ReachedTable
{
    public const string Never = "—";

    /// <summary>The table's lines: a header, then one row per table row of every kind.</summary>
    public static IReadOnlyList<string> Lines(IReadOnlyList<SimulationResult> results)
    {
        var comparing = RunNames.Comparing(results);
        var header = new List<string> { "reached" };
        header.AddRange(results.Select(r => RunNames.Of(r.Setup, comparing)));
        var rows = new List<List<string>> { header };
        foreach (var kind in Enum.GetValues<MilestoneKind>())
        {
            var count = results.Max(r => r.Rows.Count(kind));
            for (var level = 0; level < count; level++)
            {
                var row = new List<string> { Label(results, kind, level) };
                row.AddRange(results.Select(r => r.Reached(kind, level) is { } seconds ? GameClockText.Of(seconds) : Never));
                rows.Add(row);
            }
        }

        var widths = Enumerable.Range(0, header.Count).Select(c => rows.Max(r => r[c].Length)).ToArray();
        return [.. rows.Select(row => Line(row, widths))];
    }

    /// <summary>A row's label: its kind and index, with its name or value when every table set agrees on it.</summary>
    public static string Label(IReadOnlyList<SimulationResult> results, MilestoneKind kind, int level)
    {
        var values = results.Select(r => Value(r.Rows, kind, level)).Distinct().ToList();
        var what = kind switch
        {
            MilestoneKind.Food => "food",
            MilestoneKind.LiftTime => "lift time",
            _ => "earning",
        };
        return string.Create(CultureInfo.InvariantCulture, $"{what} {level}") + (values is [{ } value] ? " " + value : "");
    }

    private static string? Value(TableRows rows, MilestoneKind kind, int level)
    {
        if (level >= rows.Count(kind))
        {
            return null;
        }

        return kind switch
        {
            MilestoneKind.Food => rows.Foods[level],
            MilestoneKind.LiftTime => rows.LiftTimes[level].ToString("0.###", CultureInfo.InvariantCulture) + " s",
            _ => "×" + rows.Multipliers[level].ToString("0.###", CultureInfo.InvariantCulture),
        };
    }

    private static string Line(List<string> row, int[] widths)
    {
        var line = new StringBuilder();
        for (var c = 0; c < row.Count; c++)
        {
            // The label is left aligned, the times right aligned under their run's name.
            line.Append(c == 0 ? row[c].PadRight(widths[c]) : "  " + row[c].PadLeft(widths[c]));
        }

        return line.ToString().TrimEnd();
    }
}
