using Snacklift.Game.Ads;
using Snacklift.Simulator.Players;

namespace Snacklift.Simulator.Running;

/// <summary>One run of the simulator: a player on a table set for a stretch of game time.</summary>
public sealed record SimulationSetup
{
    /// <summary>The longest frame step the runtime takes without cutting it short (its hitch clamp is 1/3 s).</summary>
    public const double LargestStep = 0.25;

    public required TableSet Tables { get; init; }

    public required PlayerKind Player { get; init; }

    /// <summary>Seeds the game's random source and the player's own choices.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Game time to play, in seconds.</summary>
    public double Seconds { get; init; } = 3600;

    /// <summary>The frame step in seconds.</summary>
    public double Step { get; init; } = LargestStep;

    /// <summary>Seconds of game time between two points of the timeline.</summary>
    public double SampleSeconds { get; init; } = 5;

    /// <summary>What answers the rewarded videos: the game's own bonus break by default.</summary>
    public RewardedVideoChoice Videos { get; init; } = RewardedVideoChoice.HouseBreak;
}
