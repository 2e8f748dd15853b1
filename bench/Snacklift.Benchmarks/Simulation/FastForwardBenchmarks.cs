using BenchmarkDotNet.Attributes;
using Snacklift.Simulator.Players;
using Snacklift.Simulator.Running;

namespace Snacklift.Benchmarks.Simulation;

/// <summary>
/// One hour of game time of the play scene headless, as the simulator plays it: a fresh save, the
/// eager player (eight taps a second, every power and offer through the bonus break, purchases)
/// on the shipped tables, the step cut at every due time. Bar at the simulator's quarter-second
/// step: at most 0.72 s (5,000 times real time). The same hour at a sixtieth of a second is timed
/// beside it, and the setup checks that both leave the same save and reach every row at the same
/// moment (it prints what it compared). Only the hour is timed: each iteration's scene is loaded,
/// and its first frame run, before the clock starts.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 7, invocationCount: 1)]
public class FastForwardBenchmarks
{
    private const double Hour = 3600;

    private SimulationRun? run;

    [Params(SimulationSetup.LargestStep, 1.0 / 60)]
    public double Step { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (Step != SimulationSetup.LargestStep)
        {
            return;
        }

        var coarse = PlayHour(SimulationSetup.LargestStep);
        var fine = PlayHour(1.0 / 60);
        var differing = coarse.StoredState.Keys.Union(fine.StoredState.Keys)
            .Where(key => coarse.StoredState.GetValueOrDefault(key) != fine.StoredState.GetValueOrDefault(key))
            .ToList();
        if (differing.Count > 0 || !coarse.Milestones.SequenceEqual(fine.Milestones))
        {
            throw new InvalidOperationException(
                "The hour at 1/60 s and at 0.25 s ended apart: " + string.Join(", ", differing.Select(k => $"{k}: {fine.StoredState.GetValueOrDefault(k)} / {coarse.StoredState.GetValueOrDefault(k)}")));
        }

        Console.WriteLine($"// The hour at 1/60 s and at 0.25 s: the same {coarse.StoredState.Count} stored keys and {coarse.Milestones.Count} rows reached at the same moments; {coarse.Timeline[^1]}.");
    }

    [IterationSetup]
    public void LoadScene() => run = SimulationRun.Load(EagerHourSetup(Step));

    [Benchmark]
    public SimulationResult EagerHour() => run!.Play();

    private static SimulationResult PlayHour(double step) => SimulationRun.Load(EagerHourSetup(step)).Play();

    private static SimulationSetup EagerHourSetup(double step) => new()
    {
        Tables = TableSet.Shipped,
        Player = PlayerKind.Eager,
        Seconds = Hour,
        Step = step,
    };
}
