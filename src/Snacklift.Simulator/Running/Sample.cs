namespace Snacklift.Simulator.Running;

/// <summary>The player's state at one moment of a run.</summary>
/// <param name="Seconds">Game time in seconds since the run began.</param>
/// <param name="Money">The money currency.</param>
/// <param name="Weight">The weight currency not yet converted.</param>
/// <param name="Food">The last food unlocked (its weight row).</param>
/// <param name="LiftTime">The lift-time level.</param>
/// <param name="Earning">The earning level.</param>
/// <param name="Lifts">Lifts started so far.</param>
public readonly record struct Sample(double Seconds, long Money, long Weight, int Food, int LiftTime, int Earning, long Lifts);
