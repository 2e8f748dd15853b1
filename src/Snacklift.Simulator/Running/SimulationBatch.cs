namespace Snacklift.Simulator.Running;

/// <summary>Plays several runs side by side, one thread each, and gives their results in the order asked.</summary>
public static class SimulationBatch
{
    /// <summary>
    /// Plays every setup of <paramref name="setups"/>; <paramref name="progress"/> hears, from the
    /// runs' threads, a run's index and the game seconds it has played.
    /// </summary>
    public static IReadOnlyList<SimulationResult> Run(IReadOnlyList<SimulationSetup> setups, Action<int, double>? progress = null)
    {
        var results = new SimulationResult[setups.Count];
        Parallel.For(
            0,
            setups.Count,
            new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount) },
            i => results[i] = Simulation.Run(setups[i], seconds => progress?.Invoke(i, seconds)));
        return results;
    }
}
