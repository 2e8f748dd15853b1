using Snacklift.Simulator.Running;

namespace Snacklift.Simulator.Reports;

/// <summary>What the reports call a run: its player kind, and its tables when two table sets are compared.</summary>
public static class RunNames
{
    public static string Of(SimulationSetup setup, bool comparing) =>
        comparing ? $"{Kind(setup)} · {setup.Tables.Name}" : Kind(setup);

    /// <summary>True when <paramref name="results"/> play more than one table set.</summary>
    public static bool Comparing(IEnumerable<SimulationResult> results) => results.Select(r => r.Setup.Tables).Distinct().Count() > 1;

    public static string Kind(SimulationSetup setup) => setup.Player.ToString().ToLowerInvariant();
}
