using Snacklift.Game.Ads;
using Snacklift.Simulator.Players;
using Snacklift.Simulator.Running;

namespace Snacklift.Simulator.CommandLine;

/// <summary>What a run of the simulator was asked for on its command line.</summary>
public sealed record SimulatorOptions
{
    /// <summary>Game time to play, in seconds.</summary>
    public double Seconds { get; init; } = 3600;

    public IReadOnlyList<PlayerKind> Players { get; init; } = [PlayerKind.Idle, PlayerKind.Casual, PlayerKind.Eager];

    public int Seed { get; init; } = 1;

    /// <summary>One table set, or two to compare side by side.</summary>
    public IReadOnlyList<TableSet> Tables { get; init; } = [TableSet.Shipped];

    /// <summary>The folder the CSV and the plots go to.</summary>
    public string OutputFolder { get; init; } = "simulation";

    public RewardedVideoChoice Videos { get; init; } = RewardedVideoChoice.HouseBreak;

    /// <summary>The frame step in seconds.</summary>
    public double Step { get; init; } = SimulationSetup.LargestStep;

    /// <summary>Seconds of game time between two points of the timeline.</summary>
    public double SampleSeconds { get; init; } = 5;

    /// <summary>One run per table set and player kind, in that order.</summary>
    public IReadOnlyList<SimulationSetup> Setups() =>
    [
        .. Tables.SelectMany(tables => Players.Select(player => new SimulationSetup
        {
            Tables = tables,
            Player = player,
            Seed = Seed,
            Seconds = Seconds,
            Step = Step,
            SampleSeconds = SampleSeconds,
            Videos = Videos,
        })),
    ];
}
