namespace Snacklift.Simulator.Running;

/// <summary>What one run gives: its tables' rows, its timeline, the rows reached and when, what went wrong on the way and the save it left.</summary>
public sealed record SimulationResult(
    SimulationSetup Setup,
    TableRows Rows,
    IReadOnlyList<Sample> Timeline,
    IReadOnlyList<Milestone> Milestones,
    IReadOnlyList<string> Errors,
    IReadOnlyDictionary<string, string> StoredState)
{
    /// <summary>Game time at which row <paramref name="level"/> of <paramref name="kind"/>'s table was reached; null when never.</summary>
    public double? Reached(MilestoneKind kind, int level)
    {
        foreach (var milestone in Milestones)
        {
            if (milestone.Kind == kind && milestone.Level == level)
            {
                return milestone.Seconds;
            }
        }

        return null;
    }
}
