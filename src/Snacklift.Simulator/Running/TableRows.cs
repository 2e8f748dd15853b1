using Snacklift.Game.Data;

namespace Snacklift.Simulator.Running;

/// <summary>What the reports call the rows of a table set: the foods' names, the lift times and the multipliers.</summary>
public sealed record TableRows(IReadOnlyList<string> Foods, IReadOnlyList<float> LiftTimes, IReadOnlyList<float> Multipliers)
{
    /// <summary>The rows of the tables the current runtime's data manager holds.</summary>
    internal static TableRows OfGame()
    {
        var data = DataManager.Instance;
        return new TableRows(
            [.. data.root_WeightData.WeightData.Select(row => row.weightName)],
            [.. data.root_LiftTimeData.liftTimeData.Select(row => row.time)],
            [.. data.root_EarningData.earningData.Select(row => row.xAmount)]);
    }

    /// <summary>How many rows the table of <paramref name="kind"/> has.</summary>
    public int Count(MilestoneKind kind) => kind switch
    {
        MilestoneKind.Food => Foods.Count,
        MilestoneKind.LiftTime => LiftTimes.Count,
        _ => Multipliers.Count,
    };
}
